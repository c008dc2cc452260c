/*
 * Passes each query straight to Raylib and holds no state of its own. Keys, buttons and axes are
 * cast by number, so the engine's enum values must match Raylib's; a mismatch would compile and
 * read the wrong input.
 */
using System.Numerics;
using Engine.Inputs;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>The window's keyboard, mouse, touch points and gamepads through Raylib; pads may come and go at any time.</summary>
public sealed class RaylibInput : IRawInput
{
    public bool KeyDown(Key key) => Raylib.IsKeyDown((KeyboardKey)key);
    public bool KeyPressed(Key key) => Raylib.IsKeyPressed((KeyboardKey)key);
    /// <summary>
    /// Raylib hands out pressed keys from a queue and each call removes one, so a second reader in
    /// the same frame gets only what is left.
    /// </summary>
    public Key NextKeyPressed() => (Key)Raylib.GetKeyPressed();
    public bool MouseDown(MouseKey button) => Raylib.IsMouseButtonDown((MouseButton)button);
    public bool MousePressed(MouseKey button) => Raylib.IsMouseButtonPressed((MouseButton)button);
    public float WheelMove => Raylib.GetMouseWheelMove();
    /// <summary>
    /// Measured from the top-left; DesktopInput subtracts Y from ScreenHeight to get the engine's
    /// bottom-left pixels.
    /// </summary>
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
