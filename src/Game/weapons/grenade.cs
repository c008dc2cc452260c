using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Audio;

namespace Game.Weapons;

/// <summary>A thrown grenade: explodes a fixed time after it starts, whatever hits it meanwhile.</summary>
public class grenade : Component
{
    public Template? explosion;
    public float waitTime = 2f;
    public float hitpoints = 50f;

    private static readonly int Ground = Layers.Mask(Layers.Default);

    private bool landed;

    protected override void Start()
    {
        landed = false;
        StartCoroutine(waitanddestroy());
    }

    public IEnumerator waitanddestroy()
    {
        yield return new WaitForSeconds(waitTime);
        explode();
    }

    public void explode()
    {
        // Since explode is public, a call after destruction must not spawn a second explosion.
        if (gameObject.IsDestroyed) return;
        if (explosion != null) Instantiate(explosion, transform.Position, transform.Rotation);
        Destroy(gameObject);
    }

    public void Damage(float damage) => hitpoints -= damage;

    /// <summary>Coming down on the ground is worth a caption: a live grenade lies there.</summary>
    protected override void Update()
    {
        if (landed || !Physics.Raycast(transform.Position, -Vector3.UnitY, out _, 0.2f, Ground)) return;
        landed = true;
        SoundCues.Report(this, SoundKind.GrenadeLanding, transform.Position, "", "Grenade lands");
    }
}
