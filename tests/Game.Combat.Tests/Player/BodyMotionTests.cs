/*
 * Takes one body made from the player template through standing, walking, jumping, landing and
 * stopping, and after each phase expects the Animators on weaponroot and head to be in the same
 * state. The phases form one run: each starts from the motion the last one left, so their order
 * matters.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Game.Content;
using Game.Content.Player;
using Game.Player;
using TestKit;

namespace Game.Combat.Tests.Player;

public sealed class BodyMotionTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose()
    {
        FreshLaunch.Reset();
        w.Dispose();
    }

    [Fact]
    public void TheRigAndHeadMachines_StandMoveAndLeaveTheGround_WithTheBody()
    {
        w.Build(() =>
        {
            // The box is 1 high and centred at -0.5, which puts its top at y = 0, just under the
            // player's start at 0.05.
            w.Create("Floor").AddComponent<BoxCollider>(b =>
            {
                b.Center = new Vector3(0f, -0.5f, 0f);
                b.Size = new Vector3(100f, 1f, 100f);
            });
            return 0;
        });
        var player = Component.Instantiate(PlayerTemplate.Template, new Vector3(0f, 0.05f, 0f), Quaternion.Identity, null);
        var body = player.GetComponent<playercontroller>()!;
        var mover = player.GetComponent<CharacterController>()!;
        var rig = body.weaponroot!.GetComponent<Animator>()!;
        var head = body.head!.GetComponent<Animator>()!;
        void Expect(string state, string when)
        {
            Assert.True(rig.IsInState(state), $"{when}: the rig is in {rig.CurrentStateName}, not {state}");
            Assert.True(head.IsInState(state), $"{when}: the head is in {head.CurrentStateName}, not {state}");
        }

        w.StepSeconds(0.5f);
        Expect(PlayerMotion.Idle, "standing");

        w.Input.SetAxis(InputNames.Vertical, 1f);
        w.StepSeconds(1f);
        Expect(PlayerMotion.Moving, "walking");

        // Held until the mover really leaves the ground, then released so that the landing is not
        // followed by another jump.
        w.Hold(InputNames.Jump);
        Assert.True(w.StepUntil(() => !mover.IsGrounded, 180), "the body never jumped");
        w.Release(InputNames.Jump);
        w.Step();
        Expect(PlayerMotion.Air, "jumping");
        Assert.True(w.StepUntil(() => mover.IsGrounded, 180), "the body never landed");
        w.Step(2);
        // The vertical axis has stayed at 1 through the jump, which is why the landing leads to
        // Moving and not to Idle.
        Expect(PlayerMotion.Moving, "landed while walking");

        w.Input.SetAxis(InputNames.Vertical, 0f);
        w.StepSeconds(3f);
        Expect(PlayerMotion.Idle, "stopped");
    }
}
