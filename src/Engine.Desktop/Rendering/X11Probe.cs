using System.Runtime.InteropServices;

namespace Engine.Desktop.Rendering;

/// <summary>Asks the X server, before any window opens, whether it answers and whether it can hand a GPU to its clients.</summary>
internal static partial class X11Probe
{
    private const string Library = "libX11.so.6";

    /// <summary>The extensions through which OpenGL reaches a GPU (Mesa's DRI, NVIDIA's own).</summary>
    private static readonly string[] GpuExtensions = ["DRI3", "DRI2", "NV-GLX"];

    /// <summary>Whether the server DISPLAY names answers; true when it cannot be asked (no libX11).</summary>
    public static bool CanConnect()
    {
        try
        {
            // Named, not null: the process's own copy of DISPLAY is the one that counts.
            var display = XOpenNamedDisplay(Environment.GetEnvironmentVariable("DISPLAY") ?? "");
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    /// <summary>
    /// True when the server offers none of them (Xvfb, a plain framebuffer): OpenGL then draws with
    /// the processor. False when it offers one, or when it cannot be asked.
    /// </summary>
    public static bool LacksGpu()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            try
            {
                foreach (var name in GpuExtensions)
                    if (XQueryExtension(display, name, out _, out _, out _) != 0) return false;
                return true;
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenNamedDisplay(string name);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
