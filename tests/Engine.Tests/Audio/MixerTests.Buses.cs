/*
 * Measures what the mixer does between a source and the master output, by rendering real samples
 * and comparing levels. Tests start looping sources through Play, set a bus, limit or occlusion,
 * and render with Signal.Render, which also moves the voices forward. Expected levels come from a
 * sine of amplitude 0.5, whose rms is 0.3536. Where tone colour matters instead of level,
 * HighShare gives a figure that does not depend on loudness. The world, the Tone clip and the
 * longer Play overload are shared with the class's basic mixing tests.
 */
using System.Numerics;
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>The mixer's buses, its side-chain, limiter, voice limit, and what distance and walls do.</summary>
public sealed partial class MixerTests
{
    /// <summary>
    /// Bears the name of its type, and C# accepts both readings: Mixer.Bus goes to this instance,
    /// Mixer.Channels to the type.
    /// </summary>
    private Mixer Mixer => System.Mixer;

    private static readonly AudioClip Low = Synth.Tone(Waveform.Sine, 300f, 1f, 0.5f).ToClip("low");
    private static readonly AudioClip Hiss = Synth.Noise(NoiseColor.White, 1f, 0.5f).ToClip("hiss");

    private AudioSource Play(AudioClip clip, AudioBus bus) => Play(clip, settings: s => s.Bus = bus);

    [Theory]
    // bus volume, bus mute, source carries the setting itself, expected level of the 0.3536 sine
    [InlineData(1f, false, false, 0.3536f)]
    [InlineData(0.1f, false, false, 0.03536f)]
    [InlineData(1f, true, false, 0f)]
    [InlineData(0.1f, false, true, 0.3536f)]
    [InlineData(1f, true, true, 0.3536f)]
    public void BusSetting_ReachesOnlySourcesThatDoNotCarryIt(float volume, bool mute, bool carries, float rms)
    {
        // A source with SettingsInVolume set is taken to have the player's setting in its own
        // volume already, so the bus must not apply Volume or Mute a second time.
        Play(Tone, settings: s => s.SettingsInVolume = carries);
        Mixer.Bus(AudioBus.Effects).Volume = volume;
        Mixer.Bus(AudioBus.Effects).Mute = mute;
        Assert.Equal(rms, Signal.Rms(Signal.Render(System, 0.1f), 0), 0.003f);
    }

    [Fact]
    public void BusLevels_BalanceTheMixAndEachBusRecordsItsOwnPart()
    {
        Play(Tone, AudioBus.Music);
        // Names no bus and lands on Effects, which is why its sound turns up in the effects tap.
        Play(Low);
        Mixer.Bus(AudioBus.Music).Level = 0.5f;
        Mixer.Bus(AudioBus.Effects).Level = 0.5f;
        var music = new AudioRing(8192);
        var effects = new AudioRing(8192);
        Mixer.Bus(AudioBus.Music).Tap = music;
        Mixer.Bus(AudioBus.Effects).Tap = effects;
        var mix = Signal.Render(System, 0.1f);
        var m = new float[4800 * 2];
        var e = new float[4800 * 2];
        // Signal.Render first renders 512 frames that it does not return, but the tap records
        // them. Dropping them lines the tap up with the returned buffer.
        music.Discard(512);
        effects.Discard(512);
        Assert.Equal(4800, music.Read(m));
        Assert.Equal(4800, effects.Read(e));
        // The tap sits behind the bus level: 0.3536 * 0.5 = 0.1768.
        Assert.Equal(0.1768f, Signal.Rms(m, 0), 0.003f);
        // The master is the sum of the buses.
        var sum = new float[m.Length];
        // Samples are added before measuring, because the rms values of two different tones do not
        // simply add up.
        for (var i = 0; i < sum.Length; i++) sum[i] = m[i] + e[i];
        Assert.Equal(Signal.Rms(sum, 0), Signal.Rms(mix, 0), 0.002f);
    }

    [Fact]
    public void Music_DucksUnderLoudEffectsAndComesBackAfterThem()
    {
        Mixer.DuckDepthDb = 6f;
        Play(Tone, AudioBus.Music);
        Assert.Equal(0.3536f, Signal.Rms(Signal.Render(System, 0.1f), 0), 0.003f);
        var shot = Play(Hiss, settings: s => s.Loop = false);
        var tap = new AudioRing(16384);
        Mixer.Bus(AudioBus.Music).Tap = tap;
        Signal.Render(System, 0.2f);
        // Six decibels down is a factor of 10^(-6/20), about 0.501.
        Assert.Equal(MathF.Pow(10f, -6f / 20f), Mixer.MusicDuck, 0.01f);
        shot.Stop();
        // The duck lets go gradually, so the render is long enough for it to return to 1.
        Signal.Render(System, 3f);
        Assert.Equal(1f, Mixer.MusicDuck, 0.01f);
    }

    [Fact]
    public void QuietMix_PassesTheLimiterUntouched()
    {
        Play(Tone);
        Signal.Render(System, 0.2f);
        Assert.Equal(0, Mixer.LimitedFrames);
    }

    [Fact]
    public void VoiceLimit_TheQuietestCopyOfAClipGivesWay()
    {
        Mixer.MaxVoicesPerClip = 4;
        var source = Play(Hiss, settings: s => s.Loop = false);
        // Ten rounds of 256 frames are 2560, far less than the one-second clip, so the count of
        // four does not come from copies running out.
        for (var i = 0; i < 10; i++)
        {
            source.PlayOneShot(Hiss);
            System.Render(new float[256 * Mixer.Channels]);
        }
        // Its own clip and the one-shots share the clip: four at most.
        Assert.Equal(4, Mixer.VoiceCount);

        // Also with nothing listening, when the voices only advance.
        for (var i = 0; i < 10; i++)
        {
            source.PlayOneShot(Hiss);
            Mixer.Skip(256);
        }
        Assert.Equal(4, Mixer.VoiceCount);
    }

    [Fact]
    public void FarSources_LoseTheirHighsAndEcho_AndWallsMuffleThem()
    {
        tw.Create("camera").AddComponent<AudioListener>();
        // Distance also lowers the level, which HighShare divides out, so the comparison is about
        // tone alone.
        var near = HighShare(Play(Hiss, new Vector3(0, 0, 3), Spatial));
        var far = HighShare(Play(Hiss, new Vector3(0, 0, 60), Spatial));
        Assert.True(far < near * 0.6f, $"far {far:F3} near {near:F3}");

        var shot = Play(Hiss, new Vector3(0, 0, 60), Spatial);
        Signal.Render(System, 0.3f);
        shot.Stop();
        // The source has stopped and the lead-in has passed, so what is still heard can only be
        // the echo.
        var after = Signal.Render(System, 0.2f);
        Assert.True(Signal.Rms(after, 0) > 1e-4f, "a far shot comes back as an echo");
        // Lets the echo die away, or it would leak into the wall measurements.
        Signal.Render(System, 3f);

        System.Occlusion = new Wall();
        var open = Play(Hiss, new Vector3(0, 0, 3), Spatial);
        // Taken before the world steps with the wall in place, this serves as the unblocked level.
        // The render after the step gives the change time to settle before the second measurement.
        var heard = Signal.Rms(Signal.Render(System, 0.1f), 0);
        tw.Step();
        Signal.Render(System, 0.1f);
        var level = Signal.Rms(Signal.Render(System, 0.1f), 0);
        var walled = HighShare(open);
        Assert.True(walled < near * 0.3f, $"walled {walled:F3} open {near:F3}");
        Assert.True(level < heard * 0.7f, $"walled {level:F3} open {heard:F3}");
    }

    private static void Spatial(AudioSource s) => s.SpatialBlend = 1f;


    /// <summary>Share of the rendered energy that a sharp high-pass (first difference) lets through; the source is stopped after.</summary>
    private float HighShare(AudioSource s)
    {
        var out1 = Signal.Render(System, 0.2f);
        s.Stop();
        double all = 0, high = 0;
        // Reads the left channel only, starting at the second frame because each difference needs
        // the one before. Despite the name the result can exceed 1: white noise gives about 2, a
        // slow tone nearly 0. The small floor in the division makes silence come out as 0.
        for (var i = 2; i < out1.Length; i += 2)
        {
            all += out1[i] * out1[i];
            var d = out1[i] - out1[i - 2];
            high += d * d;
        }
        return (float)(high / Math.Max(all, 1e-12));
    }

    /// <summary>
    /// Blocks every path, so the test needs no physics geometry.
    /// </summary>
    private sealed class Wall : IAudioOcclusion
    {
        public bool Blocked(Vector3 listener, Vector3 source) => true;
    }
}
