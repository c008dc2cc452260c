/*
 * Tests the Animator in two parts: its named parameters, plain and damped, and the state machine
 * that reads them. The parameter cases never step the world, because damping advances by the delta
 * passed to each SetFloat call. The state machine case sets parameters, steps frames so that
 * transitions are evaluated, and checks both the current state and the clip that the Animation
 * component plays for it.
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
        a.SetFloat("speed", 2.5f);

        Assert.True(a.GetBool("grounded"), "grounded was set");
        Assert.Equal(2.5f, a.GetFloat("speed"));
        Assert.False(a.GetBool("missing"), "a bool never set reads false");
        Assert.Equal(0f, a.GetFloat("missing"));
    }

    [Fact]
    public void DampedSetFloat_ApproachesTheTargetSmoothly_AndDecaysBackToZero()
    {
        using var w = new TestWorld();
        var a = new GameObject("Weapon").AddComponent<Animator>();
        var previous = 0f;
        // Each call moves the value part of the way from what the previous call left, so ten calls
        // must climb strictly and stay below 4.
        for (var i = 0; i < 10; i++)
        {
            a.SetFloat("speed", 4f, 2f, 0.1f);
            var now = a.GetFloat("speed");
            Assert.True(now > previous && now < 4f, $"step {i}: {now}");
            previous = now;
        }
        // 400 calls of 0.1 s are 40 s, twenty times the damping time of 2 s, so the value has
        // settled to two decimals.
        for (var i = 0; i < 400; i++) a.SetFloat("speed", 4f, 2f, 0.1f);
        Assert.Equal(4f, a.GetFloat("speed"), 2);

        for (var i = 0; i < 400; i++) a.SetFloat("speed", 0f, 2f, 0.1f);
        Assert.Equal(0f, a.GetFloat("speed"), 2);
        Assert.True(a.GetFloat("speed") >= -0.05f, $"speed overshot to {a.GetFloat("speed")}");

        // With a damping time of 0 the value jumps to the target in one call.
        a.SetFloat("speed", 3f, 0f, 0.1f);
        Assert.Equal(3f, a.GetFloat("speed"));
    }

    [Fact]
    public void StateMachine_FollowsParameters_FromAnyStateFirst_AndPlaysEachStatesClip()
    {
        using var w = new TestWorld();
        var bob = new AnimationClip("bob", 0.5f, WrapMode.Loop).AddPosition("", new Keyframe(0f, Vector3.Zero), new Keyframe(0.25f, Vector3.UnitY), new Keyframe(0.5f, Vector3.Zero));
        var jump = new AnimationClip("jump", 0.4f).AddPosition("", new Keyframe(0f, Vector3.Zero), new Keyframe(0.4f, Vector3.UnitZ));
        var head = new AnimatorController("head");
        head.AddState("idle");
        head.AddState("walk", bob).AddTransition("idle", 0f).When("speed", AnimatorConditionMode.Less, 0.1f);
        // States[0] is idle, the first state added, which is also the state the machine starts in.
        head.States[0].AddTransition("walk", 0f).When("speed", AnimatorConditionMode.Greater, 0.1f);
        head.AddState("jump", jump).AddTransition("idle", 0f).When("grounded", AnimatorConditionMode.If).When("jump", AnimatorConditionMode.IfNot);
        head.AddAnyStateTransition("jump", 0f).When("jump", AnimatorConditionMode.If);

        var a = new GameObject("Head").AddComponent<Animator>(x => x.Controller = head);
        // The test adds only the Animator, so the Animation component must come with it. The name
        // is written in full because Animation alone would resolve to the namespace
        // Engine.Tests.Animation.
        var clips = a.GetComponent<Engine.Animation.Animation>()!;
        Assert.Equal("idle", a.CurrentStateName);

        a.SetFloat("speed", 1f);
        w.Step(2, 0.1f);
        Assert.Equal("walk", a.CurrentStateName);
        Assert.True(clips.IsPlayingClip("walk"), "the walk state plays its clip");

        // The any-state jump wins over the walk's own way back to idle.
        a.SetFloat("speed", 0f);
        // Both ways out of walk now hold, speed below 0.1 and jump set, so the result depends on
        // the any-state transition being tried first.
        a.SetBool("jump", true);
        w.Step();
        Assert.Equal("jump", a.CurrentStateName);
        Assert.False(clips.IsPlayingClip("walk"), "leaving walk stops its clip");

        // Every condition of a transition must hold: grounded alone does not end the jump.
        a.SetBool("grounded", true);
        // The any-state condition stays true during these frames, yet z reaches 1, so the 0.4 s
        // clip runs to its end rather than being started over each frame.
        w.Step(5, 0.1f);
        Assert.Equal("jump", a.CurrentStateName);
        Assert.Equal(1f, a.transform.LocalPosition.Z, 3);

        a.SetBool("jump", false);
        w.Step();
        Assert.Equal("idle", a.CurrentStateName);
    }
}
