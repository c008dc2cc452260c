/*
 * Moves a character capsule through small scenes and checks where it ends up, whether it is
 * grounded and what it reports having hit. Each test builds its own TestWorld with a floor and
 * boxes, adds a mover and drives it with Walk at a velocity in metres per second for a number of
 * seconds. Hits are read from the PhysicsProbe on the mover. Expected positions follow from the
 * box centres and half sizes, with some slack for skin width and stepping.
 */
using System.Numerics;
using Engine.Physics;
using TestKit;

namespace Engine.Tests.Physics;

public class CharacterControllerTests
{
    [Fact]
    public void FallingMover_LandsReportsGroundedAndTouchesTheFloor()
    {
        using var w = new TestWorld();
        w.Floor();
        var cc = w.Mover(new Vector3(0, 3, 0));

        // Too short a time to fall 3 m, so the mover must still be in the air; the 1.5 s that
        // follow are enough to land.
        w.Walk(cc, Vector3.Zero, 0.2f);
        Assert.False(cc.IsGrounded);
        w.Walk(cc, Vector3.Zero, 1.5f);

        Assert.True(cc.IsGrounded);
        Assert.Equal(CollisionFlags.Below, cc.CollisionFlags);
        Assert.InRange(cc.transform.Position.Y, 0f, cc.SkinWidth * 2f);
        var hit = cc.GetComponent<PhysicsProbe>()!.Hits[^1];
        Assert.Equal("floor", hit.GameObject.Name);
        Assert.Equal(-1f, hit.MoveDirection.Y, 3);
        Assert.True(hit.Normal.Y > 0.99f, $"hit.Normal.Y = {hit.Normal.Y}");

        // A move of zero length must not lose the ground contact found by the move before it.
        cc.Move(Vector3.Zero);
        Assert.True(cc.IsGrounded, "standing still on the floor stays grounded");
    }

    [Fact]
    public void WalkingIntoAWall_StopsAtItAndASlantedApproachSlidesAlongIt()
    {
        using var w = new TestWorld();
        w.Floor();
        w.Box("wall", new Vector3(0, 2, 5), new Vector3(20, 4, 0.5f));
        var cc = w.Mover(new Vector3(0, 0.05f, 0));

        w.Walk(cc, new Vector3(0, 0, 6), 2f);
        // The wall is 0.5 thick around z = 5, so its near face is at 4.75, and the capsule's
        // centre stops one radius short of that.
        var limit = 5f - 0.25f - cc.Radius;
        Assert.InRange(cc.transform.Position.Z, limit - 0.2f, limit);
        Assert.True(cc.IsGrounded);

        var before = cc.transform.Position;
        w.Walk(cc, new Vector3(4, 0, 4), 1f);
        Assert.InRange(cc.transform.Position.Z, limit - 0.2f, limit);
        // Unhindered, 4 m/s for 1 s would give 4 m along x. More than 3 shows that the wall takes
        // away the z part of the motion and leaves most of the rest.
        Assert.True(cc.transform.Position.X - before.X > 3f, "slides along the wall");
        var hits = cc.GetComponent<PhysicsProbe>()!.Hits;
        Assert.Contains(hits, h => h.GameObject.Name == "wall" && h.Normal.Z < -0.99f);

        // Running flat out at it for many frames still never gets through.
        w.Walk(cc, new Vector3(0, 0, 60), 1f);
        // At 60 m/s the 0.5 m wall is crossed in under 0.01 s, so testing end positions alone
        // could step right over it.
        Assert.True(cc.transform.Position.Z < 5f, $"cc.transform.Position.Z = {cc.transform.Position.Z}");
    }

    [Fact]
    public void Mover_ClimbsStepsUpToItsStepOffsetAndWalksOffLedges()
    {
        using var w = new TestWorld();
        w.Floor();
        // The step's top is at 0.2 and it spans z = 2 to 4. The ledge's top is at 1 and it spans z
        // = -4 to -2.
        w.Box("step", new Vector3(0, 0.1f, 3), new Vector3(4, 0.2f, 2));
        w.Box("ledge", new Vector3(0, 0.5f, -3), new Vector3(4, 1f, 2));
        var cc = w.Mover(new Vector3(0, 0.05f, 0));

        // 3 m/s for 1 s ends near z = 3, in the middle of the step. The same walk again passes its
        // far edge at 4 and comes back down to the floor.
        w.Walk(cc, new Vector3(0, 0, 3), 1f);
        Assert.InRange(cc.transform.Position.Y, 0.18f, 0.35f);
        Assert.True(cc.IsGrounded);

        w.Walk(cc, new Vector3(0, 0, 3), 1f);
        Assert.InRange(cc.transform.Position.Y, 0f, 0.1f);

        // 10 m of walking would lead from about z = 6 to -4, back over the low step, if the
        // ledge's face at z = -2 did not stop it.
        w.Walk(cc, new Vector3(0, 0, -4), 2.5f);
        Assert.True(cc.transform.Position.Z > -2f + cc.Radius - 0.3f, "a 1 m ledge is too high to step on");
        Assert.InRange(cc.transform.Position.Y, 0f, 0.1f);
    }

    [Fact]
    public void ShrinkingAndGrowingTheCapsule_ChangesWhatBlocksIt()
    {
        using var w = new TestWorld();
        w.Floor();
        // The beam's underside is at 1.75 - 0.25 = 1.5, between the crouched height of 1.2 and the
        // standing height of 2.
        w.Box("beam", new Vector3(0, 1.75f, 3), new Vector3(4, 0.5f, 0.5f));
        var cc = w.Mover(new Vector3(0, 0.05f, 0));

        cc.Height = 1.2f;
        // The centre goes to half the height, which keeps the capsule's foot at the object's own
        // position.
        cc.Center = new Vector3(0, 0.6f, 0);
        w.Walk(cc, new Vector3(0, 0, 3), 2f);
        Assert.True(cc.transform.Position.Z > 4f, "crouched under the beam");

        cc.Height = 2f;
        cc.Center = new Vector3(0, 1f, 0);
        // Without the beam this walk would undo the one before and end near z = 0.
        w.Walk(cc, new Vector3(0, 0, -3), 2f);
        Assert.True(cc.transform.Position.Z > 3f, "standing, the beam blocks the way back");
        // The ray starts inside the mover's own capsule, so it may hit nothing or something else,
        // but not the mover.
        Assert.True(Engine.Physics.Physics.Raycast(cc.transform.Position + Vector3.UnitY, Vector3.UnitZ, out var hit, 5f) == false || hit.Collider != cc);
    }

    [Fact]
    public void RunningIntoALooseBody_ReportsItWithTheMoveDirectionAndIsBlockedByIt()
    {
        using var w = new TestWorld();
        w.Floor();
        var crate = w.Create("crate");
        crate.Transform.Position = new Vector3(0, 0.5f, 2);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<Rigidbody>(r => r.Mass = 50f);
        var cc = w.Mover(new Vector3(0, 0.05f, 0));

        w.Walk(cc, new Vector3(0, 0, 3), 0.5f);

        var hit = cc.GetComponent<PhysicsProbe>()!.Hits.First(h => h.GameObject == crate);
        Assert.Same(crate.GetComponent<Rigidbody>(), hit.Rigidbody);
        Assert.Equal(1f, hit.MoveDirection.Z, 3);
        // The crate reaches 0.5 m from its centre towards the mover, so the mover must still be on
        // the near side of that face.
        Assert.True(cc.transform.Position.Z < crate.Transform.Position.Z - 0.5f, $"cc.transform.Position.Z = {cc.transform.Position.Z}, crate.Transform.Position.Z - 0.5f = {crate.Transform.Position.Z - 0.5f}");
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void SlopesUpToTheLimit_CanBeWalkedUpAndSteeperOnesCannot(float degrees, bool climbs)
    {
        using var w = new TestWorld();
        w.Floor();
        var ramp = w.Box("ramp", new Vector3(0, 0, 6), new Vector3(6, 0.2f, 12));
        // Tilted about x so it rises towards +z from the floor at z = 0 (x right, y up, z forward).
        var angle = degrees * MathF.PI / 180f;
        // A negative turn about x lifts the +z end: the ramp's long axis becomes (0, sin, cos) of
        // the angle.
        ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        // Puts the centre half the ramp's length, 6 m, up the slope from z = 0. At 30 degrees that
        // is y = 2.9 and z = 5.2, which leaves the lower end of the top face about level with the
        // floor.
        ramp.Transform.Position = new Vector3(0, MathF.Sin(angle) * 6f - 0.1f, MathF.Cos(angle) * 6f);
        w.Step();
        var cc = w.Mover(new Vector3(0, 0.05f, -2));

        w.Walk(cc, new Vector3(0, 0, 3), 3f);

        // 3 m/s for 3 s from z = -2 can reach about z = 7. The 30 degree ramp passes a height of 2
        // at z = 3.5, so there is distance to spare, and staying below 2 means the slope was
        // refused.
        Assert.Equal(climbs, cc.transform.Position.Y > 2f);
    }
}
