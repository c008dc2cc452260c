/*
 * Tests the sound synthesiser: tones, noise, filters, envelopes, note sequences and the operations
 * that combine waves. Each case builds waves in memory and checks properties that can be worked
 * out by hand, such as length, RMS, peak and zero crossings. Recipe chains many operations into
 * one wave, which serves to show that a whole recipe is repeatable.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class SynthTests
{
    private static Wave Recipe() =>
        Synth.Sweep(Waveform.Square, 880f, 220f, 0.3f)
            .Mix(Synth.Noise(NoiseColor.Pink, 0.2f, 0.3f, seed: 5), 0.05f)
            .LowPass(3000f)
            .Shape(new Adsr(0.01f, 0.1f, 0.5f, 0.1f))
            .Then(Synth.Sequence("C4 E4+G4:0.5 -", 240f, Instrument.Pluck));

    [Fact]
    public void SameRecipe_GivesTheSameSamplesAndTheSeedChangesTheNoise()
    {
        // Recipe builds a new wave on each call, so equal samples mean that nothing in the chain
        // depends on unseeded randomness or earlier calls.
        Assert.Equal(Recipe().Samples, Recipe().Samples);
        Assert.NotEqual(Synth.Noise(NoiseColor.White, 0.1f, seed: 1).Samples, Synth.Noise(NoiseColor.White, 0.1f, seed: 2).Samples);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Tones_HaveTheirFrequencyAndStayWithinTheirAmplitude(Waveform waveform)
    {
        var tone = Synth.Tone(waveform, 440f, 1f, 0.5f);
        Assert.Equal(Synth.Rate, tone.Samples.Length);
        // 440 cycles in one second cross zero 880 times, with four either way allowed for the
        // ends.
        Assert.InRange(Signal.ZeroCrossings(tone.Samples), 876, 884);
        // The bound is wider than the requested amplitude of 0.5, so a waveform may overshoot it
        // by up to 0.1.
        Assert.All(tone.Samples, x => Assert.InRange(x, -0.6f, 0.6f));
    }

    [Theory]
    [InlineData(NoiseColor.White)]
    [InlineData(NoiseColor.Pink)]
    [InlineData(NoiseColor.Brown)]
    public void Noise_IsAudibleAndBounded(NoiseColor color)
    {
        var noise = Synth.Noise(color, 0.5f, 0.5f).Samples;
        var rms = MathF.Sqrt(noise.Sum(x => x * x) / noise.Length);
        // The lower bound catches noise that is bounded but nearly silent.
        Assert.InRange(rms, 0.03f, 0.5f);
        Assert.All(noise, x => Assert.InRange(x, -0.5f, 0.5f));
    }

    [Fact]
    public void Filters_KeepTheirBandAndCutTheOther()
    {
        // The first 4800 samples are left out so that the filter's settling does not count towards
        // the level.
        static float Rms(Wave w) => MathF.Sqrt(w.Samples.Skip(4800).Sum(x => x * x) / (w.Samples.Length - 4800));
        var low = Synth.Tone(Waveform.Sine, 100f, 0.5f);
        var high = Synth.Tone(Waveform.Sine, 8000f, 0.5f);
        Assert.True(Rms(low.LowPass(500f)) > 0.95f * Rms(low), $"low tone kept {Rms(low.LowPass(500f)) / Rms(low)} of its level");
        // The tone lies 16 times above the cutoff. A first-order filter would still pass about
        // 1/16, or 0.06, so the limit of 0.01 demands a steeper one.
        Assert.True(Rms(high.LowPass(500f)) < 0.01f * Rms(high), $"high tone kept {Rms(high.LowPass(500f)) / Rms(high)} of its level");
        Assert.True(Rms(low.HighPass(4000f)) < 0.01f * Rms(low), $"low tone kept {Rms(low.HighPass(4000f)) / Rms(low)} of its level");
        // This tone is only one octave above the cutoff, hence a looser limit than for the
        // low-pass.
        Assert.True(Rms(high.HighPass(4000f)) > 0.9f * Rms(high), $"high tone kept {Rms(high.HighPass(4000f)) / Rms(high)} of its level");
    }

    [Fact]
    public void Envelope_RisesHoldsAndReleases()
    {
        // For a note held 1 s: 0.05 s is halfway up the attack, 0.6 s is in the sustain at 0.5,
        // 1.1 s is halfway through the 0.2 s release at 0.25, and 1.3 s is past its end.
        var env = new Adsr(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0.5f, env.LevelAt(0.05f, 1f), 0.001f);
        Assert.Equal(1f, env.LevelAt(0.1f, 1f), 0.001f);
        Assert.Equal(0.5f, env.LevelAt(0.6f, 1f), 0.001f);
        Assert.Equal(0.25f, env.LevelAt(1.1f, 1f), 0.001f);
        Assert.Equal(0f, env.LevelAt(1.3f, 1f));
        var shaped = Synth.Tone(Waveform.Square, 100f, 1f).Shape(env);
        // The last sample is near 0, so Shape fits the release inside the wave's own length
        // instead of adding to it.
        Assert.Equal(0f, shaped.Samples[^1], 0.01f);
    }

    /// <summary>
    /// Frequencies count semitones from A4: C4 is nine below, 440 * 2^(-9/12) = 261.63, and Eb5 is
    /// six above, 622.25.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A3", 220f)]
    [InlineData("C4", 261.63f)]
    [InlineData("C#4", 277.18f)]
    [InlineData("Eb5", 622.25f)]
    public void NoteNames_GiveEqualTemperedFrequencies(string name, float hz) =>
        Assert.Equal(hz, Synth.Note(name), 0.01f);

    [Fact]
    public void LoopingSequence_IsExactlyItsBeatsLongWithTheTailsFoldedOverTheStart()
    {
        // One, one and two beats at 120 per minute are 4 * 0.5 = 2 s; the bar line takes no time.
        var looped = Synth.Sequence("C4 E4 | G4:2", 120f, Instrument.Pad);
        Assert.Equal(2f, looped.Seconds, 0.001f);
        Assert.NotEqual(0f, looped.Samples[0]); // the last note's release rings over the seam
        var once = Synth.Sequence("C4 E4 | G4:2", 120f, Instrument.Pad, loop: false);
        Assert.Equal(2f + Instrument.Pad.Envelope.Release, once.Seconds, 0.001f);
        // Sixteen steps fill 2 s, so a step is a quarter of a beat and the spaces do not count.
        Assert.Equal(2f, Synth.Pattern("x... o... x.x. ....", 120f, Synth.Kick()).Seconds, 0.001f);
    }

    /// <summary>
    /// In turn: no such note letter, no octave, a length of zero, and a length that is not a
    /// number.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C4:0")]
    [InlineData("C4:x")]
    public void MalformedNotes_AreReported(string notes) =>
        Assert.Throws<FormatException>(() => Synth.Sequence(notes, 120f, Instrument.Lead));

    [Fact]
    public void Waves_CombineByLength()
    {
        var a = Synth.Tone(Waveform.Sine, 300f, 0.5f);
        var b = Synth.Tone(Waveform.Sine, 500f, 0.25f);
        Assert.Equal(0.75f, a.Then(b).Seconds, 0.001f);
        // Mixing in 0.25 s at 0.65 s runs past the end of the 0.5 s wave, which grows to 0.9 s.
        Assert.Equal(0.9f, a.Mix(b, atSeconds: 0.65f).Seconds, 0.001f);
        Assert.Equal(1.5f, a.Repeat(3).Seconds, 0.001f);
        Assert.Equal(0.9f, a.Normalize(0.9f).Samples.Max(), 0.001f);
        // Waves with different sample rates cannot be joined; the call throws instead of
        // resampling.
        Assert.Throws<ArgumentException>(() => a.Then(new Wave(new float[10], 22050)));
    }
}
