using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>A convex query shape (ball, character capsule) swept against a leaf's shape; keeps the first contact.</summary>
internal struct SweepLeafTest<T>(T support, JVector position, JVector dir, int mask, bool hitTriggers, Collider? ignore) : ITreeLeafTest
    where T : struct, ISupportMappable
{
    public Collider? Nearest;
    public JVector Point;
    public JVector Normal;
    public float Distance;

    public void Test(IDynamicTreeProxy proxy, ref float reach)
    {
        if (proxy is not IColliderShape s || s.Owner == ignore || !s.Owner.Accepts(mask, hitTriggers)) return;
        var identity = JQuaternion.Identity;
        var sweep = dir * reach;
        if (!((RigidBodyShape)proxy).Sweep(in support, in identity, in position, in sweep, out _, out var pointB, out var normal, out var lambda)) return;
        // Already overlapping (zero normal): casts look past it, and the mover's push-out deals with it.
        if (normal.X == 0f && normal.Y == 0f && normal.Z == 0f) return;
        var distance = lambda * reach;
        if (distance > reach) return;
        Nearest = s.Owner;
        Point = pointB;
        // Jitter2's sweep normal points from the query shape into the surface; ours faces the query shape.
        Normal = -normal;
        Distance = distance;
        reach = distance;
    }
}
