/*
 * Builds the default control table and lists the input names that a table feeds. ControlSettings
 * starts each load from CreateDefault, lays the stored bindings over it and saves them under keys
 * made from the action ids, so renaming an id orphans a player's stored binding. ControlsStrip
 * also finds the four walking actions by id. Row order matters too: the controls page lists
 * actions in the table's order, and a clash between stored bindings puts back the first action
 * found in it. One action must keep feeding InputNames.Aim, since ControlSettings looks it up
 * without a null check.
 */
using Engine.Inputs;

namespace Game.Controls;

/// <summary>
/// The game's controls: every action a player can take, the named inputs it feeds, its default keys,
/// mouse buttons and pad input, and its help text. Everything that polls, checks or shows a binding
/// reads this one table.
/// </summary>
public static class GameControls
{
    private static InputBinding K(Key k) => InputBinding.Of(k);
    /// <summary>
    /// Covers mouse buttons only; the wheel rows, next and previous weapon, use
    /// InputBinding.WheelUp and WheelDown directly.
    /// </summary>
    private static InputBinding M(MouseKey m) => InputBinding.Of(m);
    private static InputBinding P(PadButton b) => InputBinding.Of(b);
    /// <summary>
    /// The flag picks which half of the physical stick axis counts, while the action's ControlKind
    /// picks the sign given to the named input. The two are independent: "forward" is AxisPositive
    /// on Vertical yet listens to the negative half of LeftY.
    /// </summary>
    private static InputBinding S(PadAxis a, bool negative) => InputBinding.Stick(a, negative);
    /// <summary>
    /// Marks a slot with no input; the controls page shows it as a dash.
    /// </summary>
    private static readonly InputBinding None = InputBinding.None;

    /// <summary>
    /// Shorthand for a button action that feeds a single name. Axis actions, the Back kind and
    /// "grenade", which feeds two names, call the constructor themselves. The bindings go in slot
    /// order: two for key or mouse, then the pad.
    /// </summary>
    private static ControlAction Button(string id, string help, string feeds, InputBinding first, InputBinding second, InputBinding pad) =>
        new(id, help, ControlKind.Button, [feeds], first, second, pad);

    /// <summary>A fresh table with the default bindings.</summary>
    public static ControlTable CreateDefault() => new(
        new ControlAction("forward", "walk forward", ControlKind.AxisPositive, [InputNames.Vertical], K(Key.W), K(Key.Up), S(PadAxis.LeftY, true)),
        new ControlAction("back", "walk back", ControlKind.AxisNegative, [InputNames.Vertical], K(Key.S), K(Key.Down), S(PadAxis.LeftY, false)),
        new ControlAction("left", "walk left", ControlKind.AxisNegative, [InputNames.Horizontal], K(Key.A), K(Key.Left), S(PadAxis.LeftX, true)),
        new ControlAction("right", "walk right", ControlKind.AxisPositive, [InputNames.Horizontal], K(Key.D), K(Key.Right), S(PadAxis.LeftX, false)),
        new ControlAction("lookLeft", "look left", ControlKind.AxisNegative, [InputNames.MouseX], None, None, S(PadAxis.RightX, true)),
        new ControlAction("lookRight", "look right", ControlKind.AxisPositive, [InputNames.MouseX], None, None, S(PadAxis.RightX, false)),
        new ControlAction("lookUp", "look up", ControlKind.AxisPositive, [InputNames.MouseY], None, None, S(PadAxis.RightY, true)),
        new ControlAction("lookDown", "look down", ControlKind.AxisNegative, [InputNames.MouseY], None, None, S(PadAxis.RightY, false)),
        Button("fire", "fire", InputNames.Fire1, M(MouseKey.Left), None, P(PadButton.RT)),
        Button("aim", "aim", InputNames.Aim, M(MouseKey.Right), None, P(PadButton.LT)),
        Button("run", "run", InputNames.Fire2, K(Key.LeftShift), None, P(PadButton.L3)),
        Button("jump", "jump", InputNames.Jump, K(Key.Space), None, P(PadButton.A)),
        Button("crouch", "crouch", InputNames.Crouch, K(Key.C), K(Key.LeftControl), P(PadButton.B)),
        Button("reload", "reload", InputNames.Reload, K(Key.R), None, P(PadButton.X)),
        // Guns throw on "Grenade", the other weapon kinds on "ThrowGrenade": one key for both.
        new ControlAction("grenade", "throw a grenade", ControlKind.Button, [InputNames.Grenade, InputNames.ThrowGrenade], K(Key.G), None, P(PadButton.RB)),
        Button("smoke", "throw a smoke grenade", InputNames.SmokeGrenade, K(Key.H), None, P(PadButton.LB)),
        Button("melee", "melee", InputNames.Melee, K(Key.V), K(Key.F), P(PadButton.R3)),
        Button("use", "use, climb", InputNames.Action, K(Key.E), None, P(PadButton.DpadUp)),
        Button("nextWeapon", "next weapon", InputNames.NextWeapon, InputBinding.WheelUp, None, P(PadButton.Y)),
        Button("previousWeapon", "previous weapon", InputNames.PreviousWeapon, InputBinding.WheelDown, None, None),
        Button("lastWeapon", "last weapon held", InputNames.LastWeapon, K(Key.Q), None, None),
        Button("pistol", "pistol", InputNames.WeaponKeys[0], K(Key.D1), None, P(PadButton.DpadLeft)),
        Button("storeGun", "store gun", InputNames.WeaponKeys[1], K(Key.D2), None, P(PadButton.DpadRight)),
        Button("weapon3", "weapon 3", InputNames.WeaponKeys[2], K(Key.D3), None, None),
        Button("weapon4", "weapon 4", InputNames.WeaponKeys[3], K(Key.D4), None, None),
        Button("weapon5", "weapon 5", InputNames.WeaponKeys[4], K(Key.D5), None, None),
        Button("weapon6", "weapon 6", InputNames.WeaponKeys[5], K(Key.D6), None, None),
        Button("weapon7", "weapon 7", InputNames.WeaponKeys[6], K(Key.D7), None, None),
        Button("weapon8", "weapon 8", InputNames.WeaponKeys[7], K(Key.D8), None, None),
        Button("weapon9", "weapon 9", InputNames.WeaponKeys[8], K(Key.D9), None, None),
        Button("autoFire", "auto-fire on or off", InputNames.AutoFire, K(Key.T), None, P(PadButton.DpadDown)),
        Button("pause", "pause", InputNames.Pause, K(Key.P), None, P(PadButton.Start)),
        new ControlAction("backKey", "back", ControlKind.Back, [InputState.DesktopBack], K(Key.Escape), None, None));

    /// <summary>The names a script or a prompt may use as buttons, each once.</summary>
    public static List<string> Names(ControlTable table, params ControlKind[] kinds)
    {
        var names = new List<string>();
        // Goes by what an action feeds, not by what is bound to it, so an unbound action still
        // counts. With no kinds given nothing matches and the list stays empty. Asking the default
        // table for both axis kinds meets Vertical twice, from "forward" and "back", but adds it
        // once.
        foreach (var a in table.Actions)
            if (Array.IndexOf(kinds, a.Kind) >= 0)
                foreach (var n in a.Feeds)
                    if (!names.Contains(n)) names.Add(n);
        return names;
    }
}
