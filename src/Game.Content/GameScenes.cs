/*
 * Lists the game's scenes as build index, name and builder, and hands them to the scene manager.
 * Registration and the index check both read the same list, so a scene added there is known to
 * both.
 */
using Engine.Core;
using Game.Content.LevelScenes;
using Game.Content.Loading;
using Game.Content.Menu;
using Game.Content.Selection;

namespace Game.Content;

/// <summary>Every scene of the game by build index.</summary>
public static class GameScenes
{
    public const int Loading = 0;
    public const int Menu = 1;
    public const int Selection = 2;

    public static void RegisterAll(SceneManager scenes, LevelSceneOptions? levels = null)
    {
        // Without options the levels are registered with the full set.
        foreach (var scene in All(levels ?? LevelSceneOptions.Full)) scenes.Register(scene);
    }

    /// <summary>Whether a scene has that build index; needs no world, so the command line can check it first.</summary>
    public static bool Exists(int buildIndex)
    {
        // Making the list only creates definitions; no level is built, as its builder runs inside
        // a lambda.
        foreach (var scene in All(LevelSceneOptions.Full))
            if (scene.BuildIndex == buildIndex) return true;
        return false;
    }

    private static List<SceneDefinition> All(LevelSceneOptions levels)
    {
        var scenes = new List<SceneDefinition>
        {
            new(Loading, LoadingScene.Name, LoadingScene.Build),
            new(Menu, MenuScene.Name, MenuScene.Build),
            new(Selection, SelectionScene.Name, SelectionScene.Build),
        };
        for (var mode = 1; mode <= LevelCatalog.ModeCount; mode++)
        {
            // A copy per pass, because the lambdas run later and would otherwise all see the
            // loop's final value, ModeCount + 1.
            var m = mode;
            // Both entries of a mode build the same level; only index and name differ.
            scenes.Add(new(Flow.LevelManager.LevelSceneIndex(m, 2), LevelSceneBuilder.SceneName(m, false), () => LevelScene.Build(m, levels)));
            scenes.Add(new(Flow.LevelManager.LevelSceneIndex(m, 1), LevelSceneBuilder.SceneName(m, true), () => LevelScene.Build(m, levels)));
        }
        scenes.Add(new(Ads.AdsTestScene.BuildIndex, Ads.AdsTestScene.Name, Ads.AdsTestScene.Build));
        return scenes;
    }
}
