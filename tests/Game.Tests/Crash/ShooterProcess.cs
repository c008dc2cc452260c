using System.Diagnostics;

namespace Game.Tests.Crash;

/// <summary>The built game as a child process, with its data folder in a scratch directory.</summary>
public static class ShooterProcess
{
    /// <summary>Shooter.dll from src/Shooter's build output in this test run's configuration, else the copy beside the tests.</summary>
    public static string Dll
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var configuration = here.Parent?.Name ?? "Debug";
            for (var d = here; d != null; d = d.Parent)
            {
                if (!File.Exists(Path.Combine(d.FullName, "Shooter.slnx"))) continue;
                var built = Path.Combine(d.FullName, "src", "Shooter", "bin", configuration, here.Name, "Shooter.dll");
                if (File.Exists(built)) return built;
                break;
            }
            return Path.Combine(AppContext.BaseDirectory, "Shooter.dll");
        }
    }

    public static Process Start(string dataHome, params string[] args) => Start(dataHome, null, args);

    /// <summary>As above, with more of the environment set (a temporary folder of the test's own, say).</summary>
    public static Process Start(string dataHome, IReadOnlyDictionary<string, string>? environment, IReadOnlyList<string> args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["XDG_DATA_HOME"] = dataHome;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) info.Environment[name] = value;
        return Process.Start(info)!;
    }

    /// <summary>Runs to the end; the exit code and everything written to the error stream.</summary>
    public static (int Code, string Error) Run(string dataHome, params string[] args)
    {
        var (code, _, error) = RunWithOutput(dataHome, args);
        return (code, error);
    }

    /// <summary>Runs to the end; the exit code, the output and the error stream.</summary>
    public static (int Code, string Output, string Error) RunWithOutput(string dataHome, params string[] args) => RunWithOutput(dataHome, null, args);

    public static (int Code, string Output, string Error) RunWithOutput(string dataHome, IReadOnlyDictionary<string, string>? environment, IReadOnlyList<string> args)
    {
        using var p = Start(dataHome, environment, args);
        var error = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(60_000)) { p.Kill(true); throw new TimeoutException(string.Join(' ', args)); }
        return (p.ExitCode, output, error.Result);
    }
}
