/*
 * Renders looping noise bursts through the mixer and measures the result from both sides: the true
 * peak must stay low enough, yet the sample peak must stay high.
 */
using AudioMeter;
using Engine.Audio;
using TestKit;

namespace Sound.Tests;

/// <summary>The mixer's master measured by the meter: however loud and bright the voices, the true peak keeps under the ceiling.</summary>
public sealed class LimiterTests : IDisposable
{
    private readonly TestWorld tw = new();

    [Fact]
    public void LoudBrightBursts_KeepTheirTruePeakUnderMinusOneDbtp()
    {
        var system = tw.World.GetSystem<AudioSystem>();
        var burst = Synth.Noise(NoiseColor.White, 0.05f, 1f, 3).Shape(Adsr.Percussive(0.04f)).Then(Synth.Silence(0.1f)).ToClip("burst");
        // Pitches of 1, 1.13, 1.26 and 1.39 give the loops different lengths, so the bursts
        // overlap in changing ways.
        for (var i = 0; i < 4; i++)
            tw.Create().AddComponent<AudioSource>(s => { s.Clip = burst; s.Loop = true; s.Pitch = 1f + i * 0.13f; });
        // Two seconds of interleaved stereo.
        var output = new float[Mixer.SampleRate * 2 * 2];
        system.Render(output);
        var wav = new WavFile(output, 2, Mixer.SampleRate);
        var tp = 20 * Math.Log10(TruePeak.Linear(wav));
        Assert.True(tp <= -1.0, $"true peak {tp:F2} dBTP, sample peak {20 * Math.Log10(Figures.SamplePeak(wav)):F2}");
        // Without this lower bound, a silent or heavily turned-down mix would pass.
        Assert.True(20 * Math.Log10(Figures.SamplePeak(wav)) > -3.0, "the bursts still come out loud");
    }

    public void Dispose() => tw.Dispose();
}
