using System.Numerics;
using System.Runtime.CompilerServices;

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
}
