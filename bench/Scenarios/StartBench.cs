using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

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

    public static void Run()
    {
        var root = RepositoryRoot();
        var scratch = Directory.CreateTempSubdirectory("start-bench-").FullName;
        try
        {
            var game = Path.Combine(scratch, "game");
            var publish = Exec("dotnet", ["publish", Path.Combine(root, "src", "Shooter"), "-c", "Release", "-o", game, "-v", "q", "-nologo"], scratch, null, out _);
            if (publish != 0) Fail($"publishing the game failed with code {publish}");
            // Enough frames for eleven seconds of level at the first try's pace; a slow display gets a second, longer run.
            var frames = 1500;
            for (var attempt = 0; attempt < 2; attempt++)
            {
                var log = Path.Combine(scratch, "frames.txt");
                string[] args = [Path.Combine(game, "Shooter.dll"), "--level", "1:1", "--autoplay", "--ads-profile", "nofill", "--seed", "7",
                    "--prefs", Path.Combine(scratch, "prefs.json"), "--width", "1280", "--height", "720",
                    "--frames", frames.ToString(CultureInfo.InvariantCulture), "--frame-log", log];
                var code = Exec("dotnet", args, scratch, scratch, out var stderr);
                if (code != 0) Fail($"the game exited with code {code}:\n{stderr}");
                var first = FirstFrame().Match(stderr);
                if (!first.Success) Fail("the game did not log its first frame");
                var (level, covered) = LevelFrames(log);
                if (covered < To)
                {
                    frames = (int)(frames * (To + 1f) / MathF.Max(covered, 0.5f));
                    continue;
                }
                Report(double.Parse(first.Groups[1].Value, CultureInfo.InvariantCulture), level);
                return;
            }
            Fail("the level's first eleven seconds did not fit in the frames run");
        }
        finally
        {
            Directory.Delete(scratch, true);
        }
    }

    private static void Report(double firstFrameMs, List<double> level)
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
        var p99 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(0.99 * sorted.Length) - 1)];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level frames {From:F0}-{To:F0} s: {sorted.Length}, mean {sum / sorted.Length:F2} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"first_frame_ms={firstFrameMs:F0} p99_ms={p99:F2} over_33ms={over} worst_frame_ms={sorted[^1]:F2}"));
    }

    /// <summary>Frame costs of the first level's seconds From..To, and how much of its time the log covers.</summary>
    private static (List<double> Frames, float Covered) LevelFrames(string path)
    {
        var frames = new List<double>();
        var covered = 0f;
        foreach (var line in File.ReadLines(path))
        {
            if (line.StartsWith('#')) continue;
            var parts = line.Split(' ');
            var at = float.Parse(parts[0], CultureInfo.InvariantCulture);
            // The level ended (or another scene came): its time starts again.
            if (at + 0.5f < covered) break;
            covered = at;
            if (at >= From && at < To) frames.Add(double.Parse(parts[1], CultureInfo.InvariantCulture));
        }
        return (frames, covered);
    }

    private static int Exec(string file, string[] args, string workDir, string? dataHome, out string stderr)
    {
        var info = new ProcessStartInfo(file) { WorkingDirectory = workDir, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (dataHome != null) info.Environment["XDG_DATA_HOME"] = dataHome;
        using var p = Process.Start(info)!;
        var err = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        stderr = err.Result;
        return p.ExitCode;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Shooter.slnx"))) return dir.FullName;
        Fail("cannot find the repository (Shooter.slnx) above the benchmark");
        return "";
    }

    private static void Fail(string message)
    {
        Console.Error.WriteLine("start: " + message);
        Environment.Exit(1);
    }

    [GeneratedRegex(@"First frame drawn (\d+) ms after start")]
    private static partial Regex FirstFrame();
}
