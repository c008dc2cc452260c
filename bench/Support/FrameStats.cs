/*
 * Runs a callback through a warm-up, then times it once per recorded frame into an array sized up
 * front, and compares the thread's allocation counter before and after the whole loop. Measure
 * fills an instance; the mean, percentile and per-frame allocation are worked out from it on
 * demand. Allocations the callback causes on other threads are not counted.
 */
using System.Diagnostics;
using System.Globalization;

namespace Bench.Support;

/// <summary>Times a frame callback and counts the managed bytes it allocates.</summary>
public sealed class FrameStats
{
    private readonly double[] samples;
    private int count;
    private long allocated;

    public FrameStats(int frames) => samples = new double[frames];

    public static FrameStats Measure(int warmup, int frames, Action frame)
    {
        for (var i = 0; i < warmup; i++) frame();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Created before the baseline reading, so the sample array's own bytes stay out of the
        // allocation figure.
        var stats = new FrameStats(frames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            frame();
            stats.samples[stats.count++] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        stats.allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return stats;
    }

    public double MeanMs
    {
        get
        {
            double sum = 0;
            for (var i = 0; i < count; i++) sum += samples[i];
            return count == 0 ? 0 : sum / count;
        }
    }

    public double Percentile(double p)
    {
        var sorted = samples[..count];
        Array.Sort(sorted);
        // Nearest rank: with 5 samples and p = 0.5, ceil(2.5) - 1 gives index 2, the third
        // smallest.
        return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
    }

    public double AllocPerFrame => count == 0 ? 0 : (double)allocated / count;

    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"mean_ms={MeanMs:F4} p99_ms={Percentile(0.99):F4} alloc_per_frame={AllocPerFrame:F0}");
}
