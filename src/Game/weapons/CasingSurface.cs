using Engine.Audio;
using Engine.Core;
using Engine.Physics;

namespace Game.Weapons;

/// <summary>
/// Sits before the casing's own component and, on each bounce, gives it the clinks of what it landed on:
/// brass rings on metal and stone, knocks on wood, nearly vanishes on sand.
/// </summary>
public sealed class CasingSurface : Component
{
    public shell? casing;

    /// <summary>Clip sets per surface, indexed by <see cref="ImpactSurface"/>.</summary>
    public AudioClip[][] bySurface = [];

    protected override void OnCollisionEnter(Collision collision)
    {
        if (casing == null) return;
        var struck = collision.Rigidbody != null ? collision.Rigidbody.gameObject : collision.GameObject;
        var surface = (int)ImpactSound.SurfaceOf(struck);
        if (surface < bySurface.Length) casing.shellsounds = bySurface[surface];
    }
}
