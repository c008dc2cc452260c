using Engine.Desktop.Display;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Recognises OpenGL that draws with the processor (Mesa's llvmpipe and softpipe, Windows' GDI
/// renderer). There multisampled edges cost about as much as the whole scene, so they are left off.
/// </summary>
internal static class SoftwareRenderer
{
    private static readonly string[] Names = ["llvmpipe", "softpipe", "software", "swrast", "gdi generic"];

    /// <summary>Whether the renderer's name is one of them.</summary>
    public static bool Is(string renderer)
    {
        foreach (var name in Names)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>
    /// Whether the window about to open will get one: multisampling is chosen when the window opens,
    /// before its renderer can be asked for its name.
    /// </summary>
    public static bool Expected(DisplayConnection display)
    {
        var forced = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE");
        if (forced is "1" or "true") return true;
        var driver = Environment.GetEnvironmentVariable("GALLIUM_DRIVER");
        if (driver is "llvmpipe" or "softpipe") return true;
        return display.LacksGpu();
    }
}
