/*
 * Computes repeatable 2D noise from a permutation table built once, when the class is initialised.
 * Noise finds the cell holding the point, hashes its four corners through the table, and blends
 * the corner gradients with faded weights. The table is only read after that, so equal inputs give
 * equal results.
 */
namespace Engine.Maths;

/// <summary>Classic improved Perlin noise with a fixed permutation, so results never depend on a seed.</summary>
internal static class Perlin
{
    private static readonly byte[] P = BuildPermutation();

    private static byte[] BuildPermutation()
    {
        var perm = new byte[512];
        var baseTable = new byte[256];
        for (var i = 0; i < 256; i++) baseTable[i] = (byte)i;
        uint s = 0x9E3779B9;
        // Fisher-Yates shuffle driven by xorshift; s must start nonzero, because zero would stay
        // zero.
        for (var i = 255; i > 0; i--)
        {
            s ^= s << 13; s ^= s >> 17; s ^= s << 5;
            var j = (int)(s % (uint)(i + 1));
            (baseTable[i], baseTable[j]) = (baseTable[j], baseTable[i]);
        }
        // The second copy spares a wrap in Noise, whose largest index is 255 + 255 + 1 = 511.
        for (var i = 0; i < 512; i++) perm[i] = baseTable[i & 255];
        return perm;
    }

    /// <summary>
    /// Maps 0, 0.5 and 1 to themselves with zero slope at both ends, so neighbouring cells join
    /// smoothly.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Grad(int hash, float x, float y) => (hash & 3) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        _ => -x - y,
    };

    public static float Noise(float x, float y)
    {
        var xf = MathF.Floor(x);
        var yf = MathF.Floor(y);
        // The mask keeps negative cells in range (-1 becomes 255) and repeats the pattern every
        // 256 units.
        var xi = (int)xf & 255;
        var yi = (int)yf & 255;
        x -= xf;
        y -= yf;
        var u = Fade(x);
        var v = Fade(y);
        var aa = P[P[xi] + yi];
        var ab = P[P[xi] + yi + 1];
        var ba = P[P[xi + 1] + yi];
        var bb = P[P[xi + 1] + yi + 1];
        var x1 = Mathx.LerpUnclamped(Grad(aa, x, y), Grad(ba, x - 1, y), u);
        var x2 = Mathx.LerpUnclamped(Grad(ab, x, y - 1), Grad(bb, x - 1, y - 1), u);
        var n = Mathx.LerpUnclamped(x1, x2, v);
        // Range of 2D gradient noise with these gradients is about -1..1.
        return Mathx.Clamp01((n + 1f) * 0.5f);
    }
}
