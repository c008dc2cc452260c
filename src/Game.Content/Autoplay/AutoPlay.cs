using Engine.Core;
using Game.Flow;

namespace Game.Content.Autoplay;

/// <summary>Puts an automatic player into every level scene that loads (--autoplay).</summary>
public static class AutoPlay
{
    public const string ObjectName = "AutoPlayer";

    public static void Attach(World world) => world.Scenes.SceneLoaded += (index, _) =>
    {
        if (index >= LevelManager.LevelSceneIndex(1, 2)) new GameObject(world, ObjectName).AddComponent<AutoPlayer>();
    };
}
