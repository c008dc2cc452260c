using Engine.Core;
using Engine.Inputs;
using Engine.UI;

namespace Game.Controls;

/// <summary>
/// A short strip that names the main controls of the device in use, with their current bindings, the
/// first time a player plays with that device. It goes at the first input of the control table, Enter or its
/// close button, and never comes back for that device (kept with the progress).
/// </summary>
public sealed class ControlsStrip : Component
{
    public GameObject strip = null!;
    public Text text = null!;

    private static readonly string[] Taught = [InputNames.Vertical, InputNames.MouseX, InputNames.Fire1, InputNames.Aim, InputNames.Reload, InputNames.Grenade, InputNames.Pause];
    private static readonly string[] Captions = ["MOVE", "LOOK", "FIRE", "AIM", "RELOAD", "GRENADE", "PAUSE"];
    private InputDevice? shownFor;
    private int shownVersion = -1;

    protected override void Update()
    {
        var input = World.Current.Input;
        var device = input.DeviceInUse;
        if (ControlSettings.Taught(device))
        {
            strip.SetActive(false);
            shownFor = null;
            return;
        }
        var fresh = shownFor != device;
        if (fresh || shownVersion != ControlSettings.Table.Version)
        {
            shownFor = device;
            shownVersion = ControlSettings.Table.Version;
            text.Value = Describe(device);
        }
        strip.SetActive(true);
        // The press that brought a new device in does not also take that device's strip away unread.
        if (!fresh && AnyActionOrEnter()) Dismiss();
    }

    /// <summary>Any input of the control table in use this frame, or Enter on the strip's OK.</summary>
    private static bool AnyActionOrEnter()
    {
        if (Input.GetButtonDown(NavButtons.Submit)) return true;
        var actions = ControlSettings.Table.Actions;
        for (var i = 0; i < actions.Count; i++)
        {
            var a = actions[i];
            var axis = a.Kind is ControlKind.AxisPositive or ControlKind.AxisNegative;
            for (var f = 0; f < a.Feeds.Count; f++)
                if (axis ? Input.GetAxis(a.Feeds[f]) != 0f : Input.GetButtonDown(a.Feeds[f])) return true;
        }
        return false;
    }

    /// <summary>The strip's close button, and the end at the first input.</summary>
    public void Dismiss()
    {
        if (shownFor is { } device) ControlSettings.SetTaught(device);
        strip.SetActive(false);
        shownFor = null;
    }

    /// <summary>"MOVE W / S / A / D · LOOK Mouse · FIRE Mouse left …" for the keyboard, the pad's buttons for a pad.</summary>
    public static string Describe(InputDevice device)
    {
        if (device == InputDevice.Touch)
            return "MOVE left stick  ·  LOOK drag the view\nFIRE, AIM, RELOAD, NADE: right side\nPAUSE: top right";
        var table = ControlSettings.Table;
        var parts = new List<string>();
        for (var i = 0; i < Taught.Length; i++)
        {
            var label = i switch
            {
                0 => Move(table, device),
                1 => device == InputDevice.Gamepad ? "Right stick" : "Mouse",
                _ => table.Label(Taught[i], device),
            };
            if (label != null) parts.Add(Captions[i] + " " + label);
        }
        // Three short lines: moving, shooting, the rest.
        return Line(parts, 0, 2) + "\n" + Line(parts, 2, 2) + "\n" + Line(parts, 4, parts.Count - 4);
    }

    private static string Line(List<string> parts, int from, int count) =>
        from >= parts.Count ? "" : string.Join("  ·  ", parts.GetRange(from, Math.Min(count, parts.Count - from)));

    private static readonly string[] MoveActions = ["forward", "left", "back", "right"];

    /// <summary>"WASD" from the first key of each walking action; "W / Right / S / D" once one of them is a named key.</summary>
    private static string? Move(ControlTable table, InputDevice device)
    {
        if (device == InputDevice.Gamepad) return "Left stick";
        var keys = new List<string>();
        foreach (var id in MoveActions)
            if (table.Find(id) is { } a && !a[0].IsNone) keys.Add(a[0].Label());
        if (keys.Count == 0) return null;
        return keys.TrueForAll(k => k.Length == 1) ? string.Concat(keys) : string.Join(" / ", keys);
    }
}
