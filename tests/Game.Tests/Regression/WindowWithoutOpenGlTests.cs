using System.Diagnostics;
using Game.Tests.Crash;

namespace Game.Tests.Regression;

/// <summary>
/// The window library carries on into OpenGL after failing to make its context and dies of it, so a
/// display without OpenGL must be told before it is called: a line saying so and exit 1, not a native crash.
/// </summary>
[Trait("Category", "Slow")]
public class WindowWithoutOpenGlTests
{
    [Fact]
    public async Task AServerWithoutGlx_IsSaidAndExitsOne()
    {
        if (!OperatingSystem.IsLinux() || FindOnPath("xvfb-run") is not { } xvfbRun) return;
        var dir = Directory.CreateTempSubdirectory("shooter-noglx-");
        try
        {
            var info = new ProcessStartInfo(xvfbRun) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "-a", "-s", "-screen 0 640x480x24 -extension GLX", "dotnet", ShooterProcess.Dll, "--ads-profile", "nofill",
                "--prefs", Path.Combine(dir.FullName, "prefs.json"), "--frames", "3" })
                info.ArgumentList.Add(a);
            info.Environment["XDG_DATA_HOME"] = dir.FullName;
            using var p = Process.Start(info)!;
            var output = p.StandardOutput.ReadToEndAsync();
            var error = await p.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await p.WaitForExitAsync(timeout.Token);
            await output;
            Assert.True(p.ExitCode == 1, $"exit {p.ExitCode}:\n{error}");
            Assert.Contains("the X server offers no OpenGL", error);
        }
        finally
        {
            dir.Delete(true);
        }
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, name))) return Path.Combine(dir, name);
        return null;
    }
}
