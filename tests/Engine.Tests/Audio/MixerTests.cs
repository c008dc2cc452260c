/*
 * Tests the audio mixer by rendering sources into a buffer and measuring level and frequency
 * instead of comparing samples. Play puts a source into the test's world, Signal.Render pulls a
 * stretch of interleaved stereo from the AudioSystem, and Signal.Rms and Signal.ZeroCrossings
 * reduce it to numbers worked out from the test tone. The last case gives the system an output
 * ring and lets the world's frames drive the rendering.
 */
using System.Numerics;
using Engine.Audio;
using TestKit;

namespace Engine.Tests.Audio;

public sealed partial class MixerTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case and disposes it afterwards, so sources
    /// from one case are not heard in another.
    /// </summary>
    private readonly TestWorld tw = new();
    private AudioSystem System => tw.World.GetSystem<AudioSystem>();

    /// <summary>
    /// A sine of amplitude 0.5 has an RMS of 0.5 / sqrt(2) = 0.3536, the full level that the cases
    /// below scale from.
    /// </summary>
    private static readonly AudioClip Tone = Synth.Tone(Waveform.Sine, 1000f, 1f, 0.5f).ToClip("tone");

    /// <summary>
    /// Adding the source is enough to make it sound. The settings run last, so a case can override
    /// the looping set here.
    /// </summary>
    private AudioSource Play(AudioClip clip, Vector3 position = default, Action<AudioSource>? settings = null)
    {
        var o = tw.Create("speaker");
        o.Transform.Position = position;
        var s = o.AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Loop = true;
            settings?.Invoke(s);
        });
        return s;
    }

    [Theory]
    [InlineData(1f, 0.3536f)]
    [InlineData(0.5f, 0.1768f)]
    [InlineData(0f, 0f)]
    public void CentredSine_KeepsItsLevelOnBothSidesScaledByVolume(float volume, float rms)
    {
        Play(Tone, settings: s => s.Volume = volume);
        var out1 = Signal.Render(System, 0.1f);
        Assert.Equal(rms, Signal.Rms(out1, 0), 0.003f);
        Assert.Equal(rms, Signal.Rms(out1, 1), 0.003f);
    }

    [Fact]
    public void MuteAndTheListenerVolume_ScaleEverything()
    {
        var s = Play(Tone);
        AudioListener.Volume = 0.5f;
        Assert.Equal(0.1768f, Signal.Rms(Signal.Render(System, 0.1f), 0), 0.003f);
        s.Mute = true;
        Assert.Equal(0f, Signal.Rms(Signal.Render(System, 0.1f), 0));
    }

    [Fact]
    public void LoudMixes_StayUnderTheCeilingAndKeepTheirShape()
    {
        // Six tones of amplitude 0.5 in step would peak at 3, far over full scale, so the mixer
        // has to bring the level down.
        for (var i = 0; i < 6; i++) Play(Tone);
        var output = Signal.Render(System, 0.1f);
        // Converts decibels to a linear amplitude: 10^(dB / 20).
        var ceiling = MathF.Pow(10f, System.Mixer.CeilingDb / 20f);
        Assert.All(output, x => Assert.InRange(x, -ceiling - 1e-4f, ceiling + 1e-4f));
        Assert.True(Signal.Rms(output, 0) > 0.55f, $"left RMS {Signal.Rms(output, 0)}");
        // 1000 Hz over 0.1 s is 100 cycles with two crossings each, so about 200 if the limiting
        // leaves the tone's frequency intact.
        Assert.InRange(Signal.ZeroCrossings(output, Mixer.Channels), 195, 205);
    }

    [Fact]
    public void Pitch_ResamplesTheClipAnOctaveUp()
    {
        Play(Tone, settings: s => s.Pitch = 2f);
        var output = Signal.Render(System, 0.25f);
        // 2 kHz over a quarter second: two zero crossings a cycle.
        Assert.InRange(Signal.ZeroCrossings(output, Mixer.Channels), 995, 1005);
    }

    [Fact]
    public void StereoClip_KeepsItsChannelsApartWhenResampled()
    {
        var mono = Tone.Samples;
        var interleaved = new float[mono.Length * 2];
        // Only the even indices are filled, so the right channel is pure silence. Resampling that
        // mixed neighbouring samples across channels would make its RMS differ from 0.
        for (var i = 0; i < mono.Length; i++) interleaved[2 * i] = mono[i];
        Play(new AudioClip("left only", interleaved, 2, Synth.Rate), settings: s => s.Pitch = 0.5f);
        var output = Signal.Render(System, 0.1f);
        Assert.Equal(0.3536f, Signal.Rms(output, 0), 0.003f);
        Assert.Equal(0f, Signal.Rms(output, 1));
        // Half pitch turns 1000 Hz into 500 Hz: 50 cycles in 0.1 s, so about 100 crossings.
        Assert.InRange(Signal.ZeroCrossings(output, Mixer.Channels), 98, 102);
    }

    [Fact]
    public void LoopingClip_RunsOnSeamlesslyAndAPlainOneFallsSilentAfterItsEnd()
    {
        var looping = Play(Tone);
        var output = Signal.Render(System, 1.5f);
        // The slice skips the first second, SampleRate frames of two samples each, and measures
        // only what follows the loop point of the 1 s clip.
        Assert.Equal(0.3536f, Signal.Rms(output.AsSpan(Mixer.SampleRate * 2), 0), 0.003f);

        // The looping source has to be stopped, or it would sound through the silence expected
        // after the plain one.
        looping.Stop();
        var once = Play(Tone, settings: s => s.Loop = false);
        output = Signal.Render(System, 1.5f);
        Assert.Equal(0f, Signal.Rms(output.AsSpan((int)(1.01f * Mixer.SampleRate) * 2), 0));
        Assert.False(once.IsPlaying);
    }

    [Fact]
    public void SpatialSources_FadeWithDistanceAndPanTowardTheirSide()
    {
        var listener = tw.Create("camera").AddComponent<AudioListener>();
        listener.transform.Position = new Vector3(0, 0, -10);
        var source = Play(Tone, new Vector3(0, 0, 0), s => s.SpatialBlend = 1f);

        // Ten metres ahead with the default minimum distance of 1: a tenth of the level, centred.
        var ahead = Signal.Render(System, 0.1f);
        Assert.Equal(0.03536f, Signal.Rms(ahead, 0), 0.001f);
        Assert.Equal(Signal.Rms(ahead, 0), Signal.Rms(ahead, 1), 0.0005f);

        // Half spatial: halfway between full and the attenuated level.
        source.SpatialBlend = 0.5f;
        // Halfway between 1 and the attenuated 0.1 is 0.55.
        Assert.Equal(0.3536f * 0.55f, Signal.Rms(Signal.Render(System, 0.1f), 0), 0.003f);

        // Turned so the source is on the listener's right.
        source.SpatialBlend = 1f;
        listener.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        var side = Signal.Render(System, 0.1f);
        Assert.True(Signal.Rms(side, 1) > 4f * Signal.Rms(side, 0), $"right RMS {Signal.Rms(side, 1)}, left {Signal.Rms(side, 0)}");

        // Linear roll-off reaches silence at the maximum distance.
        source.RolloffMode = AudioRolloffMode.Linear;
        // The source is 10 m away, exactly at the new maximum. The right side is measured because
        // it was the loud one just before.
        source.MaxDistance = 10f;
        Assert.Equal(0f, Signal.Rms(Signal.Render(System, 0.1f), 1));
    }

    [Fact]
    public void FlatSource_IgnoresDistance()
    {
        tw.Create("camera").AddComponent<AudioListener>();
        Play(Tone, new Vector3(100, 0, 0));
        var output = Signal.Render(System, 0.1f);
        Assert.Equal(0.3536f, Signal.Rms(output, 0), 0.003f);
        Assert.Equal(0.3536f, Signal.Rms(output, 1), 0.003f);
    }

    [Fact]
    public void WithAnOutput_EachFrameRendersItsDurationAndNothingWhilePaused()
    {
        var ring = new AudioRing(8192);
        System.Output = ring;
        Play(Tone);
        // Each of these frames renders 800 sample frames into the ring, and the ring counts frames
        // rather than single floats.
        tw.Step(3);
        Assert.Equal(3 * 800, ring.Count);
        tw.Clock.PlatformPaused = true;
        tw.Step(3);
        Assert.Equal(3 * 800, ring.Count);

        var ahead = new float[1000 * Mixer.Channels];
        Assert.Equal(0, System.RenderAhead(ahead, maxLeadFrames: 4096));

        // The output ran short and rendered ahead: later frames make up for it.
        tw.Clock.PlatformPaused = false;
        Assert.Equal(1000, System.RenderAhead(ahead, maxLeadFrames: 4096));
        // Emptying the ring leaves only what the next two steps add: they owe 1600 frames, 1000
        // were already rendered ahead, so 600 arrive.
        ring.Discard(ring.Count);
        tw.Step(2);
        Assert.Equal(600, ring.Count);
        Assert.Equal(0, System.RenderAhead(ahead, maxLeadFrames: 0));
    }

    public void Dispose() => tw.Dispose();
}
