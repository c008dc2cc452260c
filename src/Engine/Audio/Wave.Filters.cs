namespace Engine.Audio;

public sealed partial class Wave
{
    /// <summary>Two-pole low-pass (12 dB per octave) at <paramref name="cutoffHz"/>.</summary>
    public Wave LowPass(float cutoffHz, float resonance = 0.7071f) => Biquad(cutoffHz, resonance, highPass: false);

    /// <summary>Two-pole high-pass (12 dB per octave) at <paramref name="cutoffHz"/>.</summary>
    public Wave HighPass(float cutoffHz, float resonance = 0.7071f) => Biquad(cutoffHz, resonance, highPass: true);

    private Wave Biquad(float cutoffHz, float q, bool highPass)
    {
        var result = (float[])Samples.Clone();
        Filter(result, Rate, cutoffHz, q, highPass);
        return new Wave(result, Rate);
    }

    /// <summary>Runs the filter over the samples where they lie.</summary>
    internal static void Filter(float[] samples, int rate, float cutoffHz, float q, bool highPass)
    {
        if (cutoffHz <= 0f || q <= 0f) throw new ArgumentOutOfRangeException(nameof(cutoffHz), "Cutoff and resonance must be positive.");
        // Standard audio-cookbook coefficients; the cutoff is kept under the Nyquist limit.
        var w = 2f * MathF.PI * MathF.Min(cutoffHz, rate * 0.49f) / rate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * q);
        var a0 = 1f + alpha;
        var b1 = (highPass ? -(1f + cos) : 1f - cos) / a0;
        var b0 = (highPass ? (1f + cos) / 2f : (1f - cos) / 2f) / a0;
        var b2 = b0;
        var a1 = -2f * cos / a0;
        var a2 = (1f - alpha) / a0;
        float x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            samples[i] = y;
        }
    }
}
