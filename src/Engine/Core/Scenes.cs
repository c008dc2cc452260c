/*
 * Forwards each call to the SceneManager of whichever world is current at that moment, so nothing
 * is cached between worlds.
 */
namespace Engine.Core;

/// <summary>Static view of the current world's scenes.</summary>
public static class Scenes
{
    private static SceneManager M => World.Current.Scenes;

    public static void Load(int buildIndex) => M.Load(buildIndex);
    public static void Load(string name) => M.Load(name);
    public static int ActiveSceneIndex => M.ActiveSceneIndex;
    public static string ActiveSceneName => M.ActiveSceneName;
}
