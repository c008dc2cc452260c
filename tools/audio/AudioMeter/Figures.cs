namespace AudioMeter;

/// <summary>The figures a mix is judged by, measured over a whole file.</summary>
public static class Figures
{
    /// <summary>−1 dBFS, linear.</summary>
    public const double NearFullScale = 0.8912509381337456;

    public static double SamplePeak(WavFile wav)
    {
        double max = 0;
        foreach (var x in wav.Samples) max = Math.Max(max, Math.Abs(x));
        return max;
    }

    /// <summary>Share of samples (all channels) whose magnitude passes −1 dBFS.</summary>
    public static double ShareNearFullScale(WavFile wav)
    {
        long n = 0;
        foreach (var x in wav.Samples)
            if (Math.Abs(x) > NearFullScale) n++;
        return wav.Samples.Length == 0 ? 0 : (double)n / wav.Samples.Length;
    }

    /// <summary>Pearson correlation of left and right; 1 for mono, 0 for unrelated channels, NaN for one channel or silence.</summary>
    public static double StereoCorrelation(WavFile wav)
    {
        if (wav.Channels != 2) return double.NaN;
        double lr = 0, ll = 0, rr = 0, ls = 0, rs = 0;
        var n = wav.Frames;
        for (var f = 0; f < n; f++)
        {
            double l = wav.Samples[2 * f], r = wav.Samples[2 * f + 1];
            ls += l;
            rs += r;
            lr += l * r;
            ll += l * l;
            rr += r * r;
        }
        var cov = lr - ls * rs / n;
        var den = Math.Sqrt((ll - ls * ls / n) * (rr - rs * rs / n));
        return den > 0 ? cov / den : double.NaN;
    }

    /// <summary>Share of the energy above <paramref name="hz"/>: through a fourth-order Butterworth high-pass.</summary>
    public static double EnergyAbove(WavFile wav, double hz)
    {
        double all = 0, high = 0;
        for (var c = 0; c < wav.Channels; c++)
        {
            var first = Biquad.HighPass(hz, 0.5411961, wav.Rate);
            var second = Biquad.HighPass(hz, 1.3065630, wav.Rate);
            for (var i = c; i < wav.Samples.Length; i += wav.Channels)
            {
                double x = wav.Samples[i];
                var y = second.Process(first.Process(x));
                all += x * x;
                high += y * y;
            }
        }
        return all > 0 ? high / all : 0;
    }

    /// <summary>Share of the energy in each octave band (centres 31.5 Hz to 16 kHz).</summary>
    public static (double Hz, double Share)[] OctaveBands(WavFile wav)
    {
        double[] centres = [31.5, 63, 125, 250, 500, 1000, 2000, 4000, 8000, 16000];
        var energy = new double[centres.Length];
        for (var b = 0; b < centres.Length; b++)
            for (var c = 0; c < wav.Channels; c++)
            {
                var band = Biquad.BandPass(centres[b], 1.414, wav.Rate);
                for (var i = c; i < wav.Samples.Length; i += wav.Channels)
                {
                    var y = band.Process(wav.Samples[i]);
                    energy[b] += y * y;
                }
            }
        var total = energy.Sum();
        return centres.Select((hz, b) => (hz, total > 0 ? energy[b] / total : 0)).ToArray();
    }

    /// <summary>
    /// How far the music sits under the effects while they sound: over the 400 ms blocks in which the
    /// effects pass their own loudness gates, the effects' loudness minus the music's, in LU.
    /// </summary>
    public static double MusicUnderEffects(WavFile music, WavFile effects)
    {
        var m = Loudness.BlockPowers(music);
        var e = Loudness.BlockPowers(effects);
        var n = Math.Min(m.Length, e.Length);
        var gatedEffects = Loudness.Gated(e[..n]);
        if (double.IsNegativeInfinity(gatedEffects)) return double.NaN;
        var gate = gatedEffects + Loudness.RelativeGate;
        double ms = 0, es = 0;
        var count = 0;
        for (var b = 0; b < n; b++)
        {
            var l = Loudness.ToLufs(e[b]);
            if (l <= Loudness.AbsoluteGate || l <= gate) continue;
            ms += m[b];
            es += e[b];
            count++;
        }
        return count == 0 || ms <= 0 ? double.PositiveInfinity : Loudness.ToLufs(es / count) - Loudness.ToLufs(ms / count);
    }
}
