/*
 * Drives audio sources through a headless world and checks when they count as playing, where their
 * clip position stands and how many mixer voices they hold. Most tests build a source with Source,
 * start it, step the world's clock and then read Time and IsPlaying. No sound is measured, so the
 * clips are silent and only their length matters. Each test gets a world of its own, which Dispose
 * ends.
 */
using Engine.Audio;
using Engine.Core;
using TestKit;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly TestWorld tw = new();

    private static AudioClip Clip(float seconds, int rate = Synth.Rate) =>
        new("beep", new float[(int)(seconds * rate)], 1, rate);

    /// <summary>
    /// PlayOnAwake goes off before the caller's settings run, so a test hears nothing until it
    /// calls Play, yet can still switch it back on. The settings are in place before the component
    /// wakes.
    /// </summary>
    private AudioSource Source(AudioClip? clip, Action<AudioSource>? settings = null) =>
        tw.Create("speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.PlayOnAwake = false;
            settings?.Invoke(s);
        });

    /// <summary>Frames stepped until the source falls silent.</summary>
    private float SecondsUntilSilent(AudioSource s)
    {
        var frames = 0;
        // The cap of 1000 frames ends the loop when a source never falls silent, so the test fails
        // on its number and does not hang.
        while (s.IsPlaying && frames < 1000) { tw.Step(); frames++; }
        return frames * TestWorld.Frame;
    }

    [Theory]
    [InlineData(1f, Synth.Rate, 0.5f)]
    [InlineData(2f, Synth.Rate, 0.25f)]
    [InlineData(0.5f, Synth.Rate, 1f)]
    [InlineData(1f, 22050, 0.5f)] // a clip at its own rate lasts its own length
    public void Clip_EndsOnItsOwnAfterItsLengthOverThePitch(float pitch, int rate, float expected)
    {
        var s = Source(Clip(0.5f, rate), s => s.Pitch = pitch);
        s.Play();
        Assert.True(s.IsPlaying);
        // Half a second of clip at pitch 2 lasts 0.5 / 2 = 0.25 s. The tolerance is a little more
        // than one frame, because the end is only noticed on a whole step.
        Assert.Equal(expected, SecondsUntilSilent(s), 0.02f);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void LoopingClip_PlaysOnAndWrapsItsTime()
    {
        var s = Source(Clip(0.5f), s => s.Loop = true);
        s.Play();
        tw.StepSeconds(1.2f);
        Assert.True(s.IsPlaying);
        // 1.2 s into a 0.5 s loop is two full passes and 0.2 s of the third.
        Assert.InRange(s.Time, 0.15f, 0.25f);
        s.Loop = false;
        // With looping off the current pass still plays out: 0.5 - 0.2 leaves about 0.3 s.
        Assert.InRange(SecondsUntilSilent(s), 0.25f, 0.35f);
    }

    [Fact]
    public void OneShot_LayersOverTheClipAndCountsAsPlayingUntilBothEnd()
    {
        var s = Source(Clip(0.3f));
        s.Play();
        tw.StepSeconds(0.1f);
        // Started at 0.1 s, the one-shot ends at 0.6 s. After the next step the time is 0.35 s,
        // past the 0.3 s clip, with 0.25 s of the one-shot left.
        s.PlayOneShot(Clip(0.5f), 0.5f);
        Assert.Equal(2, tw.World.GetSystem<AudioSystem>().Mixer.VoiceCount);
        tw.StepSeconds(0.25f);
        Assert.Equal(0f, s.Time); // the clip has ended, the one-shot has not
        Assert.True(s.IsPlaying);
        Assert.InRange(SecondsUntilSilent(s), 0.2f, 0.3f);

        s.Play();
        s.PlayOneShot(Clip(1f));
        // Stop ends the one-shots together with the clip, so no voice remains.
        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Equal(0, tw.World.GetSystem<AudioSystem>().Mixer.VoiceCount);
    }

    [Fact]
    public void MoreOneShotsThanASourceKeeps_ReplaceTheOldest()
    {
        // Without a clip of its own, each voice counted here is a one-shot.
        var s = Source(null);
        for (var i = 0; i < AudioSource.MaxOneShots + 3; i++) s.PlayOneShot(Clip(1f));
        Assert.Equal(AudioSource.MaxOneShots, tw.World.GetSystem<AudioSystem>().Mixer.VoiceCount);
    }

    [Fact]
    public void Pause_HoldsThePositionUntilResumed()
    {
        var s = Source(Clip(1f));
        s.Play();
        s.PlayOneShot(Clip(1f));
        tw.StepSeconds(0.25f);
        s.Pause();
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);
        var held = s.Time;
        tw.StepSeconds(2f);
        // Compared without tolerance: a paused position must not drift at all, however long the
        // world runs on.
        Assert.Equal(held, s.Time);
        s.UnPause();
        Assert.True(s.IsPlaying);
        tw.StepSeconds(0.25f);
        Assert.Equal(0.5f, s.Time, 0.02f);

        // Play on a paused source resumes it, on a playing one restarts it.
        s.Pause();
        s.Play();
        Assert.Equal(0.5f, s.Time, 0.02f);
        Assert.True(s.IsPlaying);
        s.Play();
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void Sound_FollowsRealFrameTimeStandsStillUnderThePlatformPauseAndIgnoresTheTimeScale()
    {
        var s = Source(Clip(2f));
        s.Play();
        tw.Clock.TimeScale = 0f; // the game's pause menu still plays its sounds
        tw.StepSeconds(0.5f);
        Assert.Equal(0.5f, s.Time, 0.02f);
        tw.Clock.PlatformPaused = true;
        tw.StepSeconds(0.5f);
        Assert.Equal(0.5f, s.Time, 0.02f);
        tw.Clock.PlatformPaused = false;
        // Unlike Pause on the source, the listener's pause freezes the position while the source
        // still reports that it is playing.
        AudioListener.Pause = true;
        tw.StepSeconds(0.5f);
        Assert.Equal(0.5f, s.Time, 0.02f);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void SwitchingOff_StopsAndSwitchingOnStartsAgainWhenItPlaysOnAwake()
    {
        var s = Source(Clip(1f), s => s.PlayOnAwake = true);
        Assert.True(s.IsPlaying);
        tw.StepSeconds(0.5f);
        s.Enabled = false;
        Assert.False(s.IsPlaying);
        s.Play(); // a switched-off source stays silent
        s.PlayOneShot(Clip(1f));
        Assert.False(s.IsPlaying);
        // Starts from zero and not from the 0.5 s reached earlier: switching off dropped the
        // position.
        s.Enabled = true;
        Assert.True(s.IsPlaying);
        Assert.Equal(0f, s.Time);

        s.gameObject.SetActive(false);
        Assert.False(s.IsPlaying);
        var quiet = Source(Clip(1f));
        Assert.False(quiet.IsPlaying);
    }

    [Fact]
    public void NewClip_StopsTheOldOneAndASourceWithoutAClipStaysSilent()
    {
        var s = Source(Clip(1f));
        s.Play();
        // Assigning a clip stops playback and does not start the new one, so a caller has to call
        // Play again.
        s.Clip = Clip(1f);
        Assert.False(s.IsPlaying);
        s.Clip = null;
        s.Play();
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void DestroyingTheObject_FreesItsVoices()
    {
        var s = Source(Clip(1f));
        s.Play();
        s.PlayOneShot(Clip(1f));
        Component.Destroy(s.gameObject);
        // Destruction takes effect at the end of a frame, so the voices are only gone after a
        // step.
        tw.Step();
        Assert.Equal(0, tw.World.GetSystem<AudioSystem>().Mixer.VoiceCount);
    }

    public void Dispose() => tw.Dispose();
}
