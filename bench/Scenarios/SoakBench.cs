using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Shooter.Running.Soak;

namespace Bench.Scenarios;

/// <summary>
/// Thirty minutes of game time under the seeded monkey: faults and memory trend here, then the same seed in a
/// separate launch of the game, which must end in the same state and the same save file.
/// </summary>
public static partial class SoakBench
{
    private const int Seed = 20261222;
    private const double Minutes = 30;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("bench-soak-").FullName;
        try
        {
            var first = SoakRunner.Run(new SoakSettings(Seed, Minutes, Path.Combine(folder, "first.json")));
            Console.WriteLine("here:   " + first.Line);
            foreach (var e in first.FirstErrors) Console.WriteLine("error: " + e);
            var again = Launch(Path.Combine(folder, "again.json"));
            Console.WriteLine("launch: " + again);
            var sameEnd = again.Contains(FormattableString.Invariant($"state_hash={first.StateHash:x16} save_hash={first.SaveHash:x16}"), StringComparison.Ordinal);
            var againErrors = ErrorsOf().Match(again);
            var errors = first.Errors + (againErrors.Success ? int.Parse(againErrors.Groups[1].Value, CultureInfo.InvariantCulture) : 1);
            Console.WriteLine(FormattableString.Invariant(
                $"scenario=soak game_min={first.GameMinutes:F1} wall_s={first.WallSeconds:F1} errors={errors} bad_saves={first.BadSaves} mem_slope_kb_per_min={first.MemorySlopeKbPerMinute:F1} mem_high_mb={first.MemoryHighest / 1048576.0:F1} same_end={(sameEnd ? "true" : "false")}"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>The game's own --soak in a fresh process; its summary line.</summary>
    private static string Launch(string savePath)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Shooter.dll"), "--soak", Minutes.ToString(CultureInfo.InvariantCulture), "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--prefs", savePath })
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var line = p.StandardOutput.ReadLine() ?? "";
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return line;
    }

    [GeneratedRegex(@"\berrors=(\d+)")]
    private static partial Regex ErrorsOf();
}
