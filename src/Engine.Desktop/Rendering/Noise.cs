namespace Engine.Desktop.Rendering;

/// <summary>Value noise that repeats over the unit square, so tiles made from it join without seams.</summary>
internal static class Noise
{
    /// <summary>0..1 for a lattice point, the same for the same inputs on every machine.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1274126177);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>Smoothly interpolated noise over a lattice of <paramref name="period"/> cells per unit.</summary>
    public static float Value(float u, float v, int period, int seed)
    {
        var x = u * period;
        var y = v * period;
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var fx = Smooth(x - ix);
        var fy = Smooth(y - iy);
        int x0 = Mod(ix, period), x1 = Mod(ix + 1, period), y0 = Mod(iy, period), y1 = Mod(iy + 1, period);
        var a = Lerp(Hash(x0, y0, seed), Hash(x1, y0, seed), fx);
        var b = Lerp(Hash(x0, y1, seed), Hash(x1, y1, seed), fx);
        return Lerp(a, b, fy);
    }

    /// <summary>Octaves of <see cref="Value"/>, each twice as fine and half as strong, 0..1.</summary>
    public static float Fbm(float u, float v, int period, int octaves, int seed)
    {
        float sum = 0f, weight = 0.5f, total = 0f;
        for (var o = 0; o < octaves; o++)
        {
            sum += Value(u, v, period << o, seed + o * 31) * weight;
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    private static int Mod(int i, int n) => ((i % n) + n) % n;
    private static float Smooth(float t) => t * t * (3f - 2f * t);
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
