using Game.Content.LevelScenes;

namespace Game.Content.Arenas;

/// <summary>Plugs the levels into the level scenes: each level's layout, enemies and start replace the bare stage.</summary>
public static class LevelPopulation
{
    public static void Register() => LevelContentHooks.BuildLevel = Fill;

    private static void Fill(LevelBuildContext ctx, int mode, int level)
    {
        var record = ctx.Levels[level - 1];
        var info = LevelBuilder.Build(ctx.LevelRoot(level).transform, mode, level);
        record.totalEnemies = info.TotalEnemies;
        record.playerPos = info.PlayerStart;
        if (level == 1) LevelTheme.ForMode(mode).ApplySky();
    }
}
