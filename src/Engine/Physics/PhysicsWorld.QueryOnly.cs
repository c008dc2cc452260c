using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

// Query-only colliders: the shapes of animation-driven bodies while they are kinematic. Jitter2 never sees
// them, so moving a crowd costs one pose copy per shape and step instead of broadphase updates; rays and
// sweeps meet them in the moving scan, and overlaps, triggers and the contacts of simulated bodies look
// them up here.
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> queryOnly = new();
    // Pairs of a simulated body's collider and a query-only one that touched in the last step, with that step.
    private readonly Dictionary<long, int> queryTouches = new();
    private readonly List<long> queryTouchesParted = new();

    private void AttachQueryOnly(Collider c, Rigidbody rb, Vector3 scale, Vector3 center, Quaternion rot)
    {
        if (c.QueryShape == null || scale != c.BuiltScale)
        {
            c.BuiltScale = scale;
            c.QueryShape = c.CreateShape(scale);
            // What sizes its box, read once here rather than from the shape every step.
            (c.QueryShapeKind, c.QueryHalf) = c.QueryShape switch
            {
                SphereShape ball => (QueryShapeKind.Sphere, new Vector3(ball.Radius)),
                BoxShape box => (QueryShapeKind.Box, box.Size.ToV() * 0.5f),
                _ => (QueryShapeKind.Other, Vector3.Zero),
            };
        }
        c.Shape = c.QueryShape;
        c.QueryOnlyIndex = queryOnly.Count;
        queryOnly.Add(c);
        rb.Colliders.Add(c);
        Place(c, center, rot, c.transform.Version);
    }

    private void DetachQueryOnly(Collider c)
    {
        var last = queryOnly.Count - 1;
        if (c.QueryOnlyIndex != last) queryBoxes.Move(last, c.QueryOnlyIndex);
        SwapRemove(queryOnly, c.QueryOnlyIndex, static (x, i) => x.QueryOnlyIndex = i);
        c.QueryOnlyIndex = -1;
        c.Attached!.Colliders.Remove(c);
    }

    private void SyncQueryOnly()
    {
        for (var i = 0; i < queryOnly.Count; i++)
        {
            var c = queryOnly[i];
            var t = c.transform;
            var version = t.Version;
            if (version == c.SyncedVersion) continue;
            var scale = t.LossyScale;
            if (scale != c.BuiltScale)
            {
                Rebuild(c);
                continue;
            }
            Place(c, c.ShapePosition(t, scale), c.ShapeRotation(t), version);
        }
    }

    private void Place(Collider c, Vector3 center, Quaternion rot, int version)
    {
        c.QueryPosition = center.ToJ();
        c.QueryOrientation = rot.ToJ();
        c.SyncedVersion = version;
        var half = c.QueryHalf;
        Vector3 extent;
        switch (c.QueryShapeKind)
        {
            case QueryShapeKind.Sphere:
                extent = half;
                break;
            case QueryShapeKind.Box:
                // A turned box reaches along each world axis by its half sizes weighed by the turned axes.
                var m = Matrix4x4.CreateFromQuaternion(rot);
                extent = Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * half.X + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * half.Y
                    + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * half.Z;
                break;
            default:
                extent = SupportExtent(c.Shape!, rot);
                break;
        }
        var min = center - extent;
        var max = center + extent;
        c.QueryBox = new JBoundingBox(min.ToJ(), max.ToJ());
        FileQueryBox(c.QueryOnlyIndex, in c.QueryBox);
        movingStale = true;
    }

    /// <summary>How far any shape reaches from its centre along each world axis, from its extremes.</summary>
    private static Vector3 SupportExtent(RigidBodyShape shape, Quaternion rot)
    {
        var inverse = Quaternion.Conjugate(rot);
        var extent = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var world = axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
            var dir = Vector3.Transform(world, inverse).ToJ();
            shape.SupportMap(in dir, out var high);
            var back = -dir;
            shape.SupportMap(in back, out var low);
            extent[axis] = MathF.Max(Vector3.Dot(Vector3.Transform(high.ToV(), rot), world), -Vector3.Dot(Vector3.Transform(low.ToV(), rot), world));
        }
        return extent;
    }

    /// <summary>Query-only colliders touching the ball, added to <paramref name="results"/>.</summary>
    private void OverlapQueryOnly(JVector center, float radius, List<Collider> results, int layerMask, bool hitTriggers)
    {
        var box = new JBoundingBox(center - new JVector(radius), center + new JVector(radius));
        var ball = SupportPrimitives.CreateSphere(radius);
        var meeting = QueryOnlyMeeting(in box);
        for (var k = 0; k < meeting.Count; k++)
        {
            var c = queryOnly[meeting[k]];
            if (!c.Accepts(layerMask, hitTriggers)) continue;
            var shape = new ShapeSupport(c.Shape!);
            var position = c.QueryPosition - center;
            if (NarrowPhase.Overlap(in ball, in shape, in c.QueryOrientation, in position)) results.Add(c);
        }
    }

    private readonly List<Collider> queryCandidates = new(256);

    /// <summary>Query-only colliders whose box meets <paramref name="box"/>, added to the candidates.</summary>
    private void GatherQueryOnly(in JBoundingBox box)
    {
        var meeting = QueryOnlyMeeting(in box);
        for (var k = 0; k < meeting.Count; k++) queryCandidates.Add(queryOnly[meeting[k]]);
    }

    /// <summary>
    /// A simulated body passes through query-only shapes, but the first step it touches one is reported as a
    /// contact, so a rocket or a bottle still strikes the figure it flies into.
    /// </summary>
    private void FindQueryOnlyContacts()
    {
        if (queryOnly.Count > 0)
        {
            for (var b = 0; b < bodies.Count; b++)
            {
                var rb = bodies[b];
                if (rb.IsKinematic || !rb.Body!.IsActive) continue;
                for (var k = 0; k < rb.Colliders.Count; k++) TouchQueryOnly(rb.Colliders[k]);
            }
        }
        // The trigger pass counts this step later on.
        foreach (var kv in queryTouches)
            if (kv.Value != stepCount + 1) queryTouchesParted.Add(kv.Key);
        for (var i = 0; i < queryTouchesParted.Count; i++) queryTouches.Remove(queryTouchesParted[i]);
        queryTouchesParted.Clear();
    }

    private void TouchQueryOnly(Collider a)
    {
        if (a.IsTrigger || a.Shape == null) return;
        var box = a.Shape.WorldBoundingBox;
        var row = layerMatrix[a.gameObject.Layer];
        var meeting = QueryOnlyMeeting(in box);
        for (var k = 0; k < meeting.Count; k++)
        {
            var q = queryOnly[meeting[k]];
            if (q.IsTrigger || (row & (1u << q.gameObject.Layer)) == 0) continue;
            var supportA = new ShapeSupport(a.Shape);
            var supportB = new ShapeSupport(q.Shape!);
            var bodyA = a.Shape.RigidBody;
            var oa = bodyA.Orientation;
            var pa = bodyA.Position;
            if (!NarrowPhase.Collision(in supportA, in supportB, in oa, in q.QueryOrientation, in pa, in q.QueryPosition,
                    out var pointA, out _, out var normal, out var depth) || depth < 0f) continue;
            var key = ((long)a.Id << 32) | (uint)q.Id;
            var touching = queryTouches.ContainsKey(key);
            queryTouches[key] = stepCount + 1;
            if (touching) continue;
            contacts.Add(new ContactEvent
            {
                A = a,
                B = q,
                VelocityA = bodyA.Velocity.ToV(),
                Point = pointA.ToV(),
                // Jitter2's collision normal points from A into B.
                TowardA = -normal.ToV(),
            });
        }
    }
}
