using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>Scenes by build index and name. A load requested during a frame happens at its end.</summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly SortedDictionary<int, SceneDefinition> byIndex = new();
    private int pendingIndex = -1;

    internal SceneManager(World world) => this.world = world;

    public int ActiveSceneIndex { get; private set; } = -1;
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Raised after a scene's objects are built: build index and name.</summary>
    public event Action<int, string>? SceneLoaded;

    public void Register(SceneDefinition scene)
    {
        if (scene.BuildIndex < 0) throw new ArgumentOutOfRangeException(nameof(scene), "Build indexes start at 0.");
        byIndex[scene.BuildIndex] = scene;
    }

    public void Register(int buildIndex, string name, Action build) => Register(new SceneDefinition(buildIndex, name, build));

    public SceneDefinition? Get(int buildIndex) => byIndex.GetValueOrDefault(buildIndex);

    /// <summary>Asks for a scene by build index; an unknown index is refused with an error and nothing changes.</summary>
    public void Load(int buildIndex)
    {
        if (!byIndex.ContainsKey(buildIndex))
        {
            Log.Error($"Scene {buildIndex} is not registered; staying in '{ActiveSceneName}'.");
            return;
        }
        pendingIndex = buildIndex;
    }

    public void Load(string name)
    {
        foreach (var s in byIndex.Values)
            if (s.Name == name) { pendingIndex = s.BuildIndex; return; }
        Log.Error($"Scene '{name}' is not registered; staying in '{ActiveSceneName}'.");
    }

    /// <summary>Loads now, outside a frame (start-up and tests).</summary>
    public void LoadImmediate(int buildIndex)
    {
        Load(buildIndex);
        PerformPendingLoad();
    }

    internal void PerformPendingLoad()
    {
        if (pendingIndex < 0) return;
        var scene = byIndex[pendingIndex];
        pendingIndex = -1;
        LoadNow(scene);
    }

    // Kept apart from the per-frame check: the closure below would otherwise be allocated every frame.
    private void LoadNow(SceneDefinition scene)
    {
        world.UnloadSceneObjects();
        world.Clock.LevelLoaded();
        ActiveSceneIndex = scene.BuildIndex;
        ActiveSceneName = scene.Name;
        var previous = World.HasCurrent ? World.Current : null;
        World.Current = world;
        try
        {
            world.Build(() => { scene.Build(); return 0; });
        }
        finally
        {
            if (previous != null) World.Current = previous;
        }
        SceneLoaded?.Invoke(scene.BuildIndex, scene.Name);
    }
}
