/*
 * Holds scripted device state behind IRawInput: setters such as Hold, Click and Stick write the
 * current arrays, and the queries read them back. The pressed queries compare those arrays with
 * the copies NextFrame last made, so a Hold reads as pressed until NextFrame runs and only as down
 * afterwards. Nothing advances by itself, so a test decides where each frame ends.
 */
using System.Numerics;
using Engine.Inputs;

namespace Engine.Desktop.Input;

/// <summary>
/// Keyboard, mouse and gamepads driven by a test: set what is down, then <see cref="NextFrame"/> after
/// each poll so "pressed" means down this frame and not the last, as the window reports it.
/// </summary>
public sealed class FakeInput : IRawInput
{
    private const int Pads = 4;
    /// <summary>
    /// Sizes the key arrays and ends the scan in NextKeyPressed; a Key value of 350 or more would
    /// throw when used as an index.
    /// </summary>
    private const int KeyCodes = 350;
    private readonly bool[] keys = new bool[KeyCodes];
    private readonly bool[] keysBefore = new bool[KeyCodes];
    private readonly bool[] mouse = new bool[8];
    private readonly bool[] mouseBefore = new bool[8];
    private readonly bool[] mouseClicked = new bool[8];
    private readonly string?[] padNames = new string?[Pads];
    private readonly bool[,] pad = new bool[Pads, 18];
    private readonly bool[,] padBefore = new bool[Pads, 18];
    private readonly float[,] axes = new float[Pads, 4];
    private int scanFrom;

    public float WheelMove { get; set; }
    public Vector2 MousePosition { get; set; }
    public Vector2 MouseDelta { get; set; }
    public int TouchCount => 0;
    public int ScreenHeight { get; set; } = 720;
    public bool WindowFocused { get; set; } = true;
    public float FrameTime { get; set; } = 1f / 60f;
    public bool Captured { get; private set; }

    public void Hold(Key k) => keys[(int)k] = true;
    public void Release(Key k) => keys[(int)k] = false;
    public void Hold(MouseKey m) => mouse[(int)m] = true;
    public void Release(MouseKey m) => mouse[(int)m] = false;

    /// <summary>A click that goes down and up within this frame: pressed, never down.</summary>
    public void Click(MouseKey m) => mouseClicked[(int)m] = true;
    public void Connect(int index, string name = "Fake pad") => padNames[index] = name;

    /// <summary>
    /// padBefore is left alone, so a button held before the disconnect and held again in the same
    /// frame does not read as pressed.
    /// </summary>
    public void Disconnect(int index)
    {
        padNames[index] = null;
        for (var b = 0; b < 18; b++) pad[index, b] = false;
        for (var a = 0; a < 4; a++) axes[index, a] = 0f;
    }

    public void Hold(int index, PadButton b) => pad[index, (int)b] = true;
    public void Release(int index, PadButton b) => pad[index, (int)b] = false;
    public void Stick(int index, PadAxis axis, float value) => axes[index, (int)axis] = value;

    /// <summary>Ends a frame: what is down now is what was down before the next one.</summary>
    public void NextFrame()
    {
        Array.Copy(keys, keysBefore, KeyCodes);
        Array.Copy(mouse, mouseBefore, mouse.Length);
        Array.Clear(mouseClicked);
        // Array.Copy treats a two-dimensional array as one run, so Length (4 × 18 = 72) covers
        // every pad.
        Array.Copy(pad, padBefore, pad.Length);
        WheelMove = 0f;
        MouseDelta = Vector2.Zero;
        scanFrom = 0;
    }

    public bool KeyDown(Key key) => keys[(int)key];
    public bool KeyPressed(Key key) => keys[(int)key] && !keysBefore[(int)key];

    public Key NextKeyPressed()
    {
        // scanFrom survives between calls, and the increment on return steps past the key just
        // reported. With codes 65 and 70 newly down, calls give 65, 70, then None. A lower code
        // held after the scan has passed it is not reported.
        for (; scanFrom < KeyCodes; scanFrom++)
            if (keys[scanFrom] && !keysBefore[scanFrom]) return (Key)scanFrom++;
        return Key.None;
    }

    public bool MouseDown(MouseKey button) => mouse[(int)button];
    public bool MousePressed(MouseKey button) => (mouse[(int)button] && !mouseBefore[(int)button]) || mouseClicked[(int)button];
    public Vector2 TouchPosition(int index) => throw new ArgumentOutOfRangeException(nameof(index));
    public int TouchId(int index) => throw new ArgumentOutOfRangeException(nameof(index));
    public void CaptureMouse(bool captured) => Captured = captured;
    /// <summary>
    /// The range test comes first, so an index outside 0 to 3 gives false instead of throwing.
    /// </summary>
    public bool PadAvailable(int index) => index is >= 0 and < Pads && padNames[index] != null;
    public string PadName(int index) => padNames[index] ?? "";
    public bool PadDown(int index, PadButton button) => pad[index, (int)button];
    public bool PadPressed(int index, PadButton button) => pad[index, (int)button] && !padBefore[index, (int)button];
    public float PadAxisValue(int index, PadAxis axis) => axes[index, (int)axis];
}
