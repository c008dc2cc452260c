using System.Globalization;
using System.Text.RegularExpressions;
using Bench.Support;

namespace Bench.Scenarios;

/// <summary>
/// The shipped game from a cold start: published as a release is, launched in a fresh process in a
/// 1280×720 window on the default settings, straight into level 1-1 with the automatic player. Reports how
/// long the first frame took to appear and how the frames of the level's first ten seconds (after its first
/// second) went. Run it under a display (xvfb-run on a server).
/// </summary>
public static partial class StartBench
{
    private const float From = 1f;
    private const float To = 11f;

    public const string Usage = "[--game EXECUTABLE]";

    /// <summary>The game as published from this checkout, or a given executable (an unpacked release).</summary>
    public static int Run(string? executable)
    {
        var scratch = Directory.CreateTempSubdirectory("start-bench-").FullName;
        try
        {
            var game = PublishedGame.Prepare(executable, scratch);
            // Enough frames for eleven seconds of level at the first try's pace; a slow display gets a second, longer run.
            var frames = 1500;
            for (var attempt = 0; attempt < 2; attempt++)
            {
                var (stderr, log) = game.PlayLevel("1:1", frames, "prefs.json");
                var first = FirstFrame().Match(stderr);
                if (!first.Success) PublishedGame.Fail("the game did not log its first frame");
                var level = LevelFrames.Read(log, From, To);
                if (level.Covered < To)
                {
                    frames = (int)(frames * (To + 1f) / MathF.Max(level.Covered, 0.5f));
                    continue;
                }
                Report(double.Parse(first.Groups[1].Value, CultureInfo.InvariantCulture), level.Ms);
                return 0;
            }
            PublishedGame.Fail("the level's first eleven seconds did not fit in the frames run");
            return 1;
        }
        finally
        {
            Directory.Delete(scratch, true);
        }
    }

    private static void Report(double firstFrameMs, IReadOnlyList<double> level)
    {
        var sorted = level.ToArray();
        Array.Sort(sorted);
        var over = 0;
        var sum = 0.0;
        foreach (var ms in sorted)
        {
            sum += ms;
            if (ms > 33.0) over++;
        }
        var p99 = LevelFrames.Percentile(sorted, 0.99);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level frames {From:F0}-{To:F0} s: {sorted.Length}, mean {sum / sorted.Length:F2} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"first_frame_ms={firstFrameMs:F0} p99_ms={p99:F2} over_33ms={over} worst_frame_ms={sorted[^1]:F2}"));
    }

    [GeneratedRegex(@"First frame drawn (\d+) ms after start")]
    private static partial Regex FirstFrame();
}
