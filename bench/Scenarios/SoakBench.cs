using Shooter.Running.Soak;

namespace Bench.Scenarios;

/// <summary>
/// Thirty minutes of game time under the seeded monkey, twice with the same seed: faults, memory trend,
/// and whether both runs end in the same state and the same save file.
/// </summary>
public static class SoakBench
{
    private const int Seed = 20261222;
    private const double Minutes = 30;

    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"bench-soak-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        try
        {
            var first = SoakRunner.Run(new SoakSettings(Seed, Minutes, Path.Combine(folder, "first.json")));
            var again = SoakRunner.Run(new SoakSettings(Seed, Minutes, Path.Combine(folder, "again.json")));
            Console.WriteLine("first: " + first.Line);
            Console.WriteLine("again: " + again.Line);
            foreach (var e in first.FirstErrors) Console.WriteLine("error: " + e);
            var sameEnd = first.StateHash == again.StateHash && first.SaveHash == again.SaveHash;
            Console.WriteLine(FormattableString.Invariant(
                $"scenario=soak game_min={first.GameMinutes:F1} wall_s={first.WallSeconds:F1} errors={first.Errors + again.Errors} bad_saves={first.BadSaves + again.BadSaves} mem_slope_kb_per_min={first.MemorySlopeKbPerMinute:F1} mem_high_mb={first.MemoryHighest / 1048576.0:F1} same_end={(sameEnd ? "true" : "false")}"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
