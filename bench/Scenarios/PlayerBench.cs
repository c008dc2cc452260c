using System.Diagnostics;
using Engine.Core;
using Engine.Persistence;
using Game.Content;
using Game.Player;

namespace Bench.Scenarios;

/// <summary>
/// What the player, the guns and the HUD add to a level's frame: the same bare stage of level 1-1
/// run once with a stand-in player and once with the real one walking about, gun in hand.
/// </summary>
public static class PlayerBench
{
    private const float Frame = 1f / 60f;
    private const int Frames = 1800;

    public static void Run()
    {
        // Bare stages both times, so only the player's share differs.
        var bare = Measure(new LevelSceneOptions { BareStages = true, StandInPlayer = true });
        var full = Measure(new LevelSceneOptions { BareStages = true });

        Console.WriteLine($"stand-in: mean_ms={bare.Mean:F4} p99_ms={bare.P99:F4} alloc_per_frame={bare.Alloc}");
        Console.WriteLine($"player:   mean_ms={full.Mean:F4} p99_ms={full.P99:F4} alloc_per_frame={full.Alloc}");
        Console.WriteLine($"mean_ms={full.Mean - bare.Mean:F4} p99_ms={full.P99 - bare.P99:F4} alloc_per_frame={Math.Max(0L, full.Alloc - bare.Alloc)}");
    }

    private static (double Mean, double P99, long Alloc) Measure(LevelSceneOptions options)
    {
        Prefs.Use(new MemoryPrefsStore());
        var world = new World().MakeCurrent();
        GameScenes.RegisterAll(world.Scenes, options);
        LevelShortcut.Enter(world, 1, 1);
        var body = playercontroller.instance;
        if (!options.StandInPlayer && body != null) body.hitpoints = float.MaxValue;

        var times = new double[Frames];
        var warm = 0;
        Support.Settle.Run(() => StepWalking(world, warm++));
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = new Stopwatch();
        for (var i = 0; i < Frames; i++)
        {
            clock.Restart();
            StepWalking(world, warm + i);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        var mean = 0.0;
        foreach (var t in times) mean += t;
        return (mean / Frames, times[(int)(Frames * 0.99)], allocated / Frames);
    }

    // The stick goes round in a slow circle; the mouse turns the view a little now and then.
    private static void StepWalking(World world, int frame)
    {
        var a = frame * Frame * 0.7f;
        world.Input.SetVirtualAxis("Horizontal", MathF.Cos(a) * 0.8f);
        world.Input.SetVirtualAxis("Vertical", MathF.Sin(a) * 0.8f);
        world.Input.SetAxis("Mouse X", frame % 120 < 20 ? 0.5f : 0f);
        world.Step(Frame);
    }
}
