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
        // The server is started here, not through xvfb-run: the wrapper's own clean-up can fail and turn the
        // game's exit status into its own.
        if (!OperatingSystem.IsLinux() || FindOnPath("Xvfb") is not { } xvfb) return;
        var dir = Directory.CreateTempSubdirectory("shooter-noglx-");
        var serverInfo = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // -displayfd: the server takes a free display and writes its number once it accepts connections.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "640x480x24", "-extension", "GLX", "-nolisten", "tcp" })
            serverInfo.ArgumentList.Add(a);
        using var server = Process.Start(serverInfo)!;
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            var display = await server.StandardOutput.ReadLineAsync(timeout.Token);
            Assert.False(string.IsNullOrWhiteSpace(display), "Xvfb gave no display number");
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { ShooterProcess.Dll, "--ads-profile", "nofill", "--prefs", Path.Combine(dir.FullName, "prefs.json"), "--frames", "3" })
                info.ArgumentList.Add(a);
            info.Environment["DISPLAY"] = ":" + display!.Trim();
            info.Environment.Remove("WAYLAND_DISPLAY");
            info.Environment["XDG_DATA_HOME"] = dir.FullName;
            using var p = Process.Start(info)!;
            var output = p.StandardOutput.ReadToEndAsync();
            var error = await p.StandardError.ReadToEndAsync(timeout.Token);
            await p.WaitForExitAsync(timeout.Token);
            await output;
            Assert.True(p.ExitCode == 1, $"exit {p.ExitCode}:\n{error}");
            Assert.Contains("the X server offers no OpenGL", error);
        }
        finally
        {
            if (!server.HasExited) server.Kill();
            await server.WaitForExitAsync();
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
