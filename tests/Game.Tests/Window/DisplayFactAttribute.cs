namespace Game.Tests.Window;

/// <summary>A test that needs a display: skipped (not passed) when DISPLAY and WAYLAND_DISPLAY are unset.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Skip = "No display: run the tests under xvfb-run to open the window.";
    }
}
