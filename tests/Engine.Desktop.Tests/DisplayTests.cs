/*
 * Checks that DisplayConnection.Open returns null both for a DISPLAY name no server answers and
 * for no name at all. The variables belong to the whole process, so the finally block puts the old
 * values back even when an assertion throws.
 */
using Engine.Desktop.Display;

namespace Engine.Desktop.Tests;

/// <summary>Whether a window can be opened is asked before the window library, which cannot survive a missing display.</summary>
public class DisplayTests
{
    [Fact]
    public void ADisplayNoServerAnswers_CountsAsNoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", ":9731");
            // Setting null deletes the variable; a Wayland session left in the environment would
            // blur which display Open had tried.
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            Assert.Null(DisplayConnection.Open());
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Assert.Null(DisplayConnection.Open());
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
    }
}
