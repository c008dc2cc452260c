using System.Numerics;
using Engine.Inputs;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>
/// The window's keyboard, mouse, touch points and gamepads through Raylib; pads may come and go at any time. A click
/// shorter than a frame, which Raylib never shows, reads as pressed (seen through X11) though it is not down.
/// </summary>
public sealed class RaylibInput : IRawInput, IDisposable
{
    private const int Buttons = 8;
    private readonly X11Clicks? clicks = X11Clicks.TryOpen();
    // Per button: a press this frame that Raylib does not show as down, and the same for the frame before.
    private readonly bool[] shortNow = new bool[Buttons];
    private readonly bool[] shortBefore = new bool[Buttons];

    /// <summary>Called by the window at the start of every frame, after Raylib has read its events.</summary>
    public void BeginFrame()
    {
        if (clicks == null) return;
        clicks.BeginFrame();
        var ours = Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
        for (var b = 0; b < Buttons; b++)
        {
            shortBefore[b] = shortNow[b];
            shortNow[b] = ours && clicks.Pressed((MouseKey)b) && !Raylib.IsMouseButtonDown((MouseButton)b);
        }
    }

    public void Dispose() => clicks?.Dispose();

    public bool KeyDown(Key key) => Raylib.IsKeyDown((KeyboardKey)key);
    public bool KeyPressed(Key key) => Raylib.IsKeyPressed((KeyboardKey)key);
    public Key NextKeyPressed() => (Key)Raylib.GetKeyPressed();
    public bool MouseDown(MouseKey button) => Raylib.IsMouseButtonDown((MouseButton)button);

    // A press seen here a frame before Raylib shows it down is not pressed a second time.
    public bool MousePressed(MouseKey button) =>
        (Raylib.IsMouseButtonPressed((MouseButton)button) && !(Index(button) is { } i && shortBefore[i])) || Short(button);

    private bool Short(MouseKey button) => Index(button) is { } i && shortNow[i];

    private static int? Index(MouseKey button) => (int)button is >= 0 and < Buttons ? (int)button : null;
    public float WheelMove => Raylib.GetMouseWheelMove();
    public Vector2 MousePosition => Raylib.GetMousePosition();
    public Vector2 MouseDelta => Raylib.GetMouseDelta();
    public int TouchCount => Raylib.GetTouchPointCount();
    public Vector2 TouchPosition(int index) => Raylib.GetTouchPosition(index);
    public int TouchId(int index) => Raylib.GetTouchPointId(index);
    public int ScreenHeight => Raylib.GetScreenHeight();
    public bool WindowFocused => Raylib.IsWindowFocused();

    public void CaptureMouse(bool captured)
    {
        if (captured) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }

    public bool PadAvailable(int pad) => Raylib.IsGamepadAvailable(pad);
    /// <summary>
    /// The binding's underscore variant returns a managed string instead of a native pointer.
    /// </summary>
    public string PadName(int pad) => Raylib.GetGamepadName_(pad);
    public bool PadDown(int pad, PadButton button) => Raylib.IsGamepadButtonDown(pad, (GamepadButton)button);
    public bool PadPressed(int pad, PadButton button) => Raylib.IsGamepadButtonPressed(pad, (GamepadButton)button);
    public float PadAxisValue(int pad, PadAxis axis) => Raylib.GetGamepadAxisMovement(pad, (GamepadAxis)axis);
    public float FrameTime => Raylib.GetFrameTime();
}
