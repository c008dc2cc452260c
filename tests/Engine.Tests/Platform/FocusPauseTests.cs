/*
 * Checks how FocusPause halts a world when its window loses focus and lets it run again
 * afterwards. The Step helper plays the host's frame loop: it passes the focus state and elapsed
 * time to FocusPause.Frame and steps the world by the result. The tests then watch the clock, held
 * input and audio, and how the focus pause combines with the clock's separate PlatformPaused flag.
 */
using Engine.Audio;
using Engine.Platform;
using TestKit;

namespace Engine.Tests.Platform;

public class FocusPauseTests
{
    private const float Frame = 1f / 60f;

    private static void Step(TestWorld t, FocusPause focus, bool focused, float dt = Frame) => t.World.Step(focus.Frame(t.World, focused, dt));

    [Fact]
    public void LosingFocus_StopsTimeSoundAndHeldInput_ReturningResumesWithOneClampedFrame()
    {
        using var t = new TestWorld();
        var focus = new FocusPause();
        var audio = t.World.GetSystem<AudioSystem>();
        // A focused frame has to come first, because a window that has not yet had focus does not
        // count as having lost it.
        Step(t, focus, true);
        t.Hold("Fire1");
        Step(t, focus, true);
        Assert.True(t.Input.GetButton("Fire1"));
        var before = t.Clock.Time;

        Step(t, focus, false);
        Step(t, focus, false, 0.05f);

        Assert.True(focus.Lost);
        Assert.Equal(before, t.Clock.Time);
        Assert.Equal(0f, t.Clock.RealDeltaTime);
        Assert.False(t.Input.GetButton("Fire1"));
        Assert.Equal(0, audio.RenderAhead(new float[256], 4800));

        // Back after a long time away: one nominal frame, not the whole absence.
        Step(t, focus, true, 2.5f);
        Assert.False(focus.Lost);
        Assert.Equal(before + Frame, t.Clock.Time, 5);
        Assert.True(audio.RenderAhead(new float[256], 4800) > 0, "sound renders again once focus is back");
        // Only the returning frame is cut to 1/60 s; this next one counts its full 0.05 s.
        Step(t, focus, true, 0.05f);
        Assert.Equal(before + Frame + 0.05f, t.Clock.Time, 4);
    }

    /// <summary>
    /// The two causes of a pause are held apart, so time runs only when both are gone. Each half of
    /// the test ends one cause while the other still holds.
    /// </summary>
    [Fact]
    public void AnAdvertsPauseAndAFocusChange_NeverUndoEachOther()
    {
        using var t = new TestWorld();
        var focus = new FocusPause();
        Step(t, focus, true);

        // Advert opens, focus goes and comes back: the advert's pause holds.
        t.Clock.PlatformPaused = true;
        Step(t, focus, false);
        Step(t, focus, true);
        Assert.True(t.Clock.Halted);

        // Focus goes, the advert closes meanwhile: still paused until focus returns.
        Step(t, focus, false);
        t.Clock.PlatformPaused = false;
        var at = t.Clock.Time;
        Step(t, focus, false);
        Assert.Equal(at, t.Clock.Time);
        Step(t, focus, true);
        Assert.True(t.Clock.Time > at, $"t.Clock.Time = {t.Clock.Time}, at = {at}");
    }

    [Fact]
    public void AWindowThatNeverHadFocus_IsNotPaused()
    {
        using var t = new TestWorld();
        var focus = new FocusPause();
        Step(t, focus, false);
        Step(t, focus, false);
        Assert.False(focus.Lost);
        // Both unfocused frames count in full, 2/60 s together.
        Assert.Equal(2 * Frame, t.Clock.Time, 5);
    }
}
