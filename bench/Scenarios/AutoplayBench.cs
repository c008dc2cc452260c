using Engine.Core;
using Engine.Persistence;
using Game.Content;
using Game.Content.Autoplay;
using Game.Player;

namespace Bench.Scenarios;

/// <summary>
/// The automatic player fighting level 2-1 (kept alive so the fight goes on): what its search for targets,
/// pickups and cover adds to a level frame, and that it allocates nothing once the level has settled.
/// </summary>
public static class AutoplayBench
{
    private const float Frame = 1f / 60f;
    private const int Frames = 1800;

    public static void Run()
    {
        Prefs.Use(new MemoryPrefsStore());
        var world = new World().MakeCurrent();
        GameScenes.RegisterAll(world.Scenes);
        AutoPlay.Attach(world);
        LevelShortcut.Enter(world, 2, 1);
        void Step()
        {
            if (playercontroller.instance is { } body) body.hitpoints = float.MaxValue;
            world.Step(Frame);
        }
        Support.Settle.Run(Step);
        var stats = Support.FrameStats.Measure(0, Frames, Step);
        Console.WriteLine($"objects={world.ObjectCount} autoplayer={world.FindObjectOfType<AutoPlayer>() != null}");
        Console.WriteLine(stats.Line());
    }
}
