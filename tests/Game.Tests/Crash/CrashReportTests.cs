/*
 * Starts the built game as a child process and judges it from outside, by exit code, streams and
 * files. The scratch folder is both the child's data home and the place of the save, so the report
 * and the save can be found afterwards.
 */
using Engine.Persistence;
using Game.Content.Catalog;

namespace Game.Tests.Crash;

/// <summary>A fault that escapes the game: a readable report beside the save, one line for the player, the save whole.</summary>
[Trait("Category", "Slow")]
public sealed class CrashReportTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("crash-report-").FullName;

    [Fact]
    public void ForcedFault_WritesAReport_TellsThePlayer_AndKeepsTheSave()
    {
        var save = Path.Combine(folder, "prefs.json");
        File.WriteAllText(save, """{"ints":{"totalCash":777},"floats":{}}""");

        var (code, error) = ShooterProcess.Run(folder, "--headless", "--crash-test", "--level", "1:1", "--prefs", save);

        Assert.Equal(70, code);
        // The game makes its own folder inside the data home, and the report goes there.
        var reports = Directory.GetFiles(Path.Combine(folder, DataFolder.GameFolderName), "crash-*.txt");
        // Single fails on no report or on several, so reports[0] below is the only one.
        var report = File.ReadAllText(Assert.Single(reports));
        Assert.Contains($"A report for the developers is in {reports[0]}", error);
        Assert.StartsWith($"{GameInfo.Name} {GameInfo.Version} crash report", report);
        Assert.Contains("--crash-test", report);
        Assert.Contains("InvalidOperationException", report);
        Assert.Contains("Last lines of the log", report);
        // Null means the check found nothing wrong with the file.
        Assert.Null(FilePrefsStore.Check(save));
        Assert.Equal(777, new FilePrefsStore(save).GetInt("totalCash"));
    }

    [Fact]
    public void Version_PrintsTheNameAndVersion()
    {
        // Run would drop the output stream, so the process is started directly.
        using var p = ShooterProcess.Start(folder, "--version");
        // Read before waiting, since a child can block on a full pipe.
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
        Assert.Equal($"Strike Force {GameInfo.Version}", output.Trim());
    }

    public void Dispose() => Directory.Delete(folder, true);
}
