namespace Engine.Audio;

/// <summary>
/// Makes sounds from recipes: tones, sweeps and noise to start from, shaped and combined through
/// <see cref="Wave"/>. The same recipe always gives the same samples.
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
        var ratio = MathF.Log(toHz / fromHz);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = samples.Length > 1 ? (float)i / (samples.Length - 1) : 0f;
            var hz = fromHz * MathF.Exp(ratio * t);
            var dt = hz / Rate;
            samples[i] = amplitude * Oscillator((float)phase, dt, waveform);
            phase += dt;
            if (phase >= 1.0) phase -= 1.0;
        }
        return new Wave(samples);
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
        var result = Silence(0f);
        foreach (var w in waves) result = result.Mix(w);
        return result;
    }

    /// <summary>Plays several waves one after another.</summary>
    public static Wave Concat(params Wave[] waves)
    {
        var result = Silence(0f);
        foreach (var w in waves) result = result.Then(w);
        return result;
    }

    private static int Frames(float seconds) => Math.Max(0, (int)MathF.Round(seconds * Rate));

    /// <summary>One sample at <paramref name="phase"/> (0..1); square and saw are band-limited (PolyBLEP) so high notes do not alias.</summary>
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
                return MathF.Sin(2f * MathF.PI * phase);
        }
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
