using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A convex query shape (ball, character capsule) swept against a collider; keeps the first contact (the
/// first registered collider on equal distances).
/// </summary>
internal struct SweepLeafTest<T>(T support, JVector position, JVector dir, int mask, bool hitTriggers, Collider? ignore) : ITreeLeafTest
    where T : struct, ISupportMappable
{
    public Collider? Nearest;
    public JVector Point;
    public JVector Normal;
    public float Distance;

    public void Test(in QueryItem item, ref float reach) => Test(item.Owner, item.Shape, ref reach);

    public void Test(Collider owner, RigidBodyShape shape, ref float reach)
    {
        if (owner == ignore || !owner.Accepts(mask, hitTriggers)) return;
        var identity = JQuaternion.Identity;
        var sweep = dir * reach;
        JVector pointB, normal;
        float lambda;
        if (owner.IsQueryOnly)
        {
            var still = JVector.Zero;
            var surface = new ShapeSupport(shape);
            if (!NarrowPhase.Sweep(in support, in surface, in identity, in owner.QueryOrientation, in position, in owner.QueryPosition,
                    in sweep, in still, out _, out pointB, out normal, out lambda)) return;
        }
        else if (!shape.Sweep(in support, in identity, in position, in sweep, out _, out pointB, out normal, out lambda)) return;
        // Already overlapping (zero normal): casts look past it, and the mover's push-out deals with it.
        if (normal.X == 0f && normal.Y == 0f && normal.Z == 0f) return;
        var distance = lambda * reach;
        if (distance > reach || (distance == reach && Nearest != null && owner.Id > Nearest.Id)) return;
        Nearest = owner;
        Point = pointB;
        // Jitter2's sweep normal points from the query shape into the surface; ours faces the query shape.
        Normal = -normal;
        Distance = distance;
        reach = distance;
    }
}
