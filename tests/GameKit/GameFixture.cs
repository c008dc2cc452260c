using System.Numerics;
using Engine.Core;
using Engine.Persistence;
using Engine.UI;
using Game;
using Game.Audio;
using Game.Content;
using Game.Content.Sound;
using Game.Flow;
using TestKit;

namespace GameKit;

/// <summary>
/// A headless world with the game's scenes registered, recorded advert requests and the process-wide
/// statics cleared, so each test starts as a fresh launch.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public GameFixture(int seed = 1)
    {
        T = new TestWorld(seed);
        FreshLaunch.Reset();
        AdsHook.Requests = Ads;
        GameScenes.RegisterAll(T.World.Scenes);
    }

    public TestWorld T { get; }
    public RecordingAds Ads { get; } = new();
    public World World => T.World;
    public int Scene => World.Scenes.ActiveSceneIndex;
    public int Cash => Prefs.GetInt(PrefKeys.totalCash);

    /// <summary>The sound catalogue, made as the first scene makes it.</summary>
    public AudioRetrigger Catalogue()
    {
        var go = World.Instantiate(AudioCatalogue.Template, Vector3.Zero, Quaternion.Identity, null);
        T.Step();
        return go.GetComponent<AudioRetrigger>()!;
    }

    /// <summary>Loads a scene and runs its first frame, so its components have started.</summary>
    public void Load(int scene)
    {
        World.Scenes.LoadImmediate(scene);
        T.Step();
    }

    /// <summary>Reaches a level through the menu and the selection screen, then forgets the requests made on the way.</summary>
    public void Enter(int mode, int level)
    {
        LevelShortcut.Enter(World, mode, level);
        T.Step();
        Ads.Calls.RemoveRange(0, Math.Max(0, Ads.Calls.Count - 2));
    }

    public ULLManager Level => ULLManager.instance!;

    public GameObject Named(string name)
    {
        foreach (var o in World.Objects)
            if (!o.IsDestroyed && o.Name == name && o.ActiveInHierarchy) return o;
        throw new InvalidOperationException($"No active object named '{name}'.");
    }

    /// <summary>Clicks the active button of that name through its event, as the UI system would deliver it.</summary>
    public void Click(string name) => Named(name).GetComponent<Button>()!.OnClick.Invoke();

    public void Dispose()
    {
        AdsHook.Requests = MediationAdRequests.Instance;
        T.Dispose();
    }
}
