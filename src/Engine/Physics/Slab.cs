using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine.Physics;

/// <summary>Ray against axis-aligned box arithmetic shared by the query walks and the exact box test.</summary>
internal static class Slab
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Inverse(float v) => 1f / (MathF.Abs(v) < 1e-20f ? (v < 0f ? -1e-20f : 1e-20f) : v);

    public static Vector3 Inverse(Vector3 v) => new(Inverse(v.X), Inverse(v.Y), Inverse(v.Z));

    /// <summary>Whether the segment from <paramref name="o"/> (direction given by its inverse) enters the box within <paramref name="limit"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Enters(Vector3 min, Vector3 max, Vector3 o, Vector3 inv, float limit, out float enter)
    {
        var t1 = (min - o) * inv;
        var t2 = (max - o) * inv;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        enter = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        var exit = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, limit));
        return enter <= exit;
    }

    /// <summary>A box stored for the four-wide test: w of min is 0 and w of max is huge, so the spare lane never decides.</summary>
    public static Vector4 Lower(Vector3 min) => new(min, 0f);

    public static Vector4 Upper(Vector3 max) => new(max, 1e30f);

    /// <summary>
    /// <see cref="Enters(Vector3, Vector3, Vector3, Vector3, float, out float)"/> on four-wide boxes from
    /// <see cref="Lower"/> and <see cref="Upper"/>, with <paramref name="o"/>.w = 0 and <paramref name="inv"/>.w = 1.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Enters(Vector4 min, Vector4 max, Vector4 o, Vector4 inv, float limit, out float enter)
    {
        var t1 = ((min - o) * inv).AsVector128();
        var t2 = ((max - o) * inv).AsVector128();
        var lo = Vector128.Min(t1, t2);
        var hi = Vector128.Max(t1, t2);
        lo = Vector128.Max(lo, Vector128.Shuffle(lo, Vector128.Create(2, 3, 0, 1)));
        lo = Vector128.Max(lo, Vector128.Shuffle(lo, Vector128.Create(1, 0, 3, 2)));
        hi = Vector128.Min(hi, Vector128.Shuffle(hi, Vector128.Create(2, 3, 0, 1)));
        hi = Vector128.Min(hi, Vector128.Shuffle(hi, Vector128.Create(1, 0, 3, 2)));
        enter = lo.ToScalar();
        return enter <= MathF.Min(hi.ToScalar(), limit);
    }
}
