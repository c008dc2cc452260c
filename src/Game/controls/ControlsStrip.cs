using Engine.Core;
using Engine.Inputs;
using Engine.UI;

namespace Game.Controls;

/// <summary>
/// A short strip that names the main controls of the device in use, with their current bindings, the
/// first time a player plays with that device. It goes once each control has been used, or on its
/// close button, and never comes back for that device (kept with the progress).
/// </summary>
public sealed class ControlsStrip : Component
{
    public GameObject strip = null!;
    public Text text = null!;

    private static readonly string[] Taught = [InputNames.Vertical, InputNames.MouseX, InputNames.Fire1, InputNames.Aim, InputNames.Reload, InputNames.Grenade, InputNames.Pause];
    private static readonly string[] Captions = ["MOVE", "LOOK", "FIRE", "AIM", "RELOAD", "GRENADE", "PAUSE"];
    private readonly bool[] used = new bool[Taught.Length];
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
        if (shownFor != device || shownVersion != ControlSettings.Table.Version)
        {
            if (shownFor != device) Array.Clear(used);
            shownFor = device;
            shownVersion = ControlSettings.Table.Version;
            text.Value = Describe(device);
        }
        strip.SetActive(true);
        var all = true;
        for (var i = 0; i < Taught.Length; i++)
        {
            used[i] |= i < 2 ? Input.GetAxis(Taught[i]) != 0f : Input.GetButton(Taught[i]);
            all &= used[i];
        }
        if (all) Dismiss();
    }

    /// <summary>The strip's close button, and the end once every control has been used.</summary>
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

    /// <summary>"WASD" from the first key of each walking action.</summary>
    private static string? Move(ControlTable table, InputDevice device)
    {
        if (device == InputDevice.Gamepad) return "Left stick";
        var keys = "";
        foreach (var id in MoveActions)
            if (table.Find(id) is { } a && !a[0].IsNone) keys += a[0].Label();
        return keys.Length == 0 ? null : keys;
    }
}
