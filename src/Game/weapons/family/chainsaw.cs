using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Weapons.Family;

/// <summary>
/// While fire is held the blade is driven: the chain runs round the bar at <see cref="matpanning"/>,
/// the cut clip fades in, the engine revs and the blade's volume shoves and sparks on what it meets.
/// Like every melee kind it deals no damage.
/// </summary>
public class chainsaw : FamilyWeapon
{
    public Collider? bladecollider;
    public Transform? blade;
    public float matpanning = -1f;
    public Vector2 panning;
    public AudioSource? engineSource;
    public AudioClip? engineSound;
    public ParticleSystem? sparks;
    public float pushforce = 40f;
    public float barLength = 0.4f;
    public float barHeight = 0.03f;
    public bool driving;

    private static readonly List<Collider> Touching = new();

    protected override bool UsesMagazine => false;
    protected override bool CountsRounds => false;
    protected override bool UsesHandOffs => false;

    public override void pickAmmo(int inventoryAmmo)
    {
    }

    protected override void Step(float dt) => driving = false;

    public override void fire() => driving = true;

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        if (bladecollider != null && bladecollider.Enabled != driving) bladecollider.Enabled = driving;
        if (engineSource != null)
        {
            if (!engineSource.IsPlaying && engineSound != null)
            {
                engineSource.Clip = engineSound;
                engineSource.Loop = true;
                engineSource.Play();
            }
            engineSource.Pitch = Mathx.Lerp(engineSource.Pitch, driving ? 1.6f : 0.8f, 6f * dt);
        }
        if (driving)
        {
            panning.X = Mathx.Repeat(panning.X + matpanning * dt * 3f, 1f);
            if (fireAnim != null && myanimation != null && !myanimation.IsPlayingClip(fireAnim.Name)) myanimation.CrossFade(fireAnim.Name, 0.15f);
            Cut();
        }
        else if (fireAnim != null && myanimation != null && myanimation.IsPlayingClip(fireAnim.Name)) myanimation.Stop();
        RunChain();
    }

    /// <summary>What the bar touches is shoved along the view and throws sparks.</summary>
    private void Cut()
    {
        if (bladecollider == null || weaponfirer == null) return;
        var b = bladecollider.Bounds;
        Physics.OverlapSphere(b.Center, MathF.Max(0.15f, b.Extents.Length()), Touching, weaponfirer.mask, false);
        if (Touching.Count > 0)
        {
            var push = weaponfirer.transform.Forward * pushforce;
            foreach (var c in Touching) c.AttachedRigidbody?.AddForceAtPosition(push, b.Center);
            sparks?.Emit(2);
        }
        Touching.Clear();
    }

    /// <summary>The chain's links ride round the bar by the panning offset.</summary>
    private void RunChain()
    {
        if (blade == null) return;
        var links = blade.Children;
        var n = links.Count;
        for (var i = 0; i < n; i++)
        {
            var u = Mathx.Repeat(i / (float)n + panning.X, 1f);
            var top = u < 0.5f;
            var along = top ? u * 2f : 2f - u * 2f;
            links[i].LocalPosition = new Vector3(0f, top ? barHeight : -barHeight, along * barLength);
        }
    }

    protected override void OnDisable()
    {
        driving = false;
        if (bladecollider != null) bladecollider.Enabled = false;
        engineSource?.Stop();
        base.OnDisable();
    }
}
