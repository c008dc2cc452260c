using Game.Content.LevelScenes;

namespace Game.Content.Arenas;

/// <summary>Fills a level of a level scene: its layout, enemies and dressing, its kill total and its start.</summary>
public static class LevelPopulation
{
    public static void Populate(LevelBuildContext ctx, int level)
    {
        var mode = ctx.Mode;
        var record = ctx.Levels[level - 1];
        var info = LevelBuilder.Build(ctx.LevelRoot(level).transform, mode, level);
        record.totalEnemies = info.TotalEnemies;
        record.playerPos = info.PlayerStart;
        ctx.SetExtent(level, new System.Numerics.Vector2(info.BoundsMax.X, info.BoundsMax.Z));
        if (level == 1) LevelTheme.ForMode(mode).ApplySky();
    }
}
