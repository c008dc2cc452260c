using Engine.Audio;
using Engine.Core;
using TestKit;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly TestWorld tw = new();

    private static AudioClip Clip(float seconds, int rate = Synth.Rate) =>
        new("beep", new float[(int)(seconds * rate)], 1, rate);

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
        while (s.IsPlaying && frames < 1000) { tw.Step(); frames++; }
        return frames * TestWorld.Frame;
    }

    [Theory]
    [InlineData(1f, Synth.Rate, 0.5f)]
    [InlineData(2f, Synth.Rate, 0.25f)]
    [InlineData(0.5f, Synth.Rate, 1f)]
    [InlineData(1f, 22050, 0.5f)] // a clip at its own rate lasts its own length
    public void A_clip_ends_on_its_own_after_its_length_over_the_pitch(float pitch, int rate, float expected)
    {
        var s = Source(Clip(0.5f, rate), s => s.Pitch = pitch);
        s.Play();
        Assert.True(s.IsPlaying);
        Assert.Equal(expected, SecondsUntilSilent(s), 0.02f);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void A_looping_clip_plays_on_and_wraps_its_time()
    {
        var s = Source(Clip(0.5f), s => s.Loop = true);
        s.Play();
        tw.StepSeconds(1.2f);
        Assert.True(s.IsPlaying);
        Assert.InRange(s.Time, 0.15f, 0.25f);
        s.Loop = false;
        Assert.InRange(SecondsUntilSilent(s), 0.25f, 0.35f);
    }

    [Fact]
    public void A_one_shot_layers_over_the_clip_and_counts_as_playing_until_both_end()
    {
        var s = Source(Clip(0.3f));
        s.Play();
        tw.StepSeconds(0.1f);
        s.PlayOneShot(Clip(0.5f), 0.5f);
        Assert.Equal(2, tw.World.GetSystem<AudioSystem>().Mixer.VoiceCount);
        tw.StepSeconds(0.25f);
        Assert.Equal(0f, s.Time); // the clip has ended, the one-shot has not
        Assert.True(s.IsPlaying);
        Assert.InRange(SecondsUntilSilent(s), 0.2f, 0.3f);

        s.Play();
        s.PlayOneShot(Clip(1f));
        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Equal(0, tw.World.GetSystem<AudioSystem>().Mixer.VoiceCount);
    }

    [Fact]
    public void More_one_shots_than_a_source_keeps_replace_the_oldest()
    {
        var s = Source(null);
        for (var i = 0; i < AudioSource.MaxOneShots + 3; i++) s.PlayOneShot(Clip(1f));
        Assert.Equal(AudioSource.MaxOneShots, tw.World.GetSystem<AudioSystem>().Mixer.VoiceCount);
    }

    [Fact]
    public void Pause_holds_the_position_until_resumed()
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
    public void Sound_follows_real_frame_time_stands_still_under_the_platform_pause_and_ignores_the_time_scale()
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
        AudioListener.Pause = true;
        tw.StepSeconds(0.5f);
        Assert.Equal(0.5f, s.Time, 0.02f);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void Switching_off_stops_and_switching_on_starts_again_when_it_plays_on_awake()
    {
        var s = Source(Clip(1f), s => s.PlayOnAwake = true);
        Assert.True(s.IsPlaying);
        tw.StepSeconds(0.5f);
        s.Enabled = false;
        Assert.False(s.IsPlaying);
        s.Play(); // a switched-off source stays silent
        s.PlayOneShot(Clip(1f));
        Assert.False(s.IsPlaying);
        s.Enabled = true;
        Assert.True(s.IsPlaying);
        Assert.Equal(0f, s.Time);

        s.gameObject.SetActive(false);
        Assert.False(s.IsPlaying);
        var quiet = Source(Clip(1f));
        Assert.False(quiet.IsPlaying);
    }

    [Fact]
    public void A_new_clip_stops_the_old_one_and_a_source_without_a_clip_stays_silent()
    {
        var s = Source(Clip(1f));
        s.Play();
        s.Clip = Clip(1f);
        Assert.False(s.IsPlaying);
        s.Clip = null;
        s.Play();
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Destroying_the_object_frees_its_voices()
    {
        var s = Source(Clip(1f));
        s.Play();
        s.PlayOneShot(Clip(1f));
        Component.Destroy(s.gameObject);
        tw.Step();
        Assert.Equal(0, tw.World.GetSystem<AudioSystem>().Mixer.VoiceCount);
    }

    public void Dispose() => tw.Dispose();
}
