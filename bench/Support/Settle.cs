using System.Diagnostics;

namespace Bench.Support;

/// <summary>
/// Warms a frame callback up until tiered compilation has finished with it: blocks of frames are timed
/// until two in a row agree, so the figures that follow are the steady state rather than the JIT's.
/// </summary>
public static class Settle
{
    private const int Block = 300;
    private const double Agreement = 0.04;
    private static readonly TimeSpan MinWall = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan MaxWall = TimeSpan.FromSeconds(40);

    /// <summary>Runs <paramref name="frame"/> until its cost settles; returns how many frames that took.</summary>
    public static int Run(Action frame, int minFrames = 600)
    {
        var wall = Stopwatch.StartNew();
        var frames = 0;
        var last = double.MaxValue;
        while (true)
        {
            var t0 = Stopwatch.GetTimestamp();
            for (var i = 0; i < Block; i++) frame();
            frames += Block;
            var mean = Stopwatch.GetElapsedTime(t0).TotalMilliseconds / Block;
            var agreed = Math.Abs(mean - last) <= Agreement * Math.Max(mean, last);
            last = mean;
            if (wall.Elapsed >= MaxWall) return frames;
            if (agreed && frames >= minFrames && wall.Elapsed >= MinWall) return frames;
        }
    }
}
