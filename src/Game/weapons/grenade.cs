/*
 * Waits waitTime seconds from Start in a coroutine, then calls explode, which spawns the explosion
 * in the grenade's place and destroys the object.
 */
using System.Collections;
using Engine.Core;

namespace Game.Weapons;

/// <summary>A thrown grenade: explodes a fixed time after it starts, whatever hits it meanwhile.</summary>
public class grenade : Component
{
    public Template? explosion;
    public float waitTime = 2f;
    public float hitpoints = 50f;

    protected override void Start() => StartCoroutine(waitanddestroy());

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
}
