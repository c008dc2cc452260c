/*
 * Runs the game as a separate process and judges the screenshot it leaves behind. RunGame starts
 * it and returns exit code and output; the test then decodes the file with PngPixels and checks
 * its size and number of colours. Saves, log and picture go to a temporary folder that is deleted
 * even on failure.
 */
using System.Diagnostics;

namespace Game.Tests.Window;

/// <summary>Starts the real game in a window for a few frames and checks what it saved is a picture.</summary>
[Trait("Category", "Slow")]
public class WindowScreenshotTests
{
    [DisplayFact]
    public void Screenshot_OfTheMenu_IsARealPicture()
    {
        var dir = Directory.CreateTempSubdirectory("shooter-window-");
        try
        {
            var shot = Path.Combine(dir.FullName, "menu.png");
            var (code, output) = RunGame(dir.FullName, "--scene", "1", "--frames", "20", "--width", "960", "--height", "540", "--screenshot", shot, "--prefs", Path.Combine(dir.FullName, "prefs.json"));
            Assert.True(code == 0, $"the game exited with {code}:\n{output}");
            var (w, h, rgba) = PngPixels.Read(shot);
            Assert.Equal((960, 540), (w, h));
            var colours = new HashSet<int>();
            // Packs red, green and blue into one int and leaves alpha out, so pixels differing
            // only in opacity count as one colour.
            for (var i = 0; i < rgba.Length; i += 4) colours.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
            Assert.True(colours.Count >= 200, $"only {colours.Count} distinct colours: the window drew little or nothing");
        }
        finally
        {
            dir.Delete(true);
        }
    }

    private static (int Code, string Output) RunGame(string dataHome, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Shooter.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        // Keep the game's log and saves out of the user's own data folder.
        psi.Environment["XDG_DATA_HOME"] = dataHome;
        using var p = Process.Start(psi)!;
        // Both pipes are drained while the process runs; otherwise a full pipe would block the
        // game and the wait below would time out.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000))
        {
            // Takes child processes down too, so none outlives the test.
            p.Kill(true);
            return (-1, "timed out");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
