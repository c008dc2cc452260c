/*
 * Compares frame time and allocation between arenas that differ only in their number of enemies.
 * Run builds one Arena per entry of Sizes, steps them in turn through a shared warm-up and then
 * through the timed rounds, and reduces the samples to a mean, a 99th percentile and a cost per
 * enemy. Each Arena owns its world, target and samples, and the one with no enemies is the
 * baseline for the rest.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Game.Content.Arenas;
using Game.Content.Catalog;
using Game.Enemies.AI;

namespace Bench.Scenarios;

/// <summary>
/// One arena at five crowd sizes (no enemy, 10, 30, 100, 300) fighting a target that circles among them and
/// never dies. The sizes run side by side in one process, a frame of each in turn, so the JIT and the
/// machine's state are the same for all of them and the cost per enemy can be read off the differences.
/// </summary>
public static class CrowdBench
{
    private const float Frame = 1f / 60f;
    private const int Frames = 1800;
    /// <summary>
    /// The first entry must stay 0, because mean[0] is the baseline, and the last must stay 300,
    /// because the summary labels the last arena's figure p99_300.
    /// </summary>
    private static readonly int[] Sizes = [0, 10, 30, 100, 300];

    private sealed class Arena(World world, GameObject target, int size)
    {
        public readonly World World = world;
        public readonly GameObject Target = target;
        public readonly int Size = size;
        public readonly double[] Times = new double[Frames];
        public long Allocated;
        public float Angle;

        public void Step()
        {
            // The arena stepped before this one left its own world current.
            World.MakeCurrent();
            // A quarter radian per second makes a lap of about 25 s, or 1,508 frames, so the timed
            // run covers about 1.2 laps.
            Angle += Frame * 0.25f;
            Target.Transform.Position = new Vector3(MathF.Cos(Angle) * 20f, 0f, MathF.Sin(Angle) * 40f);
            World.Step(Frame);
        }
    }

    public static void Run()
    {
        var arenas = new Arena[Sizes.Length];
        for (var i = 0; i < Sizes.Length; i++) arenas[i] = Build(Sizes[i]);
        var warm = Support.Settle.Run(() =>
        {
            foreach (var a in arenas) a.Step();
        });
        // Clears garbage left by building and warm-up, so that its collection is not charged to
        // the timed frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        for (var f = 0; f < Frames; f++)
        {
            foreach (var a in arenas)
            {
                // Both readings of the allocation counter lie outside the timed interval. The
                // counter covers this thread only.
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                var t0 = Stopwatch.GetTimestamp();
                a.Step();
                a.Times[f] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                a.Allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            }
        }

        var mean = new double[arenas.Length];
        var summary = new System.Text.StringBuilder();
        long allocated = 0;
        Console.WriteLine($"warm-up frames per size: {warm}");
        for (var i = 0; i < arenas.Length; i++)
        {
            var a = arenas[i];
            mean[i] = Mean(a.Times);
            var engaged = 0;
            var alive = 0;
            foreach (var agent in AIRegistry.Of(a.World).Agents)
            {
                if (agent.isDead) continue;
                alive++;
                if (agent.targetScript is { engaged: true }) engaged++;
            }
            // With means of 0.5 ms for the empty arena and 2.0 ms for 100 enemies, this gives 1.5
            // / 100 * 1000 = 15 µs. The empty arena has nothing to divide by and reports 0.
            var perEnemy = a.Size == 0 ? 0 : (mean[i] - mean[0]) / a.Size * 1000.0;
            allocated += a.Allocated;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"enemies={a.Size,3} alive={alive,3} engaged={engaged,3} mean_ms={mean[i]:F3} p99_ms={P99(a.Times):F3} us_per_enemy={perEnemy:F2} alloc_per_frame={a.Allocated / Frames}"));
            summary.Append(CultureInfo.InvariantCulture, $"mean_{a.Size}={mean[i]:F3} ");
        }
        summary.Append(CultureInfo.InvariantCulture, $"p99_300={P99(arenas[^1].Times):F3} alloc_per_frame={allocated / (Frames * arenas.Length)}");
        Console.WriteLine(summary.ToString());
    }

    private static Arena Build(int size)
    {
        var world = new World().MakeCurrent();
        var third = size / 3;
        // The first group takes the remainder, so the total is exact: 10 splits into 4, 3, 3 and
        // 100 into 34, 33, 33.
        var plan = new LevelPlan(4242, 90f, 140f, 5, 16, [new GroupPlan(size - 2 * third, third, third)]);
        var root = world.Build(() =>
        {
            var r = new GameObject("CrowdArena");
            LevelBuilder.Build(r.Transform, plan, LevelTheme.NightBase);
            return r;
        });
        var target = new GameObject(world, AITargetScript.PlayerObjectName);
        target.AddComponent<Engine.Audio.AudioListener>();
        root.SetActive(true);
        return new Arena(world, target, size);
    }

    private static double Mean(double[] times)
    {
        var sum = 0.0;
        foreach (var t in times) sum += t;
        return sum / times.Length;
    }

    private static double P99(double[] times)
    {
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        // For 1,800 samples this is index 1782, leaving 17 slower frames above it. Sorting a copy
        // keeps Times in frame order.
        return sorted[(int)(sorted.Length * 0.99)];
    }
}
