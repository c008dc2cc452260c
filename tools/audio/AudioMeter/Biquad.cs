/*
 * Filters one sample at a time with coefficients already divided by a0, which the factories derive
 * from frequency, Q and sample rate. The history lives in the struct, so each channel needs its
 * own instance, fed in order, and a copy carries on separately.
 */
namespace AudioMeter;

/// <summary>A second-order filter section (direct form I), run in double precision.</summary>
public struct Biquad(double b0, double b1, double b2, double a1, double a2)
{
    private double x1, x2, y1, y2;

    public double Process(double x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value moves first; in reverse order, x2 would receive the new sample.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    /// <summary>Audio-cookbook high-pass.</summary>
    public static Biquad HighPass(double hz, double q, int rate)
    {
        var w = 2 * Math.PI * hz / rate;
        var alpha = Math.Sin(w) / (2 * q);
        var cos = Math.Cos(w);
        var a0 = 1 + alpha;
        return new Biquad((1 + cos) / 2 / a0, -(1 + cos) / a0, (1 + cos) / 2 / a0, -2 * cos / a0, (1 - alpha) / a0);
    }

    /// <summary>Audio-cookbook band-pass with 0 dB peak gain.</summary>
    public static Biquad BandPass(double hz, double q, int rate)
    {
        var w = 2 * Math.PI * hz / rate;
        var alpha = Math.Sin(w) / (2 * q);
        var cos = Math.Cos(w);
        var a0 = 1 + alpha;
        return new Biquad(alpha / a0, 0, -alpha / a0, -2 * cos / a0, (1 - alpha) / a0);
    }
}
