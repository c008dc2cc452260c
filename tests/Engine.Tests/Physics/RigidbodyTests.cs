/*
 * Runs rigid bodies through the simulation and checks contacts, forces, torque, explosions,
 * compound bodies and layer filtering. Each test builds a TestWorld with the scene builders, sets
 * up its bodies, usually steps the world, and then reads velocities and transforms back.
 * PhysicsProbe components record the collisions of the object they sit on, so they are added
 * before the stepping starts.
 */
using System.Numerics;
using Engine.Physics;
using TestKit;

namespace Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Runs the same drop with the floor made before the ball and after it, since neither the
    /// landing nor the report may depend on creation order.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Body_FallsOntoTheFloorComesToRestAndReportsTheContactWithItsSpeed(bool floorFirst)
    {
        using var w = new TestWorld();
        var ball = floorFirst ? null : w.Ball("ball", new Vector3(0, 5.5f, 0));
        var floor = w.Floor();
        var floorProbe = floor.AddComponent<PhysicsProbe>();
        ball ??= w.Ball("ball", new Vector3(0, 5.5f, 0));
        var probe = ball.AddComponent<PhysicsProbe>();

        // The fall takes about one second, which leaves two for the ball to settle with its centre
        // one radius, 0.5, above the floor's top at y = 0.
        w.StepSeconds(3f);

        Assert.InRange(ball.Transform.Position.Y, 0.4f, 0.6f);
        // Exactly one report is allowed in the whole run, so the ball lying on the floor must not
        // add more.
        var hit = Assert.Single(probe.Collisions);
        Assert.Equal("floor", hit.GameObject.Name);
        // Dropped from 5 m: about sqrt(2 g 5) = 9.9 m/s when it lands, downward relative to the floor.
        Assert.InRange(hit.RelativeVelocity.Length(), 9f, 10.5f);
        Assert.True(hit.RelativeVelocity.Y < 0f, $"hit.RelativeVelocity.Y = {hit.RelativeVelocity.Y}");
        Assert.True(hit.Normal.Y > 0.9f, $"normal points from the floor towards the ball: {hit.Normal} {hit.ContactPoint}");
        // The floor gets its own report of the same contact, seen from its side: the body named is
        // the ball's and the relative velocity is reversed.
        var seenByFloor = Assert.Single(floorProbe.Collisions);
        Assert.Same(ball.GetComponent<Rigidbody>(), seenByFloor.Rigidbody);
        Assert.Equal(-hit.RelativeVelocity, seenByFloor.RelativeVelocity);
    }

    [Fact]
    public void GravityOffAndKinematicBodies_StayPut()
    {
        using var w = new TestWorld();
        var floating = w.Ball("floating", new Vector3(0, 5, 0));
        floating.GetComponent<Rigidbody>()!.UseGravity = false;
        var kinematic = w.Ball("kinematic", new Vector3(3, 5, 0));
        kinematic.GetComponent<Rigidbody>()!.IsKinematic = true;
        // An impulse of 100 on a mass of 1 would carry a dynamic ball far along x; the exact
        // comparison below shows that a kinematic one ignores it, along with gravity.
        kinematic.GetComponent<Rigidbody>()!.AddForce(Vector3.UnitX * 100f, ForceMode.Impulse);

        w.StepSeconds(1f);

        Assert.Equal(new Vector3(0, 5, 0), floating.Transform.Position);
        Assert.Equal(new Vector3(3, 5, 0), kinematic.Transform.Position);
    }

    /// <summary>
    /// With a mass of 2, the impulse of 2 gives 1 m/s, while VelocityChange ignores mass and gives
    /// 2. Force and Acceleration act over one fixed step: 100 × 0.02 is 2 m/s, halved by the mass
    /// for Force.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    [InlineData(ForceMode.Force, 100f, 1f)]
    [InlineData(ForceMode.Acceleration, 100f, 2f)]
    public void ForceModes_ChangeVelocityByTheExpectedAmount(ForceMode mode, float amount, float expectedSpeed)
    {
        using var w = new TestWorld();
        var rb = w.Ball("ball", Vector3.Zero, mass: 2f).GetComponent<Rigidbody>()!;
        rb.UseGravity = false;

        rb.AddForce(new Vector3(amount, 0, 0), mode);

        // Read without stepping the world, so AddForce has to show up in Velocity immediately.
        Assert.Equal(expectedSpeed, rb.Velocity.X, 3);
        rb.AddRelativeForce(Vector3.Zero, mode);
    }

    [Fact]
    public void Torque_SpinsABodyUnlessItsRotationIsFrozen()
    {
        using var w = new TestWorld();
        var free = w.Ball("free", Vector3.Zero).GetComponent<Rigidbody>()!;
        var frozen = w.Ball("frozen", new Vector3(5, 0, 0)).GetComponent<Rigidbody>()!;
        free.UseGravity = frozen.UseGravity = false;
        frozen.FreezeRotation = true;

        free.AddTorque(Vector3.UnitY * 3f, ForceMode.VelocityChange);
        frozen.AddTorque(Vector3.UnitY * 3f, ForceMode.VelocityChange);
        w.Step(10);

        // The spin starts at 3 rad/s; the bound of 2.5 tolerates some loss over the ten steps.
        Assert.True(free.AngularVelocity.Y > 2.5f, $"free.AngularVelocity.Y = {free.AngularVelocity.Y}");
        Assert.NotEqual(Quaternion.Identity, free.transform.Rotation);
        Assert.Equal(Quaternion.Identity, frozen.transform.Rotation);
    }

    [Fact]
    public void Explosion_ThrowsBodiesOutwardAndUpWeakerWithDistanceAndNotBeyondItsRadius()
    {
        using var w = new TestWorld();
        w.Floor();
        var near = w.Ball("near", new Vector3(2, 0.5f, 0)).GetComponent<Rigidbody>()!;
        var far = w.Ball("far", new Vector3(0, 0.5f, -6)).GetComponent<Rigidbody>()!;
        // Its nearest point is 10.5 m from the blast, so the overlap of radius 10 leaves it out
        // and it receives no force.
        var outside = w.Ball("outside", new Vector3(-11, 0.5f, 0)).GetComponent<Rigidbody>()!;
        w.Step(3);

        var found = new List<Collider>();
        Engine.Physics.Physics.OverlapSphere(Vector3.Zero, 10f, found);
        // The overlap also finds the floor, which has no rigid body; the null-conditional call
        // skips it.
        foreach (var c in found) c.AttachedRigidbody?.AddExplosionForce(10f, Vector3.Zero, 10f, 3f, ForceMode.Impulse);

        Assert.True(near.Velocity.X > 0f && near.Velocity.Y > 0f, $"near body moves {near.Velocity}, expected away and up");
        Assert.True(far.Velocity.Z < 0f && far.Velocity.Y > 0f, $"far body moves {far.Velocity}, expected away and up");
        Assert.True(near.Velocity.Length() > far.Velocity.Length(), $"near {near.Velocity.Length()} should outrun far {far.Velocity.Length()}");
        Assert.Equal(Vector3.Zero, outside.Velocity);
        w.StepSeconds(0.3f);
        Assert.True(near.transform.Position.Y > 1f, "thrown into the air");
    }

    [Fact]
    public void CollidersOfChildren_MoveWithTheBodyAndIgnoredLayersFallThroughEachOther()
    {
        using var w = new TestWorld();
        w.Floor();
        var crate = w.Create("crate");
        crate.Transform.Position = new Vector3(0, 3, 0);
        var part = w.Create("part", crate.Transform);
        part.Transform.LocalPosition = new Vector3(2, 0, 0);
        part.AddComponent<BoxCollider>();
        crate.AddComponent<BoxCollider>();
        // Added last, so the body has to take in colliders that already exist, both on its own
        // object and on the child.
        crate.AddComponent<Rigidbody>();
        var ghost = w.Ball("ghost", new Vector3(10, 3, 0));
        // The layer changes after the collider and body were added, and the collision filter must
        // still use the new one. The ghost starts above the 40 m floor, so without the ignored
        // pair it would land there.
        ghost.Layer = TestLayers.Debris;
        Engine.Physics.Physics.IgnoreLayerCollision(TestLayers.Debris, Layers.Default);

        w.StepSeconds(1.5f);

        Assert.InRange(crate.Transform.Position.Y, 0.4f, 0.6f);
        Assert.Same(crate.GetComponent<Rigidbody>(), part.GetComponent<BoxCollider>()!.AttachedRigidbody);
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(2, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("part", hit.Collider.name);
        // The hit names the child's collider, but its Transform is that of the object carrying the
        // body.
        Assert.Same(crate.Transform, hit.Transform);
        Assert.True(ghost.Transform.Position.Y < -1f, "debris ignores the default layer");
    }
}
