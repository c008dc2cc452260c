/*
 * Turns raw keys, mouse, wheel, pad and touches into the named buttons, axes and fingers of the
 * input state. Poll calls PollActions first in each frame, because it sets the wheel flags and
 * clears the axis sums that the slot readers use. After it comes Listen while a rebinding waits,
 * or Navigate for the menus, and PollFingers last. The device in use is passed along by reference,
 * so a later input that is pushed replaces an earlier one.
 */
using System.Numerics;
using Engine.Inputs;
using Engine.Platform;

namespace Engine.Desktop.Input;

public sealed partial class DesktopInput
{
    /// <summary>
    /// Compared with the shaped stick value, after dead zone and curve; a pad button reads 1 and so
    /// passes.
    /// </summary>
    private const float StickPressed = 0.5f;
    private static readonly PadButton[] AnyPadButton =
    [
        PadButton.DpadUp, PadButton.DpadRight, PadButton.DpadDown, PadButton.DpadLeft, PadButton.Y, PadButton.B, PadButton.A, PadButton.X,
        PadButton.LB, PadButton.LT, PadButton.RB, PadButton.RT, PadButton.Back, PadButton.Start, PadButton.L3, PadButton.R3,
    ];

    /// <summary>Feeds every action's named inputs; returns the device that was used this frame, if any.</summary>
    private InputDevice? PollActions(InputState state, bool inPlay, bool quiet)
    {
        var wheel = raw.WheelMove;
        // A wheel notch is one press: held this frame, released the next.
        wheelUp = wheel > 0f && !wheelUp;
        // Movement in consecutive frames alternates: up, up, up reads as down, released, down, so
        // each press has a release before it.
        wheelDown = wheel < 0f && !wheelDown;
        // Actions add into these sums below, so last frame's values must go first.
        Array.Clear(axisValues);
        InputDevice? used = null;
        var dt = raw.FrameTime;
        var actions = Controls.Actions;
        for (var n = 0; n < actions.Count; n++)
        {
            var a = actions[n];
            switch (a.Kind)
            {
                case ControlKind.Button:
                    // The single | reads all three slots even when the first is down, so each can
                    // note its device. A stick pushed less than halfway notes the gamepad without
                    // pressing the button.
                    var down = !quiet && (SlotValue(a[0], ref used) > 0f | SlotValue(a[1], ref used) > 0f | SlotValue(a[ControlAction.PadSlot], ref used) > StickPressed);
                    // Flips only on the frame the input goes down. Quiet frames leave ToggledOn
                    // alone, so a toggled action reads released while quiet and comes back on
                    // afterwards.
                    if (a.Toggles && down && !wasDown[n]) a.ToggledOn = !a.ToggledOn;
                    if (!a.Toggles) a.ToggledOn = false;
                    wasDown[n] = down;
                    var held = !quiet && (a.Toggles ? a.ToggledOn : down);
                    for (var i = 0; i < a.Feeds.Count; i++) state.SetButton(a.Feeds[i], held);
                    break;
                case ControlKind.AxisPositive:
                case ControlKind.AxisNegative:
                    if (quiet) break;
                    // The strongest slot counts, so two keys for one direction still give 1.
                    // Opposite directions are separate actions whose sum cancels: 1 - 1 = 0.
                    var v = MathF.Max(MathF.Max(SlotValue(a[0], ref used), SlotValue(a[1], ref used)), SlotValue(a[ControlAction.PadSlot], ref used));
                    var sign = a.Kind == ControlKind.AxisPositive ? 1f : -1f;
                    for (var i = 0; i < a.Feeds.Count; i++) axisValues[AxisIndex(a.Feeds[i])] += sign * v;
                    break;
                case ControlKind.Back:
                    var back = !quiet && (SlotPressed(a[0]) || SlotPressed(a[1]) || SlotPressed(a[ControlAction.PadSlot]));
                    if (back) state.PressBack();
                    // Only noted here: Poll sets this button after Navigate, which can also press
                    // back.
                    backFeed = a.Feeds[0];
                    backPressed |= back;
                    break;
            }
        }
        var settings = Device.Settings;
        // A stick gives a rate, hence the frame time: at sensitivity 1 and 1/60 s, full push adds
        // 30 / 60 = 0.5 units. Mouse movement is already a distance per frame and is not scaled by
        // time.
        var lookScale = StickLookRate * settings.PadLookSensitivity * dt;
        var mouseDelta = Captured && !quiet ? raw.MouseDelta : Vector2.Zero;
        if (mouseDelta != Vector2.Zero) used = InputDevice.KeyboardMouse;
        for (var i = 0; i < axisNames.Length; i++)
        {
            var name = axisNames[i];
            var v = axisValues[i];
            // The look axes are not clamped, since a fast mouse sweep may pass 1; the other axes
            // are. The invert setting turns only the part from the control table, not the mouse.
            if (name == InputState.MouseX) v = inPlay ? v * lookScale + mouseDelta.X * MouseSensitivity : 0f;
            else if (name == InputState.MouseY) v = inPlay ? v * lookScale * (settings.PadInvertY ? -1f : 1f) - mouseDelta.Y * MouseSensitivity : 0f;
            else v = Math.Clamp(v, -1f, 1f);
            state.SetAxis(name, v);
        }
        // A control table without look actions has no such axis in the loop above, so the mouse is
        // fed here.
        if (Array.IndexOf(axisNames, InputState.MouseX) < 0) state.SetAxis(InputState.MouseX, inPlay ? mouseDelta.X * MouseSensitivity : 0f);
        if (Array.IndexOf(axisNames, InputState.MouseY) < 0) state.SetAxis(InputState.MouseY, inPlay ? -mouseDelta.Y * MouseSensitivity : 0f);
        // With no bound input used, an unbound pad button or key still names the device. While
        // quiet the key is not asked for here; Listen asks for it during a rebinding.
        return used ?? PadTouched() ?? (!quiet && raw.NextKeyPressed() != Key.None ? InputDevice.KeyboardMouse : null);
    }

    private int AxisIndex(string name)
    {
        // The constructor gathered axisNames from these same feeds, so the reference test usually
        // settles it.
        for (var i = 0; i < axisNames.Length; i++)
            if (ReferenceEquals(axisNames[i], name) || axisNames[i] == name) return i;
        return -1;
    }

    /// <summary>How far an input is pushed this frame, 0 to 1, noting which device it belongs to.</summary>
    private float SlotValue(InputBinding b, ref InputDevice? used)
    {
        float v;
        switch (b.Source)
        {
            case InputSource.Key: v = raw.KeyDown((Key)b.Code) ? 1f : 0f; break;
            // The left click that captured the mouse stays ignored until it is let go, so it does
            // not also trigger an action.
            case InputSource.Mouse: v = Captured && !(b.Code == (int)MouseKey.Left && swallowClick) && MouseDown((MouseKey)b.Code) ? 1f : 0f; break;
            case InputSource.Wheel: v = (b.Code > 0 ? wheelUp : wheelDown) ? 1f : 0f; break;
            case InputSource.PadButton: v = Pad >= 0 && raw.PadDown(Pad, (PadButton)b.Code) ? 1f : 0f; break;
            case InputSource.PadAxis: v = Pad >= 0 ? StickValue(b) : 0f; break;
            default: return 0f;
        }
        // An input at rest leaves the device as it was.
        if (v > 0f) used = b.IsPad ? InputDevice.Gamepad : InputDevice.KeyboardMouse;
        return v;
    }

    /// <summary>One side of a stick past the dead zone, shaped by the response curve.</summary>
    private float StickValue(InputBinding b)
    {
        // Flipping the sign makes the bound side positive; the other side falls below the dead
        // zone and reads 0.
        var raw01 = raw.PadAxisValue(Pad, b.Axis) * (b.Negative ? -1f : 1f);
        var s = Device.Settings;
        if (raw01 <= s.PadDeadZone) return 0f;
        // Rescaled so the push starts from 0 at the edge of the dead zone. With dead zone 0.2 and
        // curve 2, a stick at 0.8 gives 0.6 / 0.8 = 0.75, then 0.5625.
        var t = MathF.Min(1f, (raw01 - s.PadDeadZone) / (1f - s.PadDeadZone));
        return MathF.Pow(t, s.PadCurve);
    }

    /// <summary>
    /// Mouse, wheel and stick bindings read false, so they cannot trigger back.
    /// </summary>
    private bool SlotPressed(InputBinding b) => b.Source switch
    {
        InputSource.Key => raw.KeyPressed((Key)b.Code),
        InputSource.PadButton => Pad >= 0 && raw.PadPressed(Pad, (PadButton)b.Code),
        _ => false,
    };

    private InputDevice? PadTouched()
    {
        if (Pad < 0) return null;
        foreach (var b in AnyPadButton)
            if (raw.PadDown(Pad, b)) return InputDevice.Gamepad;
        return null;
    }

    /// <summary>Out of play the arrows, Tab and Enter, and the pad's d-pad, A and B, work the menus; Enter also in play.</summary>
    private void Navigate(InputState state, bool inPlay, ref InputDevice? used)
    {
        // In play the calls below still run with false, which releases any menu button held when
        // play began.
        var menus = !inPlay;
        var pad = menus && Pad >= 0;
        var shift = raw.KeyDown(Key.LeftShift) || raw.KeyDown(Key.RightShift);
        var alt = raw.KeyDown(Key.LeftAlt) || raw.KeyDown(Key.RightAlt);
        Nav(state, NavButtons.Up, menus && raw.KeyDown(Key.Up), pad && raw.PadDown(Pad, PadButton.DpadUp), ref used);
        Nav(state, NavButtons.Down, menus && raw.KeyDown(Key.Down), pad && raw.PadDown(Pad, PadButton.DpadDown), ref used);
        Nav(state, NavButtons.Left, menus && raw.KeyDown(Key.Left), pad && raw.PadDown(Pad, PadButton.DpadLeft), ref used);
        Nav(state, NavButtons.Right, menus && raw.KeyDown(Key.Right), pad && raw.PadDown(Pad, PadButton.DpadRight), ref used);
        Nav(state, NavButtons.Next, menus && !shift && raw.KeyDown(Key.Tab), false, ref used);
        Nav(state, NavButtons.Previous, menus && shift && raw.KeyDown(Key.Tab), false, ref used);
        // Enter works in play too: it is no action's key there, and a note over the view may take the focus.
        Nav(state, NavButtons.Submit, !alt && (raw.KeyDown(Key.Enter) || raw.KeyDown(Key.KeypadEnter)), pad && raw.PadDown(Pad, PadButton.A), ref used);
        // Acts on the press, not while held, so one push goes back once. Setting backPressed makes
        // Poll hold the back action's named input too.
        if (pad && raw.PadPressed(Pad, PadButton.B))
        {
            state.PressBack();
            backPressed = true;
            used = InputDevice.Gamepad;
        }
    }

    /// <summary>
    /// The pad wins when both are down.
    /// </summary>
    private static void Nav(InputState state, string name, bool key, bool pad, ref InputDevice? used)
    {
        state.SetButton(name, key || pad);
        if (pad) used = InputDevice.Gamepad;
        else if (key) used = InputDevice.KeyboardMouse;
    }

    /// <summary>While a rebinding listens: the first input newly pressed, keyboard, mouse, wheel or pad.</summary>
    private InputDevice? Listen()
    {
        // Order decides between inputs of the same frame: key, wheel, mouse button, pad button,
        // stick. Once one is heard the rest are passed over.
        var wheel = raw.WheelMove;
        var heard = InputBinding.None;
        var key = raw.NextKeyPressed();
        if (key != Key.None) heard = InputBinding.Of(key);
        else if (wheel != 0f) heard = wheel > 0f ? InputBinding.WheelUp : InputBinding.WheelDown;
        else
        {
            for (var m = MouseKey.Left; m <= MouseKey.Back && heard.IsNone; m++)
                if (raw.MousePressed(m)) heard = InputBinding.Of(m);
            if (Pad >= 0)
            {
                foreach (var b in AnyPadButton)
                    if (heard.IsNone && raw.PadPressed(Pad, b)) heard = InputBinding.Of(b);
                for (var axis = PadAxis.LeftX; axis <= PadAxis.RightY && heard.IsNone; axis++)
                {
                    var v = raw.PadAxisValue(Pad, axis);
                    // Raw value, without dead zone or curve: a push to -0.7 binds the negative
                    // side, while 0.5 is not heard.
                    if (MathF.Abs(v) > 0.6f) heard = InputBinding.Stick(axis, v < 0f);
                }
            }
        }
        // Null lets Poll keep the device PollActions found.
        if (heard.IsNone) return null;
        Controls.Heard = heard;
        return heard.IsPad ? InputDevice.Gamepad : InputDevice.KeyboardMouse;
    }

    /// <summary>
    /// Runs after Poll has chosen the device, so several touch points override that choice. A
    /// single point is not read as a touch; the uncaptured left button stands for it as finger 0.
    /// </summary>
    private void PollFingers(InputState state, int height, Vector2 mouseUp)
    {
        fingers.BeginFrame();
        var points = raw.TouchCount;
        if (points > 1)
        {
            state.DeviceInUse = InputDevice.Touch;
            for (var i = 0; i < points; i++)
            {
                var p = raw.TouchPosition(i);
                // Touches count from the top, fingers from the bottom: in a window 720 high, y 100
                // becomes 620.
                fingers.Report(raw.TouchId(i), new Vector2(p.X, height - p.Y));
            }
        }
        else if (!Captured && !swallowClick && MouseDown(MouseKey.Left))
        {
            fingers.Report(0, mouseUp);
        }
        // Called even when nothing was reported, so the tracker also closes frames without
        // fingers.
        fingers.EndFrame(state);
    }
}
