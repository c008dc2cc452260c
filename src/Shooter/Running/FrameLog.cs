using System.Globalization;
using Engine.Core;

namespace Shooter.Running;

/// <summary>
/// Each drawn frame's cost and the level time it was drawn at, kept in memory and written out when the window
/// closes (so keeping it costs a frame nothing): what the start benchmark reads.
/// </summary>
public sealed class FrameLog(string path, World world)
{
    private const int Capacity = 60 * 60 * 30;
    private readonly float[] levelTime = new float[Capacity];
    private readonly float[] frameMs = new float[Capacity];
    private int count;

    public void Add(double ms)
    {
        if (count == Capacity) return;
        levelTime[count] = world.Clock.TimeSinceLevelLoad;
        frameMs[count++] = (float)ms;
    }

    /// <summary>One "level_seconds frame_ms" line per frame.</summary>
    public void Write()
    {
        using var w = new StreamWriter(path);
        for (var i = 0; i < count; i++)
            w.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{levelTime[i]:F4} {frameMs[i]:F3}"));
    }
}
