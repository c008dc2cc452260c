namespace Engine.Platform;

/// <summary>
/// How the window should be shown, as the player chose it; a desktop runner applies a change on its next
/// frame (it watches <see cref="Version"/>). Headless runs ignore it.
/// </summary>
public static class DisplaySettings
{
    public const int MaxFpsCap = 1000;

    public static WindowMode Mode { get; private set; }
    public static bool VSync { get; private set; }

    /// <summary>Frames per second at most; 0 for no cap.</summary>
    public static int FpsCap { get; private set; }

    /// <summary>Goes up on every change.</summary>
    public static int Version { get; private set; }

    public static void Set(WindowMode mode, bool vsync, int fpsCap)
    {
        fpsCap = Math.Clamp(fpsCap, 0, MaxFpsCap);
        if (mode == Mode && vsync == VSync && fpsCap == FpsCap) return;
        Mode = Enum.IsDefined(mode) ? mode : WindowMode.Windowed;
        VSync = vsync;
        FpsCap = fpsCap;
        Version++;
    }
}
