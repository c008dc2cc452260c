namespace AudioMeter;

/// <summary>
/// Integrated loudness after ITU-R BS.1770: each channel through the K filter (a high shelf, then the
/// RLB high-pass), mean squares over 400 ms blocks overlapping by 75 %, channels summed with weight 1
/// (left, right), then the blocks gated: absolute at −70 LUFS, relative at 10 LU under the loudness of
/// the blocks that passed the first gate.
/// </summary>
public static class Loudness
{
    public const double AbsoluteGate = -70.0;
    public const double RelativeGate = -10.0;

    /// <summary>Mean-square per 400 ms block (channels summed), one block every 100 ms.</summary>
    public static double[] BlockPowers(WavFile wav)
    {
        var weighted = KWeighted(wav);
        var block = (int)(0.4 * wav.Rate);
        var hop = (int)(0.1 * wav.Rate);
        var count = wav.Frames < block ? 0 : (wav.Frames - block) / hop + 1;
        var powers = new double[count];
        // Energy per hop, summed over four hops per block.
        var hops = wav.Frames / hop;
        var hopEnergy = new double[hops];
        for (var f = 0; f < hops * hop; f++)
        {
            double e = 0;
            for (var c = 0; c < wav.Channels; c++)
            {
                var z = weighted[f * wav.Channels + c];
                e += z * z;
            }
            hopEnergy[f / hop] += e;
        }
        for (var b = 0; b < count; b++)
            powers[b] = (hopEnergy[b] + hopEnergy[b + 1] + hopEnergy[b + 2] + hopEnergy[b + 3]) / block;
        return powers;
    }

    public static double ToLufs(double power) => power > 0 ? -0.691 + 10 * Math.Log10(power) : double.NegativeInfinity;

    /// <summary>Integrated loudness in LUFS; −∞ when no block passes the gates.</summary>
    public static double Integrated(WavFile wav) => Gated(BlockPowers(wav));

    public static double Gated(double[] powers)
    {
        double sum = 0;
        var n = 0;
        foreach (var p in powers)
            if (ToLufs(p) > AbsoluteGate) { sum += p; n++; }
        if (n == 0) return double.NegativeInfinity;
        var relative = ToLufs(sum / n) + RelativeGate;
        sum = 0;
        n = 0;
        foreach (var p in powers)
            if (ToLufs(p) > AbsoluteGate && ToLufs(p) > relative) { sum += p; n++; }
        return n == 0 ? double.NegativeInfinity : ToLufs(sum / n);
    }

    private static double[] KWeighted(WavFile wav)
    {
        var result = new double[wav.Samples.Length];
        for (var c = 0; c < wav.Channels; c++)
        {
            var shelf = Shelf(wav.Rate);
            var rlb = Rlb(wav.Rate);
            for (var i = c; i < result.Length; i += wav.Channels) result[i] = rlb.Process(shelf.Process(wav.Samples[i]));
        }
        return result;
    }

    // The two stages for any sample rate, from their analogue prototypes (at 48 kHz these are the
    // coefficients the recommendation lists).
    private static Biquad Shelf(int rate)
    {
        const double f0 = 1681.974450955533, gain = 3.999843853973347, q = 0.7071752369554196;
        var k = Math.Tan(Math.PI * f0 / rate);
        var vh = Math.Pow(10, gain / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        return new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    private static Biquad Rlb(int rate)
    {
        const double f0 = 38.13547087602444, q = 0.5003270373238773;
        var k = Math.Tan(Math.PI * f0 / rate);
        var a0 = 1 + k / q + k * k;
        return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }
}
