using System.Numerics;
using Engine.Core;
using Engine.Inputs;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>
/// Keyboard, mouse and touch into the engine's input. The mouse is finger 0 (pixels from the
/// bottom-left) until a click into the view captures it for looking; then it drives "Mouse X" and
/// "Mouse Y" and its buttons fire and aim. Several touch points, where the system reports them,
/// are fingers of their own.
/// </summary>
public sealed class DesktopInput : IInputBackend
{
    /// <summary>
    /// Axis units per pixel of captured mouse movement. The game turns 6° per unit (2° aiming), so this
    /// gives about 0.2° per pixel: a quarter turn is a comfortable sweep of the hand, and aiming is fine.
    /// </summary>
    public float MouseSensitivity { get; set; } = 0.035f;

    /// <summary>Asked before a click captures the mouse: true when the pixel (from the bottom-left) is on a control.</summary>
    public Func<Vector2, bool>? IsOverControl { get; set; }

    public bool Captured { get; private set; }

    private readonly FingerTracker fingers = new();
    private readonly Binding releaseMouse = Bindings.Window(Bindings.ReleaseMouse);
    private bool wheelPressed;
    private bool swallowClick;

    public void Poll(InputState state)
    {
        var height = Raylib.GetScreenHeight();
        var lookWanted = state.TakeLookAxesRead() && World.HasCurrent && World.Current.Clock.TimeScale > 0f;
        UpdateCapture(lookWanted, height);
        PollBindings(state);

        var mouse = Raylib.GetMousePosition();
        var mouseUp = new Vector2(mouse.X, height - mouse.Y);
        state.MousePosition = mouseUp;
        if (Captured)
        {
            var d = Raylib.GetMouseDelta();
            state.SetAxis(InputState.MouseX, d.X * MouseSensitivity);
            state.SetAxis(InputState.MouseY, -d.Y * MouseSensitivity);
        }
        else
        {
            state.SetAxis(InputState.MouseX, 0f);
            state.SetAxis(InputState.MouseY, 0f);
        }
        PollFingers(state, height, mouseUp);
    }

    private void UpdateCapture(bool lookWanted, int height)
    {
        if (Captured && (!lookWanted || Bindings.Pressed(releaseMouse) || !Raylib.IsWindowFocused()))
        {
            Captured = false;
            Raylib.EnableCursor();
            return;
        }
        if (!Captured && lookWanted && Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            var m = Raylib.GetMousePosition();
            var up = new Vector2(m.X, height - m.Y);
            if (IsOverControl?.Invoke(up) == true) return;
            Captured = true;
            swallowClick = true;
            Raylib.DisableCursor();
        }
    }

    private void PollBindings(InputState state)
    {
        // A wheel notch is one press: held this frame, released the next.
        wheelPressed = Raylib.GetMouseWheelMove() != 0f && !wheelPressed;
        var h = 0f;
        var v = 0f;
        foreach (var b in Bindings.Table)
        {
            switch (b.Kind)
            {
                case BindingKind.Button:
                    var held = AnyKeyDown(b) || (b.Wheel && wheelPressed) || MouseDown(b);
                    state.SetButton(b.Name, held);
                    if (b.Name == "Fire1") state.SetAxis(b.Name, held ? 1f : 0f);
                    break;
                case BindingKind.AxisPositive:
                case BindingKind.AxisNegative:
                    if (!AnyKeyDown(b)) break;
                    var sign = b.Kind == BindingKind.AxisPositive ? 1f : -1f;
                    if (b.Name == Bindings.Horizontal) h += sign; else v += sign;
                    break;
                case BindingKind.Back:
                    if (Bindings.Pressed(b)) state.PressBack();
                    break;
            }
        }
        state.SetAxis(Bindings.Horizontal, Math.Clamp(h, -1f, 1f));
        state.SetAxis(Bindings.Vertical, Math.Clamp(v, -1f, 1f));
        if (swallowClick && !Raylib.IsMouseButtonDown(MouseButton.Left)) swallowClick = false;
    }

    private static bool AnyKeyDown(Binding b)
    {
        foreach (var k in b.Keys)
            if (Raylib.IsKeyDown(k)) return true;
        return false;
    }

    private bool MouseDown(Binding b)
    {
        if (b.MouseNeedsCapture && !Captured) return false;
        foreach (var m in b.MouseButtons)
        {
            if (m == MouseButton.Left && swallowClick) continue;
            if (Raylib.IsMouseButtonDown(m)) return true;
        }
        return false;
    }

    private void PollFingers(InputState state, int height, Vector2 mouseUp)
    {
        fingers.BeginFrame();
        var points = Raylib.GetTouchPointCount();
        if (points > 1)
        {
            for (var i = 0; i < points; i++)
            {
                var p = Raylib.GetTouchPosition(i);
                fingers.Report(Raylib.GetTouchPointId(i), new Vector2(p.X, height - p.Y));
            }
        }
        else if (!Captured && !swallowClick && Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            fingers.Report(0, mouseUp);
        }
        fingers.EndFrame(state);
    }
}
