using System.Runtime.InteropServices;

namespace Engine.Desktop.Display;

/// <summary>
/// The display check's own connection to the X server, held until the window library has opened its
/// connection. An X server whose last client leaves resets itself (Xvfb under xvfb-run does, and its
/// only client is the game), and a connection that arrives during the reset is refused: closing the
/// check's connection just before the window opened made the window library fail to connect now and
/// then on a busy machine, and the window library then went on into OpenGL calls that crash the
/// process. Held open, the server has a client throughout.
/// </summary>
public sealed class DisplayConnection : IDisposable
{
    /// <summary>The extensions through which OpenGL reaches a GPU (Mesa's DRI, NVIDIA's own).</summary>
    private static readonly string[] GpuExtensions = ["DRI3", "DRI2", "NV-GLX"];

    /// <summary>What the window library loads and calls before it draws anything: its context calls, then the first GL calls.</summary>
    private static readonly string[] GlEntryPoints =
    [
        "glXQueryVersion", "glXGetFBConfigs", "glXGetFBConfigAttrib", "glXGetVisualFromFBConfig", "glXCreateNewContext",
        "glXMakeCurrent", "glXSwapBuffers", "glXGetProcAddressARB", "glGetString", "glGetIntegerv", "glGenTextures",
        "glBindTexture", "glTexImage2D", "glViewport",
    ];

    private IntPtr display;

    private DisplayConnection(IntPtr display, bool x11)
    {
        this.display = display;
        IsX11 = x11;
    }

    /// <summary>Whether the window opens on an X server (false on Windows, macOS and Wayland, where nothing is checked).</summary>
    public bool IsX11 { get; }

    /// <summary>
    /// A connection to the server the window will open on, or null when there is none to open a window on
    /// (DISPLAY unset, or its server does not answer). Without libX11 the window library cannot connect
    /// either, which the OpenGL check says.
    /// </summary>
    public static DisplayConnection? Open()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return new DisplayConnection(IntPtr.Zero, false);
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return null;
        try
        {
            // Named, not null: the process's own copy of DISPLAY is the one that counts.
            var display = X11.OpenDisplay(name);
            return display == IntPtr.Zero ? null : new DisplayConnection(display, true);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return new DisplayConnection(IntPtr.Zero, true);
        }
    }

    /// <summary>
    /// True when the server offers none of the GPU extensions (Xvfb, a plain framebuffer): OpenGL then
    /// draws with the processor. False when it offers one, or when it cannot be asked.
    /// </summary>
    public bool LacksGpu()
    {
        if (display == IntPtr.Zero) return false;
        foreach (var name in GpuExtensions)
            if (X11.QueryExtension(display, name, out _, out _, out _) != 0) return false;
        return true;
    }

    /// <summary>
    /// Why the window library could not make an OpenGL window here, or null when nothing that can be
    /// checked without opening one stands in its way: the server's GLX extension, and the OpenGL library
    /// with the calls the window library makes first. The window library does not stop when it fails to
    /// make its context, so this is asked before it is called.
    /// </summary>
    public string? OpenGlProblem()
    {
        if (!IsX11) return null;
        if (display == IntPtr.Zero) return "the X library (libX11.so.6) cannot be loaded";
        if (X11.QueryExtension(display, "GLX", out _, out _, out _) == 0) return "the X server offers no OpenGL (its GLX extension is missing)";
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) return "the OpenGL library (libGL.so.1) cannot be loaded";
        foreach (var entry in GlEntryPoints)
            if (!NativeLibrary.TryGetExport(gl, entry, out _)) return $"the OpenGL library (libGL.so.1) lacks {entry}";
        return null;
    }

    /// <summary>Closes the connection: once the window is open, its own connection keeps the server from resetting.</summary>
    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        X11.CloseDisplay(display);
        display = IntPtr.Zero;
    }
}
