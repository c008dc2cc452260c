using System.Runtime.InteropServices;
using Engine.Inputs;

namespace Engine.Desktop.Input;

/// <summary>
/// Mouse presses as the X server reports them, each one, on a connection of its own. The window library keeps only
/// whether a button is down when a frame begins, so a click that goes down and up between two frames (a touchpad
/// tap) never shows there; this sees it. Only on X11, and only where the server speaks XInput 2; elsewhere it sees
/// nothing and the window library's view stands alone.
/// </summary>
internal sealed unsafe partial class X11Clicks : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    // Every device, the physical ones under the pointer too: a test input's (XTest) presses come that way.
    private const int AllDevices = 0;
    private const int Buttons = 8;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly bool[] pressed = new bool[Buttons];
    // XEvent is a union of 24 longs; the cookie's fields are read at their offsets in it.
    private readonly long[] ev = new long[24];

    private X11Clicks(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>A listener on the DISPLAY the window opened on; null where there is none to be had.</summary>
    public static X11Clicks? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = Display.X11.OpenDisplay(Environment.GetEnvironmentVariable("DISPLAY")!);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (Display.X11.QueryExtension(display, "XInputExtension", out var op, out _, out _) == 0 || XIQueryVersion(display, &major, &minor) != 0 || major < 2)
            {
                Display.X11.CloseDisplay(display);
                return null;
            }
            var bits = stackalloc byte[4];
            bits[0] = bits[1] = bits[2] = bits[3] = 0;
            bits[RawButtonPress >> 3] = (byte)(1 << (RawButtonPress & 7));
            var mask = new EventMask { DeviceId = AllDevices, Length = 4, Mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new X11Clicks(display, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Takes the presses since the last frame; call once at the start of a frame.</summary>
    public void BeginFrame()
    {
        Array.Clear(pressed);
        fixed (long* e = ev)
        {
            while (XPending(display) > 0)
            {
                XNextEvent(display, e);
                var cookie = (Cookie*)e;
                if (cookie->Type != GenericEvent || cookie->Extension != opcode || XGetEventData(display, cookie) == 0) continue;
                if (cookie->EvType == RawButtonPress)
                {
                    // The raw event's button number: X counts from 1 (left, middle, right), the engine from 0 (left, right, middle).
                    var button = ((RawEvent*)cookie->Data)->Detail;
                    var key = button switch { 1 => MouseKey.Left, 2 => MouseKey.Middle, 3 => MouseKey.Right, 8 => MouseKey.Side, 9 => MouseKey.Extra, _ => (MouseKey)(-1) };
                    if ((int)key >= 0 && (int)key < Buttons) pressed[(int)key] = true;
                }
                XFreeEventData(display, cookie);
            }
        }
    }

    /// <summary>A press of the button reached the server since the last frame (anywhere: the caller asks whether its window had it).</summary>
    public bool Pressed(MouseKey button) => (int)button is >= 0 and < Buttons && pressed[(int)button];

    public void Dispose() => Display.X11.CloseDisplay(display);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Cookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public uint CookieId;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [LibraryImport(X11)] private static partial nuint XDefaultRootWindow(IntPtr display);
    [LibraryImport(X11)] private static partial int XFlush(IntPtr display);
    [LibraryImport(X11)] private static partial int XPending(IntPtr display);
    [LibraryImport(X11)] private static partial int XNextEvent(IntPtr display, long* ev);
    [LibraryImport(X11)] private static partial int XGetEventData(IntPtr display, Cookie* cookie);
    [LibraryImport(X11)] private static partial void XFreeEventData(IntPtr display, Cookie* cookie);
    [LibraryImport(Xi)] private static partial int XIQueryVersion(IntPtr display, int* major, int* minor);
    [LibraryImport(Xi)] private static partial int XISelectEvents(IntPtr display, nuint window, EventMask* masks, int count);
}
