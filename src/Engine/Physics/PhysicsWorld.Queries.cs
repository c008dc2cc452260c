using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

// Ray casts and sphere casts over the query walk, overlaps over Jitter2's tree. Leaf tests are structs and result lists
// belong to the caller, so a query allocates nothing.
public sealed partial class PhysicsWorld
{
    // Sized for a crowded spot up front, so a query in the middle of a fight does not grow it.
    private readonly List<IDynamicTreeProxy> candidates = new(256);

    /// <summary>
    /// Every collider, simulated or query-only, whose box meets <paramref name="box"/>, added to the query
    /// candidates in collider order. Jitter2's tree hands its leaves back in an order that follows a random
    /// source of its own, different at every launch; what the caller does with them in turn must not.
    /// </summary>
    private void GatherCandidates(in JBoundingBox box)
    {
        candidates.Clear();
        jitter.DynamicTree.Query(candidates, in box);
        for (var i = 0; i < candidates.Count; i++)
            if (candidates[i] is IColliderShape s) queryCandidates.Add(s.Owner);
        candidates.Clear();
        GatherQueryOnly(in box);
        SmallSort.ById(queryCandidates);
    }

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
        var test = new RayLeafTest(origin, dir, layerMask, hitTriggers, null);
        Walk(ref test, origin, dir, Vector3.Zero, Limit(maxDistance), layerMask, hitTriggers);
        if (test.Nearest == null) return false;
        hit = new RaycastHit(origin + dir * test.Distance, test.Normal, test.Distance, test.Nearest);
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
        var test = new RayLeafTest(origin, dir, layerMask, hitTriggers, results);
        Walk(ref test, origin, dir, Vector3.Zero, Limit(maxDistance), layerMask, hitTriggers);
        SmallSort.ByDistance(results);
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
        // No size is a ray; the physics kit refuses a ball of radius 0.
        if (!(radius > 0f) || !float.IsFinite(radius)) return ignore == null && Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers);
        var dir = direction / len;
        var test = new SweepLeafTest<SupportPrimitives.Sphere>(SupportPrimitives.CreateSphere(radius), origin.ToJ(), dir.ToJ(), layerMask, hitTriggers, ignore);
        Walk(ref test, origin, dir, new Vector3(radius), Limit(maxDistance), layerMask, hitTriggers);
        if (test.Nearest == null) return false;
        hit = new RaycastHit(test.Point.ToV(), test.Normal.ToV(), test.Distance, test.Nearest);
        return true;
    }

    /// <summary>
    /// Every collider touching the ball, into <paramref name="results"/> (cleared first), in the order the colliders
    /// were first registered, so repeated calls over the same scene give the same order.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Physics.AllLayers, bool hitTriggers = true)
    {
        results.Clear();
        // A ball of no size (an explosion tuned to zero reach) touches nothing; the physics kit would throw.
        if (!(radius > 0f) || !float.IsFinite(radius)) return 0;
        var c = center.ToJ();
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        candidates.Clear();
        jitter.DynamicTree.Query(candidates, in box);
        var ball = SupportPrimitives.CreateSphere(radius);
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not IColliderShape s || !s.Owner.Accepts(layerMask, hitTriggers)) continue;
            var body = ((RigidBodyShape)candidates[i]).RigidBody;
            var shape = new ShapeSupport((RigidBodyShape)candidates[i]);
            var orientation = body.Orientation;
            var position = body.Position - c;
            if (NarrowPhase.Overlap(in ball, in shape, in orientation, in position)) results.Add(s.Owner);
        }
        candidates.Clear();
        OverlapQueryOnly(c, radius, results, layerMask, hitTriggers);
        SmallSort.ById(results);
        return results.Count;
    }
}
