/*
 * Tests one ray against the colliders handed to it and keeps the nearest hit or lists them all.
 * Boxes with a stored pose are solved here by slabs, other shapes go through Jitter2's ray cast,
 * and both paths end in Keep. The caller's reach is the farthest distance still of interest, and
 * Keep shortens it in nearest mode. Results gather in the struct's own fields, so the caller must
 * read them from the same copy it ran the tests on.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Ray against a collider: keeps the nearest hit (the first registered collider on equal distances), or
/// collects every hit when a list is given.
/// </summary>
internal struct RayLeafTest(Vector3 origin, Vector3 dir, int mask, bool hitTriggers, List<RaycastHit>? all) : ITreeLeafTest
{
    /// <summary>
    /// Null until a hit is kept, and null throughout when a list is given; Normal and Distance mean
    /// something only when this is set.
    /// </summary>
    public Collider? Nearest;
    public Vector3 Normal;
    /// <summary>
    /// Counted in lengths of dir, so it is a true distance only for a unit direction.
    /// </summary>
    public float Distance;

    public void Test(Collider owner, RigidBodyShape shape, ref float reach)
    {
        if (!owner.Accepts(mask, hitTriggers)) return;
        var o = origin.ToJ();
        var d = dir.ToJ();
        JVector normal;
        float lambda;
        if (owner.IsQueryOnly)
        {
            // The same cast in the shape's own frame, placed by the query-only pose.
            var inverse = JQuaternion.Conjugate(owner.QueryOrientation);
            // Rotation and shift keep lengths, so lambda needs no conversion back; only the normal
            // does.
            var lo = JVector.Transform(o - owner.QueryPosition, inverse);
            var ld = JVector.Transform(d, inverse);
            if (!shape.LocalRayCast(in lo, in ld, out var localNormal, out lambda)) return;
            normal = JVector.Transform(localNormal, owner.QueryOrientation);
        }
        else if (!shape.RayCast(in o, in d, out normal, out lambda)) return;
        // A zero normal means the ray starts inside this shape; such shapes are not hit.
        if (normal.X == 0f && normal.Y == 0f && normal.Z == 0f) return;
        Keep(owner, normal.ToV(), lambda, ref reach);
    }

    public void Test(in QueryItem item, ref float reach)
    {
        if (!item.IsBox)
        {
            Test(item.Owner, item.Shape, ref reach);
            return;
        }
        if (!item.Owner.Accepts(mask, hitTriggers)) return;
        // Slabs in the box's own frame.
        var rel = origin - item.Center;
        var lo = new Vector3(Vector3.Dot(rel, item.AxisX), Vector3.Dot(rel, item.AxisY), Vector3.Dot(rel, item.AxisZ));
        var h = item.Half;
        var inside = Vector3.Abs(lo);
        // Starting inside or on the surface is no hit, in line with the zero-normal rule above.
        if (inside.X <= h.X && inside.Y <= h.Y && inside.Z <= h.Z) return;
        var ld = new Vector3(Vector3.Dot(dir, item.AxisX), Vector3.Dot(dir, item.AxisY), Vector3.Dot(dir, item.AxisZ));
        var inv = Slab.Inverse(ld);
        // Ray distances to the two faces of each axis. On X with half size 1, start -3 and
        // direction 1, they are 2 and 4.
        var t1 = (-h - lo) * inv;
        var t2 = (h - lo) * inv;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        var enter = MathF.Max(MathF.Max(near.X, near.Y), near.Z);
        var exit = MathF.Min(MathF.Min(far.X, far.Y), far.Z);
        // The ray is inside the box from the last entry to the first exit; entry after exit is a
        // miss, and a negative entry lies behind the origin.
        if (enter > exit || enter < 0f) return;
        Vector3 normal;
        // Exact equality works because enter is a copy of one of these values. The normal faces
        // against the ray; on an edge X wins over Y, and Y over Z.
        if (enter == near.X) normal = ld.X > 0f ? -item.AxisX : item.AxisX;
        else if (enter == near.Y) normal = ld.Y > 0f ? -item.AxisY : item.AxisY;
        else normal = ld.Z > 0f ? -item.AxisZ : item.AxisZ;
        Keep(item.Owner, normal, enter, ref reach);
    }

    private void Keep(Collider owner, Vector3 normal, float lambda, ref float reach)
    {
        if (lambda > reach) return;
        if (all != null)
        {
            // Reach stays as it was, so hits are listed in visiting order, not by distance.
            all.Add(new RaycastHit(origin + dir * lambda, normal, lambda, owner));
            return;
        }
        // Makes ties independent of visiting order: of Ids 4 and 9 at the same distance, 4 is kept
        // either way.
        if (lambda == reach && Nearest != null && owner.Id > Nearest.Id) return;
        Nearest = owner;
        Normal = normal;
        Distance = lambda;
        reach = lambda;
    }
}
