using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Inputs;
using Engine.Platform;
using Engine.UI;

namespace Engine.Desktop.Input;

/// <summary>
/// Keyboard, mouse, gamepads and touch into the engine's input, through the game's control table. The
/// mouse is finger 0 (pixels from the bottom-left) until a click into the view captures it for looking;
/// then it drives "Mouse X" and "Mouse Y" and its buttons count. Several touch points, where the system
/// reports them, are fingers of their own. Out of play the arrows, Tab, Enter and the pad's d-pad, A
/// and B work the menus instead.
/// </summary>
public sealed partial class DesktopInput : IInputBackend
{
    /// <summary>
    /// Axis units per pixel of captured mouse movement. The game turns 6° per unit (2° aiming), so this
    /// gives about 0.2° per pixel: a quarter turn is a comfortable sweep of the hand, and aiming is fine.
    /// </summary>
    public float MouseSensitivity { get; set; } = 0.035f;

    /// <summary>Look axis units per second with a stick (or a look key) all the way over: 180° a second.</summary>
    public const float StickLookRate = 30f;

    public const int MaxPads = 4;

    /// <summary>How far one wheel notch scrolls a list, in pixels of a 720-line window.</summary>
    public const float WheelStep = 90f;

    /// <summary>Asked before a click captures the mouse: true when the pixel (from the bottom-left) is on a control.</summary>
    public Func<Vector2, bool>? IsOverControl { get; set; }

    public bool Captured { get; private set; }

    /// <summary>While set (the help is up) nothing reaches the game: every input reads released.</summary>
    public bool Held { get; set; }

    public ControlTable Controls { get; }

    /// <summary>Whether the first poll says the keyboard is in use (a window's does; a headless script's waits for a press).</summary>
    public bool StartsOnKeyboard { get; init; } = true;

    /// <summary>The gamepad being read, −1 for none.</summary>
    public int Pad { get; private set; } = -1;

    private readonly IRawInput raw;
    private readonly FingerTracker fingers = new();
    private readonly string[] axisNames;
    private readonly float[] axisValues;
    // Per action: its inputs were down last frame.
    private readonly bool[] wasDown;
    private bool wheelUp, wheelDown;
    private bool swallowClick;
    private bool altAlone;
    private bool padLostPending;
    // The back action's named input is held on the frame a desktop back presses the back key, so the game can tell it from a phone's.
    private string? backFeed;
    private bool backPressed;
    private bool polled;

    public DesktopInput(ControlTable controls, IRawInput raw)
    {
        Controls = controls;
        this.raw = raw;
        var names = new List<string>();
        foreach (var a in controls.Actions)
            if (a.Kind is ControlKind.AxisPositive or ControlKind.AxisNegative)
                foreach (var n in a.Feeds)
                    if (!names.Contains(n)) names.Add(n);
        axisNames = names.ToArray();
        axisValues = new float[axisNames.Length];
        wasDown = new bool[controls.Actions.Count];
    }

    public void Poll(InputState state)
    {
        var height = raw.ScreenHeight;
        var inPlay = state.TakeLookAxesRead() && World.HasCurrent && World.Current.Clock.TimeScale > 0f && !World.Current.Clock.Halted;
        UpdatePad();
        UpdateCapture(inPlay && !Held, height);
        WindowKeys(inPlay);
        var mouse = raw.MousePosition;
        var mouseUp = new Vector2(mouse.X, height - mouse.Y);
        state.MousePosition = mouseUp;
        var quiet = Held || Controls.Listening;
        backPressed = false;
        var used = PollActions(state, inPlay && !Held, quiet);
        if (Controls.Listening && !Held) used = Listen() ?? used;
        else if (!quiet) Navigate(state, inPlay, ref used);
        state.SetButton(InputState.GamepadLost, padLostPending);
        if (backFeed != null) state.SetButton(backFeed, backPressed);
        padLostPending = false;
        // A click that captures the mouse is the keyboard and mouse taking over, before anything moves.
        if (Captured && swallowClick) used = InputDevice.KeyboardMouse;
        // A window starts as a keyboard-and-mouse game unless a touch screen is already in use.
        if (!polled && StartsOnKeyboard && raw.TouchCount <= 1) used ??= InputDevice.KeyboardMouse;
        polled = true;
        if (used != null) state.DeviceInUse = used.Value;
        if (quiet) state.ClearTouches();
        else PollFingers(state, height, mouseUp);
        if (!inPlay && !quiet) ScrollWithWheel(mouseUp);
        if (swallowClick && !raw.MouseDown(MouseKey.Left)) swallowClick = false;
    }

    /// <summary>Down this frame, counting a click shorter than a frame (a touchpad tap) as down for the frame it came in.</summary>
    private bool MouseDown(MouseKey button) => raw.MouseDown(button) || raw.MousePressed(button);

    /// <summary>Out of play the wheel scrolls the list under the pointer: down moves on to what comes after.</summary>
    private void ScrollWithWheel(Vector2 mouseUp)
    {
        var wheel = raw.WheelMove;
        if (wheel == 0f || !World.HasCurrent) return;
        var step = WheelStep * Device.ScreenHeight / 720f * wheel;
        World.Current.FindSystem<UiSystem>()?.ScrollAt(mouseUp, new Vector2(step, -step));
    }

    private void UpdatePad()
    {
        if (Pad >= 0 && !raw.PadAvailable(Pad))
        {
            Log.Info($"Gamepad {Pad} disconnected.");
            Pad = -1;
            padLostPending = true;
        }
        // The first pad there is, or another one as soon as its buttons are pressed.
        for (var i = 0; i < MaxPads; i++)
        {
            if (i == Pad || !raw.PadAvailable(i) || (Pad >= 0 && !AnyPressed(i))) continue;
            Log.Info(Pad < 0 ? $"Gamepad {i} connected: {raw.PadName(i)}" : $"Gamepad {i} in use: {raw.PadName(i)}");
            Pad = i;
            return;
        }
    }

    private bool AnyPressed(int pad)
    {
        foreach (var b in AnyPadButton)
            if (raw.PadPressed(pad, b)) return true;
        return false;
    }

    private void UpdateCapture(bool lookWanted, int height)
    {
        if (Captured && (!lookWanted || FreeMousePressed() || !raw.WindowFocused))
        {
            Captured = false;
            raw.CaptureMouse(false);
            return;
        }
        if (!Captured && lookWanted && raw.MousePressed(MouseKey.Left))
        {
            var m = raw.MousePosition;
            if (IsOverControl?.Invoke(new Vector2(m.X, height - m.Y)) == true) return;
            Captured = true;
            swallowClick = true;
            raw.CaptureMouse(true);
        }
    }

    /// <summary>Tab, or Alt let go without a key between (Alt+Enter is for full screen).</summary>
    private bool FreeMousePressed()
    {
        if (raw.KeyPressed(Key.Tab)) return true;
        if (raw.KeyPressed(Key.LeftAlt)) altAlone = true;
        if (altAlone && raw.KeyPressed(Key.Enter)) altAlone = false;
        if (!altAlone || raw.KeyDown(Key.LeftAlt)) return false;
        altAlone = false;
        return true;
    }

    private void WindowKeys(bool inPlay)
    {
        var alt = raw.KeyDown(Key.LeftAlt) || raw.KeyDown(Key.RightAlt);
        if (alt && raw.KeyPressed(Key.Enter))
        {
            var mode = Device.Settings.Mode == WindowMode.Fullscreen ? WindowMode.Windowed : WindowMode.Fullscreen;
            Device.Apply(Device.Settings with { Mode = mode });
        }
        if (!inPlay) altAlone = false;
    }
}
