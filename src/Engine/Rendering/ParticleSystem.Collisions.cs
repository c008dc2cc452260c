using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

public sealed partial class ParticleSystem
{
    private static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    /// <summary>
    /// When set, a particle whose path this frame crosses a collider dies there, and both sides hear
    /// of it: this object's components get OnParticleCollision(hit object), the hit object's get
    /// OnParticleCollision(this object).
    /// </summary>
    public bool SendCollisionMessages { get; set; }

    /// <summary>Layers particles collide with.</summary>
    public int CollisionMask { get; set; } = Physics.Physics.DefaultRaycastLayers;

    private bool HitSomething(Vector3 from, Vector3 step)
    {
        var length = step.Length();
        if (length < 1e-6f) return false;
        if (!Physics.Physics.Raycast(from, step / length, out var hit, length, CollisionMask)) return false;
        var other = hit.Collider.gameObject;
        Notify(gameObject, other);
        Notify(other, gameObject);
        return true;
    }

    private static void Notify(GameObject target, GameObject other)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var world = target.World;
        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.isActiveAndEnabled) continue;
            try { c.OnParticleCollision(other); }
            catch (Exception ex) when (!world.RethrowExceptions) { world.ReportComponentError(c, nameof(OnParticleCollision), ex); }
        }
    }
}
