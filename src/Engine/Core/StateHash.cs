/*
 * Folds each live object's name, activity and rounded pose, then the frame count, into one running
 * 64-bit value; object order matters.
 */
using System.Numerics;

namespace Engine.Core;

/// <summary>A hash of what a player could see of a world: object names, activity and poses. Equal runs give equal hashes.</summary>
public static class StateHash
{
    public static ulong Of(World world)
    {
        var h = 14695981039346656037UL;
        foreach (var o in world.Objects)
        {
            if (o.IsDestroyed) continue;
            h = Mix(h, (ulong)StringHash(o.Name));
            h = Mix(h, o.ActiveInHierarchy ? 1UL : 0UL);
            var p = o.Transform.Position;
            h = Mix(h, Quantize(p));
            var r = o.Transform.Rotation;
            // Scaled by 1000 here and 100 in Quantize, so rotation parts are compared in steps of
            // 0.00001.
            h = Mix(h, Quantize(new Vector3(r.X, r.Y, r.Z) * 1000f));
        }
        h = Mix(h, (ulong)world.Clock.FrameCount);
        return h;
    }

    /// <summary>
    /// Rounds to hundredths, so 1.234 and 1.231 both count as 123; a negative value wraps to a
    /// large unsigned one.
    /// </summary>
    private static ulong Quantize(Vector3 v) =>
        (ulong)(long)MathF.Round(v.X * 100f) * 73856093UL ^ (ulong)(long)MathF.Round(v.Y * 100f) * 19349663UL ^ (ulong)(long)MathF.Round(v.Z * 100f) * 83492791UL;

    private static ulong Mix(ulong h, ulong v)
    {
        h ^= v;
        h *= 1099511628211UL;
        return h;
    }

    private static uint StringHash(string s)
    {
        var h = 2166136261u;
        foreach (var c in s) { h ^= c; h *= 16777619u; }
        return h;
    }
}
