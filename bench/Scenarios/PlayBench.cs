using System.Globalization;
using Bench.Support;

namespace Bench.Scenarios;

/// <summary>
/// Whole levels in the shipped game: published as a release is, each level launched in a fresh process in a
/// 1280×720 window on the default settings with the automatic player fighting it for a minute of level time
/// (or to its end). Reports, over the frames after each level's first second, how the frames went, the full
/// collections and what the game allocated: one line per level, then the levels together. Run it under a
/// display (xvfb-run on a server).
/// </summary>
public static class PlayBench
{
    private const float From = 1f;
    private const float To = 61f;

    /// <summary>A level of each mode: the first, a middle one, the command bunker.</summary>
    private static readonly string[] Levels = ["1:1", "2:3", "3:6"];

    public static int Run(string? executable)
    {
        var scratch = Directory.CreateTempSubdirectory("play-bench-").FullName;
        try
        {
            var game = PublishedGame.Prepare(executable, scratch);
            var all = new List<double>();
            int gen2 = 0, over = 0;
            long allocated = 0;
            foreach (var level in Levels)
            {
                var frames = Play(game, level);
                var sorted = frames.Ms.ToArray();
                Array.Sort(sorted);
                var levelOver = Over(sorted);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"level={level} seconds={Math.Min(frames.Covered, To) - From:F0} ended={(frames.Ended ? "yes" : "no")} frames={sorted.Length} p99_ms={LevelFrames.Percentile(sorted, 0.99):F2} over_33ms={levelOver} worst_frame_ms={(sorted.Length == 0 ? 0 : sorted[^1]):F2} gc_gen2={frames.Gen2} alloc_mb={frames.AllocatedBytes / 1e6:F1}"));
                all.AddRange(sorted);
                gen2 += frames.Gen2;
                over += levelOver;
                allocated += frames.AllocatedBytes;
            }
            var every = all.ToArray();
            Array.Sort(every);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"levels={Levels.Length} frames={every.Length} p99_ms={LevelFrames.Percentile(every, 0.99):F2} over_33ms={over} worst_frame_ms={(every.Length == 0 ? 0 : every[^1]):F2} gc_gen2={gen2} alloc_mb={allocated / 1e6:F1}"));
            return 0;
        }
        finally
        {
            Directory.Delete(scratch, true);
        }
    }

    /// <summary>A minute of the level after its first second, or to its end; a slow display gets a longer second run.</summary>
    private static LevelFrames Play(PublishedGame game, string level)
    {
        var frames = (int)((To + 2f) * 60f);
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var (_, log) = game.PlayLevel(level, frames, $"prefs-{level.Replace(':', '-')}.json");
            var read = LevelFrames.Read(log, From, To);
            if (read.Ended || read.Covered >= To) return read;
            frames = (int)(frames * (To + 2f) / MathF.Max(read.Covered, 0.5f));
        }
        PublishedGame.Fail($"a minute of level {level} did not fit in the frames run");
        return null!;
    }

    private static int Over(double[] sorted)
    {
        var over = 0;
        foreach (var ms in sorted)
            if (ms > 33.0) over++;
        return over;
    }
}
