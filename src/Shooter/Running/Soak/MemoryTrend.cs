namespace Shooter.Running.Soak;

/// <summary>
/// Managed memory after a forced collect, sampled on arrival in a scene. Each sample is taken against the
/// first one in the same scene, so a level weighing more than a menu is not read as growth; the slope is
/// the least-squares line through those differences.
/// </summary>
public sealed class MemoryTrend
{
    private readonly Dictionary<string, long> firstByScene = new(StringComparer.Ordinal);
    private double n, sumX, sumY, sumXx, sumXy;

    public int Samples => (int)n;
    public long Lowest { get; private set; } = long.MaxValue;
    public long Highest { get; private set; }

    public void Sample(string scene, double minutes)
    {
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        Lowest = Math.Min(Lowest, bytes);
        Highest = Math.Max(Highest, bytes);
        if (!firstByScene.TryGetValue(scene, out var first))
        {
            firstByScene[scene] = bytes;
            first = bytes;
        }
        var y = (bytes - first) / 1024.0;
        n++;
        sumX += minutes;
        sumY += y;
        sumXx += minutes * minutes;
        sumXy += minutes * y;
    }

    /// <summary>Kilobytes gained per game minute; 0 until there are samples spread over time.</summary>
    public double SlopeKbPerMinute
    {
        get
        {
            var d = n * sumXx - sumX * sumX;
            return n < 2 || d <= 1e-9 ? 0 : (n * sumXy - sumX * sumY) / d;
        }
    }
}
