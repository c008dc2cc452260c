using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Game.Content.Arenas;
using Game.Content.Catalog;
using Game.Enemies.AI;

namespace Bench.Scenarios;

/// <summary>
/// The command bunker of the night base with 30 live enemies of all grades fighting a target that circles among them and
/// never dies: perception, steering, cover, shooting, tracers, sounds and physics, frame by frame.
/// </summary>
public static class LevelBench
{
    private const float Frame = 1f / 60f;
    private const int Frames = 1800;

    public static void Run()
    {
        var world = new World().MakeCurrent();
        var plan = new LevelPlan(4242, 50f, 80f, 5, 16, [new GroupPlan(10, 10, 10)]);
        var root = world.Build(() =>
        {
            var r = new GameObject("BenchLevel");
            LevelBuilder.Build(r.Transform, plan, LevelTheme.NightBase, (3, 6));
            return r;
        });
        var target = new GameObject(world, AITargetScript.PlayerObjectName);
        target.AddComponent<Engine.Audio.AudioListener>();
        root.SetActive(true);

        var times = new double[Frames];
        var angle = 0f;
        Support.Settle.Run(() => StepWith(world, target, ref angle));
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = new Stopwatch();
        for (var i = 0; i < Frames; i++)
        {
            clock.Restart();
            StepWith(world, target, ref angle);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var engaged = 0;
        var rounds = 0;
        foreach (var a in AIRegistry.Of(world).Agents)
        {
            if (a.targetScript is { engaged: true }) engaged++;
            rounds += a.gunScript?.roundsFired ?? 0;
        }
        Array.Sort(times);
        var mean = 0.0;
        foreach (var t in times) mean += t;
        mean /= Frames;
        var p99 = times[(int)(Frames * 0.99)];
        Console.WriteLine($"enemies={AIRegistry.Of(world).Agents.Count} engaged={engaged} rounds={rounds} objects={world.ObjectCount}");
        Console.WriteLine($"mean_ms={mean:F3} p99_ms={p99:F3} alloc_per_frame={allocated / Frames}");
    }

    // The target walks a wide circle through the arena so the enemies keep seeing, losing and chasing it.
    private static void StepWith(World world, GameObject target, ref float angle)
    {
        angle += Frame * 0.25f;
        target.Transform.Position = new Vector3(MathF.Cos(angle) * 12f, 0f, MathF.Sin(angle) * 25f);
        world.Step(Frame);
    }
}
