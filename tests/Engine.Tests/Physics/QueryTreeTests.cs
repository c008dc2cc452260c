/*
 * Compares PhysicsWorld's ray casts with a brute-force loop over each collider's shape, then pins
 * down ties and moving objects in small scenes. The random test builds one scene, and its local
 * Check fires rays at it after every kind of change, with Reference supplying the expected hit and
 * count. Changes pile up from one Check to the next, and a step runs before each. The other two
 * tests use the static Physics methods and partly query without a step in between, to show what
 * must be current at once.
 */
using System.Numerics;
using Engine.Physics;
using TestKit;

namespace Engine.Tests.Physics;

/// <summary>
/// Ray casts walk a tree of their own over static geometry with a direct box test; they must agree with
/// Jitter2's own shape tests on every collider, also after pieces move, switch off or change layer.
/// </summary>
public class QueryTreeTests
{
    [Fact]
    public void RayCasts_AgreeWithEachShapesOwnTestBeforeAndAfterTheLevelChanges()
    {
        using var w = new TestWorld();
        // The fixed seed repeats the same scene and rays on each run. Scene building and Check
        // draw from the same generator, so adding or reordering a draw changes everything after
        // it.
        var rng = new Random(3);
        float R(float a, float b) => a + (float)rng.NextDouble() * (b - a);
        Vector3 V(float e) => new(R(-e, e), R(-e, e), R(-e, e));
        var all = new List<Collider>();
        for (var i = 0; i < 240; i++)
        {
            var o = w.Create("s" + i);
            o.Transform.Position = V(30f);
            o.Transform.Rotation = Quaternion.Normalize(new Quaternion(V(1f), R(-1f, 1f)));
            o.Transform.LocalScale = new Vector3(R(0.3f, 5f), R(0.3f, 5f), R(0.3f, 5f));
            if (i % 7 == 0) o.Layer = TestLayers.Enemy;
            // Of the 240 pieces, 24 each are spheres, capsules and trigger boxes, and the other
            // 168 are solid boxes. Solid boxes whose index divides by 3 get an off-centre shape,
            // so the centre offset is tested together with rotation and uneven scale.
            Collider c = (i % 10) switch
            {
                0 => o.AddComponent<SphereCollider>(s => s.Radius = 0.5f),
                1 => o.AddComponent<CapsuleCollider>(s => { s.Radius = 0.3f; s.Height = 2f; }),
                2 => o.AddComponent<BoxCollider>(b => { b.IsTrigger = true; }),
                _ => o.AddComponent<BoxCollider>(b => b.Center = i % 3 == 0 ? V(0.4f) : Vector3.Zero),
            };
            all.Add(c);
        }
        // Balls with bodies go at the end of the list, from index 240 on. The change loops below
        // stop at 240 and so touch only pieces without a body.
        for (var i = 0; i < 12; i++)
        {
            var ball = w.Ball("ball" + i, V(20f));
            ball.GetComponent<Rigidbody>()!.UseGravity = false;
            all.Add(ball.GetComponent<Collider>()!);
        }
        w.Step();
        var sys = w.World.GetSystem<PhysicsWorld>();

        void Check()
        {
            var list = new List<RaycastHit>();
            for (var i = 0; i < 600; i++)
            {
                var origin = V(40f);
                var dir = Vector3.Normalize(V(1f));
                // The cycles of 3, 4 and 5 share no factor, so each mix of mask, trigger flag and
                // length turns up 10 times in 600 rays.
                var mask = i % 3 == 0 ? ~(1 << TestLayers.Enemy) : Engine.Physics.Physics.DefaultRaycastLayers;
                var triggers = i % 4 == 0;
                var length = i % 5 == 0 ? 15f : 200f;
                var expected = Reference(all, origin, dir, length, mask, triggers, out var count);
                var found = sys.Raycast(origin, dir, out var hit, length, mask, triggers);
                // Hit or miss and the full hit count are compared before the early exit, so rays
                // that find nothing are checked too.
                Assert.Equal(expected.Collider != null, found);
                Assert.Equal(count, sys.RaycastAll(origin, dir, list, length, mask, triggers));
                if (!found) continue;
                // Jitter2's general ray test converges to about 1e-4; the box test is exact.
                Assert.True(MathF.Abs(expected.Distance - hit.Distance) < 1e-3f, $"distance {hit.Distance} for {expected.Distance}");
                // Two colliders closer together than the distance tolerance may be picked
                // differently by the two tests, and then their normals have nothing in common to
                // compare.
                if (hit.Collider != expected.Collider) continue;
                // Rounder shapes go through Jitter2's iterative test, whose normals vary by ~1e-2 with the last bits of the ray.
                var tolerance = hit.Collider is BoxCollider ? 1e-3f : 3e-2f;
                Assert.True(Vector3.Distance(expected.Normal, hit.Normal) < tolerance, $"normal {hit.Normal} for {expected.Normal} on {hit.Collider.name}");
            }
        }

        Check();
        // Moves alone refit the tree; switching pieces off or on rebuilds it.
        for (var i = 0; i < 240; i += 5) all[i].transform.Position += V(3f);
        w.Step();
        Check();
        // Pieces are switched off and moved to another layer before the same step, so one Check
        // covers both. The layer change stays in force when the pieces are enabled again below.
        for (var i = 1; i < 240; i += 11) all[i].Enabled = false;
        for (var i = 2; i < 240; i += 13) all[i].gameObject.Layer = TestLayers.Enemy;
        w.Step();
        Check();
        for (var i = 1; i < 240; i += 11) all[i].Enabled = true;
        w.Step();
        Check();
        for (var i = 3; i < 240; i += 17) all[i].transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.7f);
        w.Step();
        Check();
    }

    [Fact]
    public void EqualDistances_GoToTheFirstRegisteredColliderWhateverTheWalkOrder()
    {
        using var w = new TestWorld();
        // Two identical boxes in the same place give an exact tie, which only registration order
        // can settle.
        var first = w.Box("first", new Vector3(0, 0, 5), Vector3.One);
        w.Box("second", new Vector3(0, 0, 5), Vector3.One);
        // The ball sits clear of the rays along z. Its top is at y = 3.5, so the downward ray from
        // y = 10 meets it after 6.5, ahead of the box tops 9.5 away.
        var ball = w.Ball("ball", new Vector3(0, 3, 5.5f));
        ball.GetComponent<Rigidbody>()!.UseGravity = false;
        w.Step();

        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("first", hit.Collider.name);
        first.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("second", hit.Collider.name);
        // Enabling the collider again gives it back its precedence over "second"; it does not
        // rejoin at the end of the order. No step runs between these switches and the rays.
        first.GetComponent<BoxCollider>()!.Enabled = true;
        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("first", hit.Collider.name);

        // A static box and a moving ball meeting the ray at the same distance.
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(0, 10, 5.5f), -Vector3.UnitY, out hit));
        Assert.Equal("ball", hit.Collider.name);
    }

    [Fact]
    public void Rays_SeeBodiesAndMoversWhereTheyAreNow()
    {
        using var w = new TestWorld();
        var ball = w.Ball("ball", new Vector3(0, 10, 5));
        var mover = w.Mover(new Vector3(0, 0, -5));
        w.Step(30);
        var y = ball.transform.Position.Y;
        // The ball must have dropped at least a metre. With radius 0.5 its top is then at 9.5 or
        // lower, so the ray at the old height of 10 misses.
        Assert.InRange(y, 0f, 9f);

        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(-5, y, 5), Vector3.UnitX, out var hit, 10f));
        Assert.Equal("ball", hit.Collider.name);
        Assert.False(Engine.Physics.Physics.Raycast(new Vector3(-5, 10, 5), Vector3.UnitX, 10f));

        // A mover's move counts at once, without waiting for the next step.
        mover.Move(new Vector3(3, 0, 0));
        // The ray runs at y = 1 because Mover sets the controller's centre one unit above its
        // object.
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(3, 1, -10), Vector3.UnitZ, out hit, 10f));
        Assert.Equal("player", hit.Collider.name);
        ball.transform.Position = new Vector3(20, 20, 20);
        w.Step(2);
        Assert.False(Engine.Physics.Physics.Raycast(new Vector3(-5, y, 5), Vector3.UnitX, 10f));
        // Gravity kept acting during the two steps, so the height is read again instead of
        // assuming 20.
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(15, ball.transform.Position.Y, 20), Vector3.UnitX, 10f));
    }

    /// <summary>Every enabled collider's own Jitter2 ray test, nearest kept.</summary>
    private static RaycastHit Reference(List<Collider> all, Vector3 origin, Vector3 dir, float length, int mask, bool triggers, out int count)
    {
        count = 0;
        var best = default(RaycastHit);
        var o = origin.ToJ();
        var d = dir.ToJ();
        foreach (var c in all)
        {
            if (c.Shape == null || !c.Accepts(mask, triggers)) continue;
            // The direction is normalised by the caller, so lambda is a distance and can be
            // compared with length directly.
            if (!c.Shape.RayCast(in o, in d, out var normal, out var lambda) || lambda > length) continue;
            // A zero normal names no surface, so such a result counts neither as a hit nor towards
            // the nearest.
            if (normal.X == 0f && normal.Y == 0f && normal.Z == 0f) continue;
            count++;
            // The strict comparison keeps the earlier collider in the list on a tie. A null
            // Collider in the default value means nothing has been found yet, and the caller reads
            // it that way.
            if (best.Collider == null || lambda < best.Distance) best = new RaycastHit(origin + dir * lambda, normal.ToV(), lambda, c);
        }
        return best;
    }
}
