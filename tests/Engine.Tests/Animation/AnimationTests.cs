/*
 * Tests the clip player by stepping a TestWorld in 0.1 s frames and reading back the pose written
 * to the transforms. All but the default-clip case share the rig from Gun, start a clip by name,
 * step, and compare a position with the clip time that should have passed. The first frame after a
 * start shows the start pose without advancing, so at speed 1 a clip stands at (frames - 1) * 0.1
 * s.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using TestKit;
using Anim = Engine.Animation.Animation;

namespace Engine.Tests.Animation;

public class AnimationTests
{
    private const float Dt = 0.1f;

    /// <summary>A gun with a child "Slide" that a 1 s clip moves from 0 to 1 on x.</summary>
    private static (Anim anim, Transform slide) Gun(WrapMode wrap = WrapMode.Once)
    {
        var gun = new GameObject("Gun");
        var slide = new GameObject("Slide", gun.Transform).Transform;
        var anim = gun.AddComponent<Anim>(a => a.PlayAutomatically = false);
        // The empty path in AddRotation targets the gun itself, so one clip drives both the
        // parent's turn and the child's slide.
        anim.AddClip(new AnimationClip("fire", 1f, wrap)
            .AddPosition("Slide", new Keyframe(0f, Vector3.Zero), new Keyframe(1f, Vector3.UnitX))
            .AddRotation("", new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(0f, 90f, 0f))));
        // Reload keeps y at 1 throughout and fire keeps it at 0, so during a cross-fade the
        // slide's y shows how far the blend has gone.
        anim.AddClip(new AnimationClip("reload", 2f)
            .AddPosition("Slide", new Keyframe(0f, Vector3.UnitY), new Keyframe(2f, Vector3.UnitY)));
        return (anim, slide);
    }

    [Fact]
    public void Play_PosesTargetsByLinearKeys_AndAOnceClipStopsAfterItsLengthOverSpeed()
    {
        using var w = new TestWorld();
        var (anim, slide) = Gun();
        anim["fire"]!.Speed = 2f;

        Assert.True(anim.Play("fire"));
        w.Step(1, Dt); // the first frame shows the start pose
        Assert.Equal(0f, slide.LocalPosition.X, 4);
        // Two advancing frames at speed 2 make 2 * 0.1 * 2 = 0.4 s, hence x at 0.4 and a turn of
        // 0.4 * 90 = 36 degrees.
        w.Step(2, Dt);
        Assert.Equal(0.4f, slide.LocalPosition.X, 4);
        Assert.Equal(36f, anim.transform.LocalEulerAngles.Y, 2);
        Assert.True(anim.IsPlaying);
        Assert.True(anim.IsPlayingClip("fire"));
        Assert.False(anim.IsPlayingClip("reload"));

        var frames = 3;
        while (anim.IsPlaying) { w.Step(1, Dt); frames++; }
        Assert.Equal(6, frames); // 1 s at speed 2, plus the start frame
        Assert.Equal(1f, slide.LocalPosition.X, 4); // held at the end pose
        Assert.Equal(0f, anim["fire"]!.Time);
        Assert.Equal(2f, anim["fire"]!.Speed); // speed kept for the next play
    }

    /// <summary>
    /// Sixteen frames are the start frame plus fifteen of 0.1 s, so 1.5 s of a 1 s clip. Loop wraps
    /// to 0.5, PingPong has come back from 1 to 0.5, and the other two hold the end pose, but only
    /// Once stops playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 0.5f, true)]
    [InlineData(WrapMode.PingPong, 0.5f, true)]
    [InlineData(WrapMode.ClampForever, 1f, true)]
    [InlineData(WrapMode.Once, 1f, false)]
    public void WrapModes_AfterOneAndAHalfLengths(WrapMode wrap, float expectedX, bool playing)
    {
        using var w = new TestWorld();
        var (anim, slide) = Gun(wrap);
        anim.Play("fire");
        w.Step(16, Dt);
        Assert.Equal(expectedX, slide.LocalPosition.X, 3);
        Assert.Equal(playing, anim.IsPlaying);
    }

    [Fact]
    public void CrossFade_BlendsIntoTheNewClip_ThenStopsTheOld()
    {
        using var w = new TestWorld();
        var (anim, slide) = Gun(WrapMode.Loop);
        anim.Play("fire");
        w.Step(3, Dt);

        // The fade takes 0.4 s: after one frame both clips must still contribute, and after five
        // the old one must have been stopped.
        anim.CrossFade("reload", 0.4f);
        w.Step(1, Dt);
        Assert.True(anim.IsPlayingClip("fire"));
        Assert.True(anim.IsPlayingClip("reload"));
        Assert.InRange(slide.LocalPosition.Y, 0.01f, 0.99f);

        w.Step(4, Dt);
        Assert.False(anim.IsPlayingClip("fire"));
        Assert.True(anim.IsPlayingClip("reload"));
        Assert.Equal(1f, slide.LocalPosition.Y, 3);
    }

    [Fact]
    public void Stop_Unknown_PlayingAgain_AndTimeScale()
    {
        using var w = new TestWorld();
        var (anim, slide) = Gun();
        anim.Play("fire");
        w.Step(4, Dt);
        anim.Stop();
        Assert.False(anim.IsPlaying);
        Assert.Equal(0f, anim["fire"]!.NormalizedTime);

        Assert.False(anim.Play("nope"));
        Assert.True(w.Logged(LogLevel.Warning, "no clip named 'nope'"), TestWorld.CapturedLog);
        Assert.Null(anim["nope"]);

        // Play on a clip already playing carries on; the clock's scale stops it in place.
        anim.Play("fire");
        w.Step(4, Dt);
        // A restart here would lose the 0.3 s reached by one start frame and three advancing ones,
        // which is the time checked after the clock has stood still.
        anim.Play("fire");
        w.Clock.TimeScale = 0f;
        w.Step(5, Dt);
        Assert.Equal(0.3f, anim["fire"]!.Time, 3);
        w.Clock.TimeScale = 1f;
        w.Step(1, Dt);
        Assert.Equal(0.4f, slide.LocalPosition.X, 3);
    }

    [Fact]
    public void DefaultClip_PlaysWhenSwitchedOn_AndSwitchingOffStopsEverything()
    {
        using var w = new TestWorld();
        var hand = new GameObject("Hand");
        var clip = new AnimationClip("throwAnim", 0.8f).AddPosition("", new Keyframe(0f, Vector3.Zero), new Keyframe(0.8f, Vector3.UnitZ));
        // PlayAutomatically keeps its default here, so the clip starts without a call to Play.
        var anim = w.Build(() => hand.AddComponent<Anim>(a => a.DefaultClip = clip));
        Assert.True(anim.IsPlayingClip("throwAnim"));
        Assert.Equal(0.8f, anim.DefaultClip!.Length);
        w.Step(3, Dt);

        hand.SetActive(false);
        Assert.False(anim.IsPlaying);
        // Switching on again starts the default clip from 0 instead of resuming where it was cut
        // off.
        hand.SetActive(true);
        Assert.True(anim.IsPlaying);
        Assert.Equal(0f, anim["throwAnim"]!.Time);
    }
}
