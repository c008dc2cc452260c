/*
 * Binds each build index to a scene name and a builder, so that scenes can later be loaded by
 * index. The builders are handed over as delegates and do not run here.
 */
using Engine.Core;
using Game.Content.LevelScenes;
using Game.Content.Loading;
using Game.Content.Menu;
using Game.Content.Selection;

namespace Game.Content;

/// <summary>Registers every scene of the game by build index.</summary>
public static class GameScenes
{
    public const int Loading = 0;
    public const int Menu = 1;
    public const int Selection = 2;

    public static void RegisterAll(SceneManager scenes, LevelSceneOptions? levels = null)
    {
        var options = levels ?? LevelSceneOptions.Full;
        scenes.Register(Loading, LoadingScene.Name, LoadingScene.Build);
        scenes.Register(Menu, MenuScene.Name, MenuScene.Build);
        scenes.Register(Selection, SelectionScene.Name, SelectionScene.Build);
        for (var mode = 1; mode <= LevelCatalog.ModeCount; mode++)
        {
            // The lambdas outlive the loop and would share its variable, so without this copy each
            // would build mode 4, the value that ends the loop.
            var m = mode;
            // Both of a mode's scenes use the same builder; only index and name differ.
            scenes.Register(Flow.LevelManager.LevelSceneIndex(m, 2), LevelSceneBuilder.SceneName(m, false), () => LevelScene.Build(m, options));
            scenes.Register(Flow.LevelManager.LevelSceneIndex(m, 1), LevelSceneBuilder.SceneName(m, true), () => LevelScene.Build(m, options));
        }
        scenes.Register(Ads.AdsTestScene.BuildIndex, Ads.AdsTestScene.Name, Ads.AdsTestScene.Build);
    }
}
