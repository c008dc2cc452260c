/*
 * Measures how different two colours look, also to a viewer with a colour vision deficiency. A
 * colour goes through Seen, which gives linear light, then through Lab, and two such results go to
 * DeltaE2000 for the distance. The order matters, because Lab expects linear values and not the
 * stored sRGB ones. Nothing is changed between calls.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Flow.Tests;

/// <summary>What a colour looks like to a dichromat (Machado, Oliveira and Fernandes 2009, severity 1) and how far apart two colours look (CIEDE2000).</summary>
public static class ColourScience
{
    /// <summary>
    /// Each row sums to 1 within rounding, so white and greys pass through unchanged. A vision
    /// other than Off needs an entry here, or the lookup in Seen throws.
    /// </summary>
    private static readonly Dictionary<ColourVision, Matrix4x4> Machado = new()
    {
        [ColourVision.Protanopia] = Rows(0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f),
        [ColourVision.Deuteranopia] = Rows(0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f),
        [ColourVision.Tritanopia] = Rows(1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f),
    };

    /// <summary>
    /// Fills the upper left 3 by 3 row by row; the rest is that of the identity matrix.
    /// </summary>
    private static Matrix4x4 Rows(float a, float b, float c, float d, float e, float f, float g, float h, float i) =>
        new(a, b, c, 0f, d, e, f, 0f, g, h, i, 0f, 0f, 0f, 0f, 1f);

    /// <summary>The colour as seen with <paramref name="vision"/>: the matrix works on linear light.</summary>
    public static Vector3 Seen(Color c, ColourVision vision)
    {
        var rgb = new Vector3(Linear(c.R), Linear(c.G), Linear(c.B));
        if (vision == ColourVision.Off) return rgb;
        var m = Machado[vision];
        // Multiplied out by hand because Vector3.Transform treats the vector as a row and would
        // apply the transpose. The clamp is needed as coefficients lie outside 0 to 1: pure blue
        // under protanopia gives red -0.205, which becomes 0.
        return Vector3.Clamp(new Vector3(
            m.M11 * rgb.X + m.M12 * rgb.Y + m.M13 * rgb.Z,
            m.M21 * rgb.X + m.M22 * rgb.Y + m.M23 * rgb.Z,
            m.M31 * rgb.X + m.M32 * rgb.Y + m.M33 * rgb.Z), Vector3.Zero, Vector3.One);
    }

    /// <summary>
    /// Undoes the sRGB curve for a channel from 0 to 1; 0.5 becomes about 0.214.
    /// </summary>
    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    /// <summary>CIE L*a*b* (D65) of linear sRGB.</summary>
    public static Vector3 Lab(Vector3 linear)
    {
        // The divisors equal the sums of their rows, so white gives 1 on each axis and ends as L
        // 100, a 0, b 0.
        var x = (0.4124564 * linear.X + 0.3575761 * linear.Y + 0.1804375 * linear.Z) / 0.95047;
        var y = 0.2126729 * linear.X + 0.7151522 * linear.Y + 0.0721750 * linear.Z;
        var z = (0.0193339 * linear.X + 0.1191920 * linear.Y + 0.9503041 * linear.Z) / 1.08883;
        // The straight piece near black avoids the cube root's infinite slope at zero; F(0) is
        // 16/116, which makes L exactly 0.
        static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
        return new Vector3((float)(116 * F(y) - 16), (float)(500 * (F(x) - F(y))), (float)(200 * (F(y) - F(z))));
    }

    /// <summary>CIEDE2000 colour difference of two L*a*b* colours (Sharma, Wu and Dalal 2005).</summary>
    public static double DeltaE2000(Vector3 lab1, Vector3 lab2)
    {
        double l1 = lab1.X, a1 = lab1.Y, b1 = lab1.Z, l2 = lab2.X, a2 = lab2.Y, b2 = lab2.Z;
        var cBar = (Math.Sqrt(a1 * a1 + b1 * b1) + Math.Sqrt(a2 * a2 + b2 * b2)) / 2;
        // Stretches the a axis by up to half for greyish colours and hardly at all for vivid ones.
        var g = 0.5 * (1 - Math.Sqrt(Math.Pow(cBar, 7) / (Math.Pow(cBar, 7) + Math.Pow(25, 7))));
        double a1p = (1 + g) * a1, a2p = (1 + g) * a2;
        double c1p = Math.Sqrt(a1p * a1p + b1 * b1), c2p = Math.Sqrt(a2p * a2p + b2 * b2);
        var h1p = Hue(b1, a1p);
        var h2p = Hue(b2, a2p);
        var dL = l2 - l1;
        var dC = c2p - c1p;
        // The shorter turn between the hues: from 350 to 10 the difference of -340 becomes 20. A
        // grey has no hue, so it adds no difference.
        var dh = c1p * c2p == 0 ? 0 : h2p - h1p > 180 ? h2p - h1p - 360 : h2p - h1p < -180 ? h2p - h1p + 360 : h2p - h1p;
        var dH = 2 * Math.Sqrt(c1p * c2p) * Math.Sin(Rad(dh / 2));
        var lBar = (l1 + l2) / 2;
        var cBarP = (c1p + c2p) / 2;
        // The mean hue also goes the short way: 350 and 20 give (370 - 360) / 2 = 5, not 185. With
        // a grey, whose hue is 0, the sum is simply the other colour's hue.
        var hBar = c1p * c2p == 0 ? h1p + h2p
            : Math.Abs(h1p - h2p) <= 180 ? (h1p + h2p) / 2
            : h1p + h2p < 360 ? (h1p + h2p + 360) / 2 : (h1p + h2p - 360) / 2;
        var t = 1 - 0.17 * Math.Cos(Rad(hBar - 30)) + 0.24 * Math.Cos(Rad(2 * hBar)) + 0.32 * Math.Cos(Rad(3 * hBar + 6)) - 0.20 * Math.Cos(Rad(4 * hBar - 63));
        var dTheta = 30 * Math.Exp(-Math.Pow((hBar - 275) / 25, 2));
        var rc = 2 * Math.Sqrt(Math.Pow(cBarP, 7) / (Math.Pow(cBarP, 7) + Math.Pow(25, 7)));
        var sl = 1 + 0.015 * (lBar - 50) * (lBar - 50) / Math.Sqrt(20 + (lBar - 50) * (lBar - 50));
        var sc = 1 + 0.045 * cBarP;
        var sh = 1 + 0.015 * cBarP * t;
        // Couples chroma and hue differences, with effect only for vivid colours around hue 275.
        var rt = -Math.Sin(Rad(2 * dTheta)) * rc;
        return Math.Sqrt(Math.Pow(dL / sl, 2) + Math.Pow(dC / sc, 2) + Math.Pow(dH / sh, 2) + rt * (dC / sc) * (dH / sh));
    }

    /// <summary>
    /// Returns degrees from 0 up to but not including 360, which the wrapping above relies on.
    /// </summary>
    private static double Hue(double b, double a) => a == 0 && b == 0 ? 0 : (Math.Atan2(b, a) * 180 / Math.PI + 360) % 360;

    private static double Rad(double degrees) => degrees * Math.PI / 180;
}
