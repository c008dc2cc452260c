namespace Engine.Audio;

/// <summary>
/// A mono sound being put together by a recipe. Every operation returns a new wave and leaves
/// this one as it was, so parts of a recipe can be reused.
/// </summary>
public sealed partial class Wave
{
    public Wave(float[] samples, int rate = Synth.Rate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (rate <= 0) throw new ArgumentOutOfRangeException(nameof(rate));
        Samples = samples;
        Rate = rate;
    }

    public float[] Samples { get; }
    public int Rate { get; }
    public float Seconds => (float)Samples.Length / Rate;

    public AudioClip ToClip(string name) => new(name, Samples, 1, Rate);

    public Wave Gain(float gain) => Map(gain, static (x, g) => x * g);

    /// <summary>Soft saturation: more grit as <paramref name="drive"/> grows past 1.</summary>
    public Wave Drive(float drive) => Map(drive, static (x, d) => MathF.Tanh(x * d) / MathF.Tanh(d));

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>; silence stays silent.</summary>
    public Wave Normalize(float peak = 0.9f)
    {
        var max = 0f;
        foreach (var x in Samples) max = MathF.Max(max, MathF.Abs(x));
        return max <= 0f ? Copy() : Gain(peak / max);
    }

    /// <summary>Shapes the level by an envelope released at <paramref name="gateSeconds"/>; past its release the wave is silent.</summary>
    public Wave Shape(Adsr envelope, float gateSeconds)
    {
        var result = (float[])Samples.Clone();
        Shape(result, Rate, envelope, gateSeconds);
        return new Wave(result, Rate);
    }

    internal static void Shape(float[] samples, int rate, Adsr envelope, float gateSeconds)
    {
        var step = 1f / rate;
        for (var i = 0; i < samples.Length; i++) samples[i] *= envelope.LevelAt(i * step, gateSeconds);
    }

    /// <summary>Shapes the level by an envelope released in time to end with the wave.</summary>
    public Wave Shape(Adsr envelope) => Shape(envelope, MathF.Max(0f, Seconds - envelope.Release));

    /// <summary>Layers <paramref name="other"/> starting at <paramref name="atSeconds"/>; the result is as long as both need.</summary>
    public Wave Mix(Wave other, float atSeconds = 0f, float gain = 1f)
    {
        RequireSameRate(other);
        var offset = (int)MathF.Round(MathF.Max(0f, atSeconds) * Rate);
        var result = new float[Math.Max(Samples.Length, offset + other.Samples.Length)];
        Samples.CopyTo(result, 0);
        for (var i = 0; i < other.Samples.Length; i++) result[offset + i] += other.Samples[i] * gain;
        return new Wave(result, Rate);
    }

    /// <summary>This wave followed by <paramref name="next"/>.</summary>
    public Wave Then(Wave next)
    {
        RequireSameRate(next);
        var result = new float[Samples.Length + next.Samples.Length];
        Samples.CopyTo(result, 0);
        next.Samples.CopyTo(result, Samples.Length);
        return new Wave(result, Rate);
    }

    public Wave Repeat(int times)
    {
        if (times < 1) throw new ArgumentOutOfRangeException(nameof(times));
        var result = new float[Samples.Length * times];
        for (var t = 0; t < times; t++) Samples.CopyTo(result, t * Samples.Length);
        return new Wave(result, Rate);
    }

    /// <summary>
    /// Cuts the wave to <paramref name="seconds"/> and adds what rang on past the end to its start,
    /// so a looping piece carries its last notes' tails over the seam instead of clipping them.
    /// </summary>
    public Wave Fold(float seconds)
    {
        var length = (int)MathF.Round(seconds * Rate);
        if (length <= 0) throw new ArgumentOutOfRangeException(nameof(seconds));
        var result = new float[length];
        for (var i = 0; i < Samples.Length; i++) result[i % length] += Samples[i];
        return new Wave(result, Rate);
    }

    /// <summary>Exactly <paramref name="seconds"/> long: cut, or padded with silence.</summary>
    public Wave Resize(float seconds)
    {
        var result = new float[Math.Max(0, (int)MathF.Round(seconds * Rate))];
        Array.Copy(Samples, result, Math.Min(result.Length, Samples.Length));
        return new Wave(result, Rate);
    }

    private Wave Copy() => new((float[])Samples.Clone(), Rate);

    private Wave Map(float k, Func<float, float, float> f)
    {
        var result = new float[Samples.Length];
        for (var i = 0; i < result.Length; i++) result[i] = f(Samples[i], k);
        return new Wave(result, Rate);
    }

    private void RequireSameRate(Wave other)
    {
        if (other.Rate != Rate) throw new ArgumentException($"Waves of {Rate} Hz and {other.Rate} Hz cannot be combined.", nameof(other));
    }
}
