namespace AudioMeter;

/// <summary>
/// True peak: each channel oversampled four times by a windowed-sinc interpolator (48 taps per phase),
/// the largest magnitude among the original and interpolated samples.
/// </summary>
public static class TruePeak
{
    private const int Factor = 4;
    private const int TapsPerPhase = 48;
    private static readonly double[][] Phases = MakePhases();

    public static double Linear(WavFile wav)
    {
        double max = 0;
        var half = TapsPerPhase / 2;
        var s = wav.Samples;
        var ch = wav.Channels;
        for (var c = 0; c < ch; c++)
        {
            for (var n = 0; n < wav.Frames; n++)
            {
                max = Math.Max(max, Math.Abs(s[n * ch + c]));
                for (var p = 1; p < Factor; p++)
                {
                    var taps = Phases[p];
                    double y = 0;
                    for (var k = 0; k < TapsPerPhase; k++)
                    {
                        var i = n - half + 1 + k;
                        if (i >= 0 && i < wav.Frames) y += taps[k] * s[i * ch + c];
                    }
                    max = Math.Max(max, Math.Abs(y));
                }
            }
        }
        return max;
    }

    /// <summary>Phase p interpolates at n + p/4: taps are the sinc at the distances to the neighbours, Blackman-windowed.</summary>
    private static double[][] MakePhases()
    {
        var phases = new double[Factor][];
        var half = TapsPerPhase / 2;
        for (var p = 0; p < Factor; p++)
        {
            var taps = new double[TapsPerPhase];
            for (var k = 0; k < TapsPerPhase; k++)
            {
                var x = k - half + 1 - p / (double)Factor;
                var sinc = Math.Abs(x) < 1e-12 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);
                var w = (x + half) / TapsPerPhase;
                var window = 0.42 - 0.5 * Math.Cos(2 * Math.PI * w) + 0.08 * Math.Cos(4 * Math.PI * w);
                taps[k] = sinc * window;
            }
            phases[p] = taps;
        }
        return phases;
    }
}
