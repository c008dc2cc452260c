using Engine.Core;

namespace Game.Content;

/// <summary>Registers every scene of the game by build index.</summary>
public static class GameScenes
{
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(0, "Loading", static () =>
        {
            _ = new GameObject("Loading");
            Velkano.AdsBootstrap.Create();
        });
        scenes.Register(Ads.AdsTestScene.BuildIndex, Ads.AdsTestScene.Name, Ads.AdsTestScene.Build);
    }
}
