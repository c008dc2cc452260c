using System.Numerics;
using Engine.Desktop.Input;
using Engine.Inputs;
using Engine.Platform;

namespace Shooter.Scripting;

/// <summary>
/// The keyboard and mouse as the window reports them, plus the keys and mouse buttons a script presses:
/// each is down and newly pressed for one frame, so it reaches the game, the menus and the window's own
/// keys exactly as a player's press does. Headless there is no device under it.
/// </summary>
public sealed class ScriptedKeys(IRawInput? inner) : IRawInput
{
    private readonly List<Key> keys = new();
    private readonly List<MouseKey> buttons = new();
    private int nextKey;

    /// <summary>Ends the frame's scripted presses; the presses of the frame about to be read follow.</summary>
    public void NextFrame()
    {
        keys.Clear();
        buttons.Clear();
        nextKey = 0;
    }

    public void Press(Key key) => keys.Add(key);
    public void Press(MouseKey button) => buttons.Add(button);

    public bool KeyDown(Key key) => keys.Contains(key) || inner?.KeyDown(key) == true;
    public bool KeyPressed(Key key) => keys.Contains(key) || inner?.KeyPressed(key) == true;

    public Key NextKeyPressed() => nextKey < keys.Count ? keys[nextKey++] : inner?.NextKeyPressed() ?? Key.None;

    public bool MouseDown(MouseKey button) => buttons.Contains(button) || inner?.MouseDown(button) == true;
    public bool MousePressed(MouseKey button) => buttons.Contains(button) || inner?.MousePressed(button) == true;
    public float WheelMove => inner?.WheelMove ?? 0f;
    public Vector2 MousePosition => inner?.MousePosition ?? Vector2.Zero;
    public Vector2 MouseDelta => inner?.MouseDelta ?? Vector2.Zero;
    public int TouchCount => inner?.TouchCount ?? 0;
    public Vector2 TouchPosition(int index) => inner?.TouchPosition(index) ?? throw new ArgumentOutOfRangeException(nameof(index));
    public int TouchId(int index) => inner?.TouchId(index) ?? throw new ArgumentOutOfRangeException(nameof(index));
    public int ScreenHeight => inner?.ScreenHeight ?? Device.ScreenHeight;
    public bool WindowFocused => inner?.WindowFocused ?? true;
    public void CaptureMouse(bool captured) => inner?.CaptureMouse(captured);
    public bool PadAvailable(int pad) => inner?.PadAvailable(pad) == true;
    public string PadName(int pad) => inner?.PadName(pad) ?? "";
    public bool PadDown(int pad, PadButton button) => inner?.PadDown(pad, button) == true;
    public bool PadPressed(int pad, PadButton button) => inner?.PadPressed(pad, button) == true;
    public float PadAxisValue(int pad, PadAxis axis) => inner?.PadAxisValue(pad, axis) ?? 0f;
    public float FrameTime => inner?.FrameTime ?? 1f / 60f;
}
