using System.Diagnostics;
using System.Globalization;

namespace Bench.Support;

/// <summary>
/// The shipped game in a fresh process: published from this checkout as a release is (or a given
/// executable, an unpacked release), run in a 1280×720 window on the default settings, each run with a
/// save of its own in a scratch folder.
/// </summary>
public sealed class PublishedGame(string file, string[] launch, string scratch)
{
    public string Scratch => scratch;

    /// <summary>Publishes the game into the scratch folder, or checks the given executable is there.</summary>
    public static PublishedGame Prepare(string? executable, string scratch)
    {
        if (executable != null)
        {
            if (!File.Exists(executable)) Fail($"there is no game at {executable}");
            return new PublishedGame(Path.GetFullPath(executable), [], scratch);
        }
        var game = Path.Combine(scratch, "game");
        var publish = Exec("dotnet", ["publish", Path.Combine(RepositoryRoot(), "src", "Shooter"), "-c", "Release", "-o", game, "-v", "q", "-nologo"], scratch, null, out _);
        if (publish != 0) Fail($"publishing the game failed with code {publish}");
        return new PublishedGame("dotnet", [Path.Combine(game, "Shooter.dll")], scratch);
    }

    /// <summary>
    /// Straight into a level with the automatic player for so many frames, keeping a frame log; the game's
    /// error stream is returned, and a run that fails ends the benchmark.
    /// </summary>
    public (string Stderr, string FrameLog) PlayLevel(string level, int frames, string prefsName)
    {
        var log = Path.Combine(scratch, "frames.txt");
        if (File.Exists(log)) File.Delete(log);
        string[] args = [.. launch, "--level", level, "--autoplay", "--ads-profile", "nofill", "--seed", "7",
            "--prefs", Path.Combine(scratch, prefsName), "--width", "1280", "--height", "720",
            "--frames", frames.ToString(CultureInfo.InvariantCulture), "--frame-log", log];
        var code = Exec(file, args, scratch, scratch, out var stderr);
        if (code != 0) Fail($"the game exited with code {code} in level {level}:\n{stderr}");
        return (stderr, log);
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

    /// <summary>Says what went wrong on the error stream and ends the benchmark with code 1.</summary>
    public static void Fail(string message)
    {
        Console.Error.WriteLine("bench: " + message);
        Environment.Exit(1);
    }
}
