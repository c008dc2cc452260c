using Engine.Core;
using Game.Content.LevelScenes;
using Game.Content.Sound;
using Game.Flow;

namespace Game.Content;

/// <summary>
/// Starts the game in a chosen level the way a player reaches it: the sound catalogue as the first scene
/// makes it, the menu (so the store's gun table exists), then the selection screen's mode and level buttons.
/// </summary>
public static class LevelShortcut
{
    /// <summary>Null when the choice exists; otherwise why not.</summary>
    public static string? Check(int mode, int level)
    {
        if (mode < 1 || mode > LevelCatalog.ModeCount) return $"there is no mode {mode}; modes are 1 to {LevelCatalog.ModeCount}";
        var count = LevelCatalog.LevelCount(mode);
        return level < 1 || level > count ? $"mode {mode} has levels 1 to {count}, not {level}" : null;
    }

    /// <summary>The mode whose level scene has this build index, or null for a scene that is not a level.</summary>
    public static int? ModeOfScene(int buildIndex)
    {
        for (var mode = 1; mode <= LevelCatalog.ModeCount; mode++)
            if (buildIndex == LevelManager.LevelSceneIndex(mode, 1) || buildIndex == LevelManager.LevelSceneIndex(mode, 2)) return mode;
        return null;
    }

    public static void Enter(World world, int mode, int level)
    {
        var problem = Check(mode, level);
        if (problem != null) throw new ArgumentOutOfRangeException(nameof(level), problem);
        AudioCatalogue.EnsureMade(world);
        world.Scenes.LoadImmediate(GameScenes.Menu);
        world.Step(0f);
        world.Scenes.LoadImmediate(GameScenes.Selection);
        world.Step(0f);
        var selection = LevelManager.instance!;
        selection.modeBtn(mode);
        selection.levelBtn(level);
        world.Step(0f);
    }
}
