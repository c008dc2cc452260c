using System.Globalization;

namespace Bench.Support;

/// <summary>
/// The frames of one level read from the game's frame log (level time, frame cost, full collections so
/// far, bytes allocated so far): those drawn between two level times, and how much of the level the log covers.
/// </summary>
public sealed class LevelFrames
{
    private readonly List<double> ms = [];

    /// <summary>Frame costs in the window, in the order drawn.</summary>
    public IReadOnlyList<double> Ms => ms;

    /// <summary>The level time of the last frame before the level ended or the log did.</summary>
    public float Covered { get; private set; }

    /// <summary>Whether the level ended (its time started again: the results, or another scene).</summary>
    public bool Ended { get; private set; }

    /// <summary>Full (gen 2) collections during the window's frames.</summary>
    public int Gen2 { get; private set; }

    /// <summary>Managed bytes the whole game allocated during the window's frames.</summary>
    public long AllocatedBytes { get; private set; }

    public static LevelFrames Read(string path, float from, float to)
    {
        var frames = new LevelFrames();
        long? gen2Before = null, allocatedBefore = null;
        long gen2 = 0, allocated = 0;
        foreach (var line in File.ReadLines(path))
        {
            if (line.StartsWith('#')) continue;
            var parts = line.Split(' ');
            var at = float.Parse(parts[0], CultureInfo.InvariantCulture);
            if (at + 0.5f < frames.Covered)
            {
                frames.Ended = true;
                break;
            }
            frames.Covered = at;
            var rowGen2 = parts.Length > 2 ? long.Parse(parts[2], CultureInfo.InvariantCulture) : 0;
            var rowAllocated = parts.Length > 3 ? long.Parse(parts[3], CultureInfo.InvariantCulture) : 0;
            if (at < from)
            {
                (gen2Before, allocatedBefore) = (rowGen2, rowAllocated);
                continue;
            }
            if (at >= to) continue;
            frames.ms.Add(double.Parse(parts[1], CultureInfo.InvariantCulture));
            (gen2, allocated) = (rowGen2, rowAllocated);
            gen2Before ??= rowGen2;
            allocatedBefore ??= rowAllocated;
        }
        frames.Gen2 = (int)(gen2 - (gen2Before ?? gen2));
        frames.AllocatedBytes = allocated - (allocatedBefore ?? allocated);
        return frames;
    }

    /// <summary>The p-th fraction of the sorted costs.</summary>
    public static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
}
