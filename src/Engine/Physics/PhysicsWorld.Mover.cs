using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

// Capsule sweeps and push-outs for the character mover; it moves on its own, not as a simulated body.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Nothing here normalises or limits the input, so dir must be unit length and maxDistance
    /// finite.
    /// </summary>
    internal bool SweepCapsule(CharacterController mover, Vector3 center, Vector3 dir, float maxDistance, out CapsuleSweepHit hit)
    {
        hit = default;
        var capsule = SupportPrimitives.CreateCapsule(mover.Radius, mover.HalfLength);
        var mask = CollisionMask(mover.gameObject.Layer);
        var test = new SweepLeafTest<SupportPrimitives.Capsule>(capsule, center.ToJ(), dir.ToJ(), mask, false, mover);
        // The walk tests a point against grown boxes: radius 0.4 and half length 0.5 grow them by
        // 0.4, 0.9, 0.4.
        Walk(ref test, center, dir, new Vector3(mover.Radius, mover.Radius + mover.HalfLength, mover.Radius), maxDistance, mask, false);
        if (test.Nearest == null) return false;
        hit = new CapsuleSweepHit(test.Nearest, test.Point.ToV(), test.Normal.ToV(), test.Distance);
        return true;
    }

    /// <summary>Pushes the capsule out of anything it overlaps (after a teleport, a resize, a body moving into it).</summary>
    internal Vector3 Depenetrate(CharacterController mover, Vector3 center, float margin)
    {
        var capsule = SupportPrimitives.CreateCapsule(mover.Radius, mover.HalfLength);
        var mask = CollisionMask(mover.gameObject.Layer);
        var identity = JQuaternion.Identity;
        for (var round = 0; round < 4; round++)
        {
            var reach = new JVector(mover.Radius, mover.Radius + mover.HalfLength, mover.Radius);
            var c = center.ToJ();
            var box = new JBoundingBox(c - reach, c + reach);
            // Each push-out moves the capsule the next one starts from, so they go in a fixed order.
            GatherCandidates(in box);
            var moved = false;
            for (var i = 0; i < queryCandidates.Count; i++)
            {
                var other = queryCandidates[i];
                if (other == mover || !other.Accepts(mask, false)) continue;
                var shape = new ShapeSupport(other.Shape!);
                other.Pose(out var orientation, out var position);
                if (!NarrowPhase.MprEpa(in capsule, in shape, in identity, in orientation, in c, in position,
                        out _, out _, out var normal, out var depth) || depth <= 0f) continue;
                // The normal runs from the capsule into the other shape; back out along it.
                center -= normal.ToV() * (depth + margin);
                c = center.ToJ();
                moved = true;
            }
            queryCandidates.Clear();
            if (!moved) break;
        }
        return center;
    }
}
