/*
 * Tests how a walking character pushes loose bodies: sideways along the ground, but not when it
 * lands on one or when the body is kinematic. Scene builds the floor, crate and player and lets
 * them settle, and hands the world to the caller, who must dispose it. The tests call Move
 * directly and read the crate's velocity afterwards.
 */
using System.Numerics;
using Engine.Physics;
using Game.Dressing;
using TestKit;

namespace Game.Combat.Tests.Dressing;

public class PushTests
{
    private static (TestWorld w, CharacterController player, Rigidbody crate) Scene(Vector3 playerAt, bool kinematic = false)
    {
        var w = new TestWorld();
        w.Floor();
        var crate = w.Body("crate", new Vector3(1.5f, 0.25f, 0f));
        crate.IsKinematic = kinematic;
        var player = w.Player(playerAt);
        player.gameObject.AddComponent<pushbodies>();
        w.Step(30);
        return (w, player, crate);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void WalkingIntoALooseBody_PushesItAlongTheGroundAtPushPowerNeverUp(float climb)
    {
        var (w, player, crate) = Scene(new Vector3(0f, 0f, 0f));
        using var _ = w;
        // The slanted direction gives the push both an X and a Z part to check, and the climb of 1
        // would show up as a vertical velocity if it were passed on.
        var dir = Vector3.Normalize(new Vector3(1f, 0f, 0.3f));
        var hit = false;
        for (var i = 0; i < 60 && !hit; i++)
        {
            player.Move((dir * 3f + new Vector3(0f, climb, 0f)) * TestWorld.Frame);
            hit = crate.Velocity.LengthSquared() > 0.5f;
            // No step after the hit: physics would let friction and gravity alter the velocity
            // before it is read.
            if (!hit) w.Step();
        }

        Assert.True(hit, "the walk reached the crate");
        Assert.Equal(0f, crate.Velocity.Y);
        Assert.Equal(2f, crate.Velocity.Length(), 3f);
        Assert.True(crate.Velocity.X > 0f && crate.Velocity.Z > 0f, $"{crate.Velocity}");
    }

    [Fact]
    public void SteppingDownOntoABodyOrWalkingIntoAKinematicOne_PushesNothing()
    {
        var (w, player, crate) = Scene(new Vector3(1.5f, 0.6f, 0f));
        using (w)
        {
            // The feet start at 0.6 and the crate's top is at 0.5, so the move of 0.3 is stopped
            // after about 0.1 by landing on it.
            player.Move(new Vector3(0f, -0.3f, 0f));
            Assert.True(player.IsGrounded, "standing on the crate");
            Assert.True(crate.Velocity.Length() < 1e-3f, $"{crate.Velocity}");
        }

        var (w2, player2, fixedCrate) = Scene(Vector3.Zero, kinematic: true);
        using (w2)
        {
            // 40 moves of 0.05 ask for 2 units, while the gap to the crate is 0.85, so most of
            // them press against it.
            for (var i = 0; i < 40; i++) player2.Move(new Vector3(3f * TestWorld.Frame, 0f, 0f));
            Assert.Equal(Vector3.Zero, fixedCrate.Velocity);
            Assert.Equal(new Vector3(1.5f, 0.25f, 0f), fixedCrate.transform.Position);
        }
    }
}
