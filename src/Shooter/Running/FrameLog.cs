using System.Globalization;
using Engine.Core;

namespace Shooter.Running;

/// <summary>
/// Each drawn frame's cost, the level time it was drawn at, and the full collections and managed bytes the
/// process has had so far, kept in memory and written out when the window closes (so keeping it costs a frame
/// nothing): what the start and play benchmarks read.
/// </summary>
public sealed class FrameLog(string path, World world)
{
    private const int Capacity = 60 * 60 * 30;
    private readonly float[] levelTime = new float[Capacity];
    private readonly float[] frameMs = new float[Capacity];
    private readonly int[] gen2 = new int[Capacity];
    private readonly long[] allocated = new long[Capacity];
    private int count;

    /// <summary>The first line, which also tells a frame log from a file the option must not overwrite.</summary>
    public static ReadOnlySpan<byte> Header => "# level_seconds frame_ms"u8;

    public void Add(double ms)
    {
        if (count == Capacity) return;
        levelTime[count] = world.Clock.TimeSinceLevelLoad;
        gen2[count] = GC.CollectionCount(2);
        allocated[count] = GC.GetTotalAllocatedBytes();
        frameMs[count++] = (float)ms;
    }

    /// <summary>The header, then one "level_seconds frame_ms gen2 allocated_bytes" line per frame; a failure is said on standard error.</summary>
    public void Write()
    {
        try
        {
            using var w = new StreamWriter(path);
            w.WriteLine(System.Text.Encoding.UTF8.GetString(Header) + " gen2 allocated_bytes");
            for (var i = 0; i < count; i++)
                w.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{levelTime[i]:F4} {frameMs[i]:F3} {gen2[i]} {allocated[i]}"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: --frame-log: cannot write '{path}': {e.Message}");
        }
    }
}
