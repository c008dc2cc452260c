using System.Numerics;

namespace Game.Content.LevelScenes;

/// <summary>
/// The frame's first guess at level n's start, and the bare stage a benchmark plays in: both follow from the
/// level's number alone (the level's own rows are in the arena catalogue).
/// </summary>
public sealed record LevelOutline(Vector3 Start, float StartYaw, int Seed, int CoverCount)
{
    /// <summary>Level <paramref name="level"/> (from 1) starts from another corner of its stage, facing its centre.</summary>
    public static LevelOutline Of(int level)
    {
        var i = level - 1;
        var corner = i % 4;
        var x = corner is 0 or 3 ? -14f : 14f;
        var z = corner < 2 ? -14f : 14f;
        var yaw = MathF.Atan2(-x, -z) * 180f / MathF.PI;
        return new LevelOutline(Start: new Vector3(x, 0f, z), StartYaw: yaw, Seed: 1000 + i * 37, CoverCount: 6 + i * 2);
    }
}
