/*
 * Measures what the engine spends on component callbacks and coroutines when the components
 * themselves do almost nothing. Run fills a world with objects carrying Spinner, Follower and
 * Pulse, has FrameStats.Measure time steps of 1/60 s, and returns the summary line for the caller
 * to print last.
 */
using System.Collections;
using Bench.Support;
using Engine.Core;
using Engine.Diagnostics;

namespace Bench.Scenarios;

/// <summary>1,000 objects with a frame step, a late step and a routine each.</summary>
public static class CoreBench
{
    private sealed class Spinner : Component
    {
        private float angle;
        protected internal override void Update()
        {
            angle += 90f * Time.DeltaTime;
            transform.LocalRotation = Engine.Maths.Rot.Euler(0, angle, 0);
        }
    }

    private sealed class Follower : Component
    {
        public float Sum;
        protected internal override void LateUpdate() => Sum += transform.Position.X;
    }

    private sealed class Pulse : Component
    {
        /// <summary>
        /// Reused on each beat, so the routine creates no new wait object as it loops.
        /// </summary>
        private readonly WaitForSeconds wait = new(0.25f);
        public int Beats;

        protected internal override void Start() => StartCoroutine(Beat());

        private IEnumerator Beat()
        {
            while (true)
            {
                Beats++;
                yield return wait;
                yield return null;
            }
        }
    }

    public static string Run()
    {
        Log.WriteToConsole = false;
        var world = new World().MakeCurrent();
        world.Build(() =>
        {
            for (var i = 0; i < 1000; i++)
            {
                var o = new GameObject(world, "obj" + i);
                // Rows of 40: object 85 lands at x = 5, z = 2, since i / 40 is an integer
                // division.
                o.Transform.Position = new(i % 40, 0, i / 40);
                o.AddComponent<Spinner>();
                o.AddComponent<Follower>();
                o.AddComponent<Pulse>();
            }
            return 0;
        });

        var stats = FrameStats.Measure(2000, 3000, () => world.Step(1f / 60f));
        // These counts are literals: change them together with the loop bound, the components
        // added and the 3000 given to Measure.
        Console.WriteLine($"objects=1000 components=3000 frames=3000");
        Console.WriteLine($"p50_ms={stats.Percentile(0.5):F4}");
        return stats.Line();
    }
}
