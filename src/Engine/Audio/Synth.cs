using System.Runtime.CompilerServices;

namespace Engine.Audio;

/// <summary>
/// Makes sounds from recipes: tones, sweeps and noise to start from, shaped and combined through
/// <see cref="Wave"/>. The same recipe always gives the same samples. Nothing here is shared or
/// mutable, so a long piece of music can be built on a worker thread while the game starts.
/// </summary>
public static partial class Synth
{
    /// <summary>Rate of every wave the synthesiser makes; the mixer's own, so clips play without resampling.</summary>
    public const int Rate = Mixer.SampleRate;

    public static Wave Silence(float seconds) => new(new float[Frames(seconds)]);

    public static Wave Tone(Waveform waveform, float hz, float seconds, float amplitude = 0.5f) =>
        Sweep(waveform, hz, hz, seconds, amplitude);

    /// <summary>A tone gliding from one frequency to another (evenly in pitch, as the ear hears it).</summary>
    public static Wave Sweep(Waveform waveform, float fromHz, float toHz, float seconds, float amplitude = 0.5f)
    {
        if (fromHz <= 0f || toHz <= 0f) throw new ArgumentOutOfRangeException(nameof(fromHz), "Frequencies must be positive.");
        var samples = new float[Frames(seconds)];
        AddSweep(samples, waveform, fromHz, toHz, amplitude);
        return new Wave(samples);
    }

    /// <summary>Adds a sweep as long as <paramref name="samples"/> to what is there.</summary>
    internal static void AddSweep(float[] samples, Waveform waveform, float fromHz, float toHz, float amplitude)
    {
        // The frequency moves by a constant factor per sample: an even glide in pitch.
        var growth = samples.Length > 1 ? Math.Pow(toHz / (double)fromHz, 1.0 / (samples.Length - 1)) : 1.0;
        var dt = (double)fromHz / Rate;
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var step = (float)dt;
            samples[i] += amplitude * Oscillator(phase, step, waveform);
            phase += step;
            if (phase >= 1f) phase -= 1f;
            dt *= growth;
        }
    }

    public static Wave Noise(NoiseColor color, float seconds, float amplitude = 0.5f, int seed = 1)
    {
        var samples = new float[Frames(seconds)];
        var noise = new NoiseSource(seed);
        for (var i = 0; i < samples.Length; i++) samples[i] = amplitude * Math.Clamp(noise.Next(color), -1f, 1f);
        return new Wave(samples);
    }

    /// <summary>Layers several waves from their starts.</summary>
    public static Wave Mix(params Wave[] waves)
    {
        var piece = new Timeline();
        foreach (var w in waves) piece.Add(w, 0f);
        return piece.Render(0f, loop: false);
    }

    /// <summary>Plays several waves one after another.</summary>
    public static Wave Concat(params Wave[] waves)
    {
        var piece = new Timeline();
        var at = 0;
        foreach (var w in waves)
        {
            piece.AddAt(w, at);
            at += w.Samples.Length;
        }
        return piece.Render(0f, loop: false);
    }

    internal static int Frames(float seconds) => Math.Max(0, (int)MathF.Round(seconds * Rate));

    /// <summary>One sample at <paramref name="phase"/> (0..1); square and saw are band-limited (PolyBLEP) so high notes do not alias.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Oscillator(float phase, float dt, Waveform waveform)
    {
        switch (waveform)
        {
            case Waveform.Square:
                var sq = phase < 0.5f ? 1f : -1f;
                var half = phase + 0.5f;
                return sq + Blep(phase, dt) - Blep(half >= 1f ? half - 1f : half, dt);
            case Waveform.Saw:
                return 2f * phase - 1f - Blep(phase, dt);
            case Waveform.Triangle:
                return 1f - 4f * MathF.Abs(phase - 0.5f);
            default:
                return SineAt(phase);
        }
    }

    /// <summary>Sine of a whole-cycle phase from a table; linear interpolation keeps the error near 1e-6.</summary>
    private static float SineAt(float phase)
    {
        var x = phase * SineTableSize;
        var i = (int)x;
        var f = x - i;
        var a = SineTable[i & (SineTableSize - 1)];
        return a + (SineTable[(i + 1) & (SineTableSize - 1)] - a) * f;
    }

    private const int SineTableSize = 4096;

    private static readonly float[] SineTable = MakeSineTable();

    private static float[] MakeSineTable()
    {
        var table = new float[SineTableSize];
        for (var i = 0; i < table.Length; i++) table[i] = MathF.Sin(2f * MathF.PI * i / SineTableSize);
        return table;
    }

    private static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
