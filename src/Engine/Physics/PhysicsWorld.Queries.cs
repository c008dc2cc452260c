using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using static Jitter2.Collision.DynamicTree;

namespace Engine.Physics;

// Ray casts, sphere casts and overlaps over Jitter2's tree. Filters are cached delegates reading the
// current query's settings from fields, so a query allocates nothing.
public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> candidates = new();
    private RayCastFilterPre rayPre = null!;
    private RayCastFilterPost rayPost = null!;
    private SweepCastFilterPre sweepPre = null!;
    private SweepCastFilterPost sweepPost = null!;
    private int queryMask;
    private bool queryTriggers;
    private Collider? queryIgnore;
    private static readonly IComparer<RaycastHit> ByDistance = Comparer<RaycastHit>.Create(static (a, b) => a.Distance.CompareTo(b.Distance));
    private static readonly IComparer<Collider> ById = Comparer<Collider>.Create(static (a, b) => a.Id.CompareTo(b.Id));

    private void InitQueries()
    {
        rayPre = AcceptProxy;
        rayPost = static r => !IsZero(r.Normal);
        sweepPre = AcceptProxy;
        sweepPost = static r => !IsZero(r.Normal);
    }

    private bool AcceptProxy(IDynamicTreeProxy proxy) =>
        proxy is IColliderShape s && s.Owner != queryIgnore && s.Owner.Accepts(queryMask, queryTriggers);

    private static bool IsZero(in JVector v) => v.X == 0f && v.Y == 0f && v.Z == 0f;

    private static float Limit(float maxDistance) => float.IsPositiveInfinity(maxDistance) || maxDistance > 1e30f ? 1e30f : maxDistance;

    /// <summary>
    /// Nearest hit along the ray within <paramref name="maxDistance"/>. Colliders the ray starts inside are
    /// not hit, so a ray cast from inside its own object's capsule sees past it.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, bool hitTriggers = false)
    {
        hit = default;
        var len = direction.Length();
        if (len < 1e-12f || !(maxDistance > 0f)) return false;
        var dir = direction / len;
        queryMask = layerMask;
        queryTriggers = hitTriggers;
        queryIgnore = null;
        if (!jitter.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), Limit(maxDistance), rayPre, rayPost, out var proxy, out var normal, out var lambda))
            return false;
        hit = new RaycastHit(origin + dir * lambda, normal.ToV(), lambda, ((IColliderShape)proxy!).Owner);
        return true;
    }

    /// <summary>Every hit along the ray within the distance, nearest first, into <paramref name="results"/> (cleared first).</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, bool hitTriggers = false)
    {
        results.Clear();
        var len = direction.Length();
        if (len < 1e-12f || !(maxDistance > 0f)) return 0;
        var dir = direction / len;
        var o = origin.ToJ();
        var d = dir.ToJ();
        candidates.Clear();
        jitter.DynamicTree.Query(candidates, in o, in d);
        var limit = Limit(maxDistance);
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not IColliderShape s || !s.Owner.Accepts(layerMask, hitTriggers)) continue;
            var shape = (RigidBodyShape)candidates[i];
            if (!shape.RayCast(in o, in d, out var normal, out var lambda) || lambda > limit || IsZero(normal)) continue;
            results.Add(new RaycastHit(origin + dir * lambda, normal.ToV(), lambda, s.Owner));
        }
        candidates.Clear();
        if (results.Count > 1) results.Sort(ByDistance);
        return results.Count;
    }

    /// <summary>A ball of <paramref name="radius"/> swept along the ray; the nearest collider it meets.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, bool hitTriggers = false) =>
        SweepSphere(origin, radius, direction, out hit, maxDistance, layerMask, hitTriggers, null);

    internal bool SweepSphere(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers, Collider? ignore)
    {
        hit = default;
        var len = direction.Length();
        if (len < 1e-12f || !(maxDistance > 0f)) return false;
        var dir = direction / len;
        queryMask = layerMask;
        queryTriggers = hitTriggers;
        queryIgnore = ignore;
        var p = origin.ToJ();
        var d = dir.ToJ();
        var found = jitter.DynamicTree.SweepCastSphere(radius, in p, in d, Limit(maxDistance), sweepPre, sweepPost,
            out var proxy, out _, out var pointB, out var normal, out var lambda);
        queryIgnore = null;
        if (!found) return false;
        // Jitter2's sweep normal points along the sweep, into the surface; ours faces the caster.
        hit = new RaycastHit(pointB.ToV(), -normal.ToV(), lambda, ((IColliderShape)proxy!).Owner);
        return true;
    }

    /// <summary>
    /// Every collider touching the ball, into <paramref name="results"/> (cleared first), in the order the colliders
    /// were first registered, so repeated calls over the same scene give the same order.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Physics.AllLayers, bool hitTriggers = true)
    {
        results.Clear();
        var c = center.ToJ();
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        candidates.Clear();
        jitter.DynamicTree.Query(candidates, in box);
        var ball = SupportPrimitives.CreateSphere(radius);
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not IColliderShape s || !s.Owner.Accepts(layerMask, hitTriggers)) continue;
            var shape = (RigidBodyShape)candidates[i];
            var body = shape.RigidBody;
            var orientation = body.Orientation;
            var position = body.Position - c;
            if (NarrowPhase.Overlap(in ball, in shape, in orientation, in position)) results.Add(s.Owner);
        }
        candidates.Clear();
        if (results.Count > 1) results.Sort(ById);
        return results.Count;
    }
}
