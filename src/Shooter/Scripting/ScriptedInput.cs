using System.Numerics;
using Engine.Desktop.Input;
using Engine.Inputs;
using Engine.Platform;

namespace Shooter.Scripting;

/// <summary>
/// Plays an <see cref="InputScript"/> on top of another backend (the window's mouse and keyboard,
/// or none when headless): scripted buttons and axes add to the device's, scripted fingers join its
/// touches. Keys and mouse clicks go in under the device backend, through <paramref name="keys"/>, so
/// they are read exactly as the keyboard's and mouse's own. Frame 0 is the first poll.
/// </summary>
public sealed class ScriptedInput(InputScript script, IInputBackend? inner, ScriptedKeys keys) : IInputBackend
{
    private const int TapFinger = 90;
    private const int TouchFinger = 91;

    private readonly HashSet<string> held = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    private readonly Queue<string> screenshots = new();
    private int next;
    private int nextKey;
    private int keysFrame = -1;
    private Finger tap;
    private Finger touch;

    private struct Finger
    {
        public bool Down;
        public bool New;
        public bool Lifting;
        public Vector2 At;
        public Vector2 Was;
    }

    /// <summary>The frame the next poll plays.</summary>
    public int Frame { get; private set; }

    public bool Finished => next >= script.Steps.Count;

    /// <summary>
    /// A headless run's devices: the script's keys and clicks through the same desktop input a window
    /// reads (with nothing else under it), so a headless run presses them as a window does.
    /// </summary>
    public static ScriptedInput Headless(InputScript script, ControlTable controls)
    {
        var keys = new ScriptedKeys(null);
        return new ScriptedInput(script, new DesktopInput(controls, keys) { StartsOnKeyboard = false }, keys);
    }

    /// <summary>
    /// Puts the keys and clicks of the frame about to be polled into the key layer. The window calls it
    /// before it reads its own keys (F1, F3…); the poll calls it too, and a second call does nothing.
    /// </summary>
    public void BeginFrame()
    {
        if (keysFrame == Frame) return;
        keysFrame = Frame;
        keys.NextFrame();
        var steps = script.Steps;
        for (; nextKey < steps.Count && steps[nextKey].Frame <= Frame; nextKey++)
        {
            var s = steps[nextKey];
            if (s.Action == ScriptAction.Key) keys.Press((Key)(int)s.Value);
            else if (s.Action == ScriptAction.Click) keys.Press((MouseKey)(int)s.Value);
        }
    }

    public void Poll(InputState state)
    {
        BeginFrame();
        inner?.Poll(state);
        if (inner == null) state.ClearTouches();
        // A tap lasts one frame: down on its frame, up on the next.
        if (tap.Down && !tap.New) tap.Lifting = true;
        var steps = script.Steps;
        for (; next < steps.Count && steps[next].Frame <= Frame; next++) Apply(steps[next], state);
        AddFinger(ref tap, TapFinger, state);
        AddFinger(ref touch, TouchFinger, state);
        Frame++;
    }

    /// <summary>Whether the script holds the named button now.</summary>
    public bool Holds(string name) => held.Contains(name);

    /// <summary>The value the script last gave the named axis.</summary>
    public float AxisValue(string name) => axes.GetValueOrDefault(name);

    /// <summary>A screenshot the script asked for in the frame just polled, once drawn.</summary>
    public bool TryTakeScreenshot(out string path) => screenshots.TryDequeue(out path!);

    private void Apply(in ScriptStep s, InputState state)
    {
        switch (s.Action)
        {
            case ScriptAction.Tap:
                state.DeviceInUse = InputDevice.Touch;
                tap = new Finger { Down = true, New = true, At = ToScreen(s.Point) };
                break;
            case ScriptAction.Touch:
                state.DeviceInUse = InputDevice.Touch;
                var at = ToScreen(s.Point);
                if (!touch.Down || touch.Lifting) touch = new Finger { Down = true, New = true, At = at };
                else touch.At = at;
                break;
            case ScriptAction.Lift:
                if (touch.Down) touch.Lifting = true;
                break;
            case ScriptAction.Hold:
                if (held.Add(s.Name)) state.HoldVirtual(s.Name, true);
                break;
            case ScriptAction.Release:
                if (held.Remove(s.Name)) state.HoldVirtual(s.Name, false);
                break;
            case ScriptAction.Axis:
                axes[s.Name] = s.Value;
                state.SetVirtualAxis(s.Name, s.Value);
                break;
            case ScriptAction.Back:
                state.PressBack();
                break;
            case ScriptAction.Device:
                state.DeviceInUse = (InputDevice)(int)s.Value;
                break;
            case ScriptAction.Screenshot:
                screenshots.Enqueue(s.Name);
                break;
        }
    }

    private static void AddFinger(ref Finger f, int id, InputState state)
    {
        if (!f.Down) return;
        if (f.New)
        {
            state.AddTouch(new Touch(id, f.At, Vector2.Zero, TouchPhase.Began));
            f.New = false;
        }
        else if (f.Lifting)
        {
            state.AddTouch(new Touch(id, f.At, Vector2.Zero, TouchPhase.Ended));
            f = default;
            return;
        }
        else
        {
            var delta = f.At - f.Was;
            state.AddTouch(new Touch(id, f.At, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        f.Was = f.At;
    }

    /// <summary>Window pixels from the bottom-left to reference pixels from the top-left, kept inside the reference screen.</summary>
    public static Vector2 ToReference(Vector2 screen)
    {
        var w = Device.ScreenWidth;
        var h = Device.ScreenHeight;
        return new Vector2(
            Math.Clamp(screen.X * InputScript.ReferenceWidth / w, 0f, InputScript.ReferenceWidth),
            Math.Clamp((h - screen.Y) * InputScript.ReferenceHeight / h, 0f, InputScript.ReferenceHeight));
    }

    /// <summary>Reference pixels from the top-left to window pixels from the bottom-left.</summary>
    public static Vector2 ToScreen(Vector2 reference)
    {
        var w = Device.ScreenWidth;
        var h = Device.ScreenHeight;
        return new Vector2(reference.X * w / InputScript.ReferenceWidth, h - reference.Y * h / InputScript.ReferenceHeight);
    }
}
