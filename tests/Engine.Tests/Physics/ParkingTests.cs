/*
 * Checks that switching a GameObject with a Rigidbody off takes it out of the simulation without
 * freeing its Jitter2 body, and that switching it on brings the same body back. Tests place balls
 * above a floor, toggle them with SetActive and step the world so that the change is taken up.
 * PhysicsProbe records triggers and collisions, while the count of Jitter's RigidBodies shows
 * whether a body was kept, added or freed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using TestKit;

namespace Engine.Tests.Physics;

/// <summary>A switched-off rigid body keeps its Jitter2 body parked: it must be as absent as a removed one.</summary>
public sealed class ParkingTests
{
    [Fact]
    public void ParkedBody_IsInvisibleToRaysOverlapsTriggersAndContacts()
    {
        using var w = new TestWorld();
        w.Floor();
        var zone = w.Box("zone", new Vector3(0, 3, 0), new Vector3(2, 2, 2), trigger: true);
        var zoneProbe = zone.AddComponent<PhysicsProbe>();
        var parked = w.Ball("parked", new Vector3(0, 3, 0));
        // Without gravity the ball hovers in the middle of the zone, so it is parked exactly where
        // the later checks look.
        parked.GetComponent<Rigidbody>()!.UseGravity = false;
        var parkedProbe = parked.AddComponent<PhysicsProbe>();
        w.Step(3);
        // Shows that the zone does notice the ball while it is on. Otherwise the empty list
        // further down would prove nothing.
        Assert.Contains("Enter:parked", zoneProbe.Events);

        parked.SetActive(false);
        w.Step(2);
        // Cleared after the two steps, so events caused by the switching off itself are not
        // counted.
        zoneProbe.Events.Clear();
        // Dropped from straight above, so it has to fall through the parked ball's place to reach
        // the floor.
        var faller = w.Ball("faller", new Vector3(0, 5, 0));
        var fallerProbe = faller.AddComponent<PhysicsProbe>();
        w.StepSeconds(2f);

        Assert.Empty(zoneProbe.Events.FindAll(e => e.EndsWith(":parked")));
        Assert.InRange(faller.Transform.Position.Y, 0.4f, 0.6f);
        Assert.All(fallerProbe.Collisions, c => Assert.Equal("floor", c.GameObject.Name));
        Assert.Empty(parkedProbe.Collisions);
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(0.3f, 10, 0), -Vector3.UnitY, out var hit, 20f, hitTriggers: true));
        Assert.NotEqual("parked", hit.GameObject.Name);
        var found = new List<Collider>();
        Engine.Physics.Physics.OverlapSphere(new Vector3(0, 3, 0), 0.4f, found);
        Assert.DoesNotContain(found, c => c.gameObject == parked);
        var mover = w.Mover(new Vector3(-3, 2.2f, 0));
        mover.Move(new Vector3(6, 0, 0));
        // A 6 m move from x = -3 ends at 3 if nothing stops it. A solid ball at x = 0 would lie in
        // the way.
        Assert.InRange(mover.transform.Position.X, 2.9f, 3.1f);
    }

    [Fact]
    public void RevivedBody_ReusesItsBodyCollidesAndFallsAgain()
    {
        using var w = new TestWorld();
        var jitter = w.World.GetSystem<PhysicsWorld>().Jitter;
        w.Floor();
        var ball = w.Ball("ball", new Vector3(0, 3, 0));
        var probe = ball.AddComponent<PhysicsProbe>();
        // Switched off mid-fall and on again without the reuse hook, it carries on falling.
        w.StepSeconds(0.3f);
        // Kept to compare with the speed after the revival: it must be at least as fast downwards,
        // so the pause did not reset it.
        var falling = ball.GetComponent<Rigidbody>()!.Velocity.Y;
        ball.SetActive(false);
        w.Step(2);
        ball.Transform.Position = new Vector3(0, 4, 0);
        ball.SetActive(true);
        w.Step();
        // The ball starts from its new height of 4 and already drops at least 0.01 in one step.
        // From rest, a step of 1/60 s would give only about 0.003.
        Assert.InRange(ball.Transform.Position.Y, 3.9f, 3.99f);
        Assert.True(ball.GetComponent<Rigidbody>()!.Velocity.Y <= falling && falling < -2f, $"falling at {falling}, now {ball.GetComponent<Rigidbody>()!.Velocity.Y}");
        w.StepSeconds(2f);
        Assert.Single(probe.Collisions);
        var bodyCount = jitter.RigidBodies.Count;

        for (var round = 0; round < 3; round++)
        {
            ball.SetActive(false);
            w.Step(2);
            // The object is moved while it is off, so the body has to take up this position when
            // it returns. OnSpawned is then called before SetActive, as for an object drawn from a
            // pool.
            ball.Transform.Position = new Vector3(round, 4, 0);
            ((IPooled)ball.GetComponent<Rigidbody>()!).OnSpawned();
            ball.SetActive(true);
            w.Step(3);
            Assert.True(ball.Transform.Position.Y < 4f, "a revived body falls again");
            w.StepSeconds(2f);
            Assert.InRange(ball.Transform.Position.Y, 0.4f, 0.6f);
            // One landing came before the loop and each round adds one, so round 0 expects 2. A
            // missing contact or a repeated one would break the count.
            Assert.Equal(round + 2, probe.Collisions.Count);
        }
        // Three further revivals leave the number of bodies unchanged, so none of them made a new
        // body or lost the old one.
        Assert.Equal(bodyCount, jitter.RigidBodies.Count);
    }

    [Fact]
    public void ColliderResizedOrRescaledWhileOff_ComesBackAtItsNewSize()
    {
        using var w = new TestWorld();
        w.Floor();
        // Body first, so the collider comes back straight onto the body with the shape it had.
        var ball = w.Ball("ball", new Vector3(0, 0.5f, 0), bodyFirst: true);
        w.Step(3);
        ball.SetActive(false);
        ball.GetComponent<SphereCollider>()!.Radius = 1f;
        ball.SetActive(true);
        w.StepSeconds(1f);
        // A resting ball's centre is one radius above the floor, so its height shows which size
        // the simulation uses: 1 here, and 1 × 2 = 2 after the rescale below.
        Assert.InRange(ball.Transform.Position.Y, 0.9f, 1.1f);

        ball.SetActive(false);
        ball.Transform.LocalScale = new Vector3(2, 2, 2);
        ball.SetActive(true);
        w.StepSeconds(1f);
        Assert.InRange(ball.Transform.Position.Y, 1.9f, 2.1f);
    }

    [Fact]
    public void DestroyingAParkedBodyOrItsRigidbody_FreesIt()
    {
        using var w = new TestWorld();
        var jitter = w.World.GetSystem<PhysicsWorld>().Jitter;
        w.Floor();
        var baseline = jitter.RigidBodies.Count;
        var a = w.Ball("a", new Vector3(0, 1, 0));
        var b = w.Ball("b", new Vector3(3, 1, 0));
        w.Step();
        a.SetActive(false);
        b.SetActive(false);
        w.Step();
        // Both parked bodies still count, which is what the two kinds of destruction below have to
        // undo.
        Assert.Equal(baseline + 2, jitter.RigidBodies.Count);

        GameObject.Destroy(a);
        // Here the Rigidbody alone goes and its GameObject stays, whereas a is destroyed whole.
        // Both must free their body by the end of the next step.
        Component.Destroy(b.GetComponent<Rigidbody>());
        w.Step();
        Assert.Equal(baseline, jitter.RigidBodies.Count);

        // The collider left behind comes back as plain static geometry.
        b.SetActive(true);
        w.Step();
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(3, 5, 0), -Vector3.UnitY, out var hit, 10f));
        Assert.Equal("b", hit.GameObject.Name);
        Assert.Null(hit.Rigidbody);
    }
}
