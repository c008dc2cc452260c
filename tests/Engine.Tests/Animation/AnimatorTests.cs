/*
 * Checks the animator's named parameters, its damped float setter and its state machine.
 * Parameters can be set and read at once, without stepping the world; transitions are taken as the
 * world steps, when their conditions are compared with those parameters. The state machine poses
 * the object through an Animation component on the same object.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using TestKit;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void Parameters_ReadBackWhatWasSet_AndDefaultWhenNeverSet()
    {
        using var w = new TestWorld();
        var a = new GameObject("Head").AddComponent<Animator>();
        a.SetBool("grounded", true);
        a.SetInteger("weapon", 3);
        a.SetFloat("speed", 2.5f);
        a.SetTrigger("jump");

        Assert.True(a.GetBool("grounded"));
        Assert.Equal(3, a.GetInteger("weapon"));
        Assert.Equal(2.5f, a.GetFloat("speed"));
        Assert.True(a.GetTrigger("jump"));
        a.ResetTrigger("jump");
        Assert.False(a.GetTrigger("jump"));
        // Reading a name that was never set gives false or 0 instead of failing.
        Assert.False(a.GetBool("missing"));
        Assert.Equal(0f, a.GetFloat("missing"));
    }

    [Fact]
    public void DampedSetFloat_ApproachesTheTargetSmoothly_AndDecaysBackToZero()
    {
        using var w = new TestWorld();
        var a = new GameObject("Weapon").AddComponent<Animator>();
        var previous = 0f;
        for (var i = 0; i < 10; i++)
        {
            // The last two arguments are the damping time and the time passed per call. Each call
            // moves part of the way, so the value must rise every time yet stay under 4.
            a.SetFloat("speed", 4f, 2f, 0.1f);
            var now = a.GetFloat("speed");
            Assert.True(now > previous && now < 4f, $"step {i}: {now}");
            previous = now;
        }
        // At 0.1 s a call this is 40 s, twenty times the damping time, enough to settle within two
        // decimals.
        for (var i = 0; i < 400; i++) a.SetFloat("speed", 4f, 2f, 0.1f);
        Assert.Equal(4f, a.GetFloat("speed"), 2);

        for (var i = 0; i < 400; i++) a.SetFloat("speed", 0f, 2f, 0.1f);
        Assert.Equal(0f, a.GetFloat("speed"), 2);
        Assert.True(a.GetFloat("speed") >= -0.05f);

        // With a damping time of 0 the value is set at once.
        a.SetFloat("speed", 3f, 0f, 0.1f);
        Assert.Equal(3f, a.GetFloat("speed"));
    }

    [Fact]
    public void StateMachine_FollowsParameters_UsesUpTriggers_AndWaitsForExitTime()
    {
        using var w = new TestWorld();
        var bob = new AnimationClip("bob", 0.5f, WrapMode.Loop).AddPosition("", new Keyframe(0f, Vector3.Zero), new Keyframe(0.25f, Vector3.UnitY), new Keyframe(0.5f, Vector3.Zero));
        var jump = new AnimationClip("jump", 0.4f).AddPosition("", new Keyframe(0f, Vector3.Zero), new Keyframe(0.4f, Vector3.UnitZ));
        var head = new AnimatorController("head");
        // The first state added is the one the animator starts in; this one has no clip.
        head.AddState("idle");
        head.AddState("walk", bob).AddTransition("idle", 0f).When("speed", AnimatorConditionMode.Less, 0.1f);
        head.States[0].AddTransition("walk", 0f).When("speed", AnimatorConditionMode.Greater, 0.1f);
        // Needs both "grounded" and an exit time of 1, meaning the clip has played through once.
        head.AddState("jump", jump).AddTransition("idle", 0f, exitTime: 1f).When("grounded", AnimatorConditionMode.If);
        head.AddAnyStateTransition("jump", 0f).When("jump", AnimatorConditionMode.If);

        var a = new GameObject("Head").AddComponent<Animator>(x => x.Controller = head);
        Assert.Equal("idle", a.CurrentStateName);

        a.SetFloat("speed", 1f);
        w.Step(2, 0.1f);
        Assert.Equal("walk", a.CurrentStateName);
        // The clip plays under its state's name, "walk", not its own name, "bob". The test never
        // adds the Animation component; the animator supplies it.
        Assert.True(a.GetComponent<Engine.Animation.Animation>()!.IsPlayingClip("walk"));

        a.SetTrigger("jump");
        a.SetBool("grounded", true);
        w.Step();
        Assert.Equal("jump", a.CurrentStateName);
        // Taking the transition uses up the trigger, so the any-state transition cannot fire again
        // from the same SetTrigger.
        Assert.False(a.GetTrigger("jump"));
        w.Step(2, 0.1f);
        Assert.Equal("jump", a.CurrentStateName); // grounded, but the jump clip has not played out
        // Stops as soon as "idle" is entered: "speed" is still 1, so further steps would lead on
        // to "walk".
        w.StepUntil(() => a.IsInState("idle"), 10, 0.1f);
        Assert.Equal("idle", a.CurrentStateName);
        // "idle" has no clip to pose the object, so the jump's end position stays.
        Assert.Equal(1f, a.transform.LocalPosition.Z, 3);
    }
}
