/*
 * Maps keys, mouse buttons and the wheel to named buttons, axes, the back action and window
 * actions. Window finds a window action's row by name, Pressed tests a row's keys against Raylib
 * for the current frame, and Describe turns a row into text for the screen. The table array is
 * shared and its elements can be replaced, so callers must treat it as read-only.
 */
using System.Text;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>The one table of desktop controls, read both when polling and by the F1 help overlay.</summary>
public static class Bindings
{
    /// <summary>
    /// Window matches names exactly, case included, so callers should pass these constants rather
    /// than retype the text.
    /// </summary>
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string ReleaseMouse = "Release mouse";
    public const string Help = "Help";
    public const string Stats = "Frame stats";
    public const string Screenshot = "Screenshot";

    /// <summary>
    /// An axis takes two rows, one per direction, under the same name. A key may sit in several
    /// rows: G is under both Grenade and ThrowGrenade. Fire1 and Aim have no keys and rely on the
    /// mouse.
    /// </summary>
    public static readonly Binding[] Table =
    [
        new(Vertical, BindingKind.AxisPositive, [KeyboardKey.W, KeyboardKey.Up], "walk forward"),
        new(Vertical, BindingKind.AxisNegative, [KeyboardKey.S, KeyboardKey.Down], "walk back"),
        new(Horizontal, BindingKind.AxisNegative, [KeyboardKey.A, KeyboardKey.Left], "walk left"),
        new(Horizontal, BindingKind.AxisPositive, [KeyboardKey.D, KeyboardKey.Right], "walk right"),
        new("Fire1", BindingKind.Button, [], "fire") { MouseButtons = [MouseButton.Left] },
        new("Aim", BindingKind.Button, [], "aim") { MouseButtons = [MouseButton.Right] },
        new("Fire2", BindingKind.Button, [KeyboardKey.LeftShift], "run"),
        new("Jump", BindingKind.Button, [KeyboardKey.Space], "jump"),
        new("Crouch", BindingKind.Button, [KeyboardKey.C, KeyboardKey.LeftControl], "crouch"),
        new("Reload", BindingKind.Button, [KeyboardKey.R], "reload"),
        new("Grenade", BindingKind.Button, [KeyboardKey.G], "throw a grenade"),
        new("ThrowGrenade", BindingKind.Button, [KeyboardKey.G], "throw a grenade (other weapons)"),
        new("SmokeGrenade", BindingKind.Button, [KeyboardKey.H], "throw a smoke grenade"),
        new("Melee", BindingKind.Button, [KeyboardKey.V, KeyboardKey.F], "melee"),
        new("Action", BindingKind.Button, [KeyboardKey.E], "use, climb"),
        new("NextWeapon", BindingKind.Button, [KeyboardKey.Q], "next weapon") { Wheel = true },
        new("Pause", BindingKind.Button, [KeyboardKey.P], "pause"),
        new("Back", BindingKind.Back, [KeyboardKey.Escape], "back"),
        new(ReleaseMouse, BindingKind.Window, [KeyboardKey.Tab, KeyboardKey.LeftAlt], "release the mouse (click the view to capture it)"),
        new(Help, BindingKind.Window, [KeyboardKey.F1], "show or hide this help"),
        new(Stats, BindingKind.Window, [KeyboardKey.F3], "show or hide frame stats"),
        new(Screenshot, BindingKind.Window, [KeyboardKey.F12], "save a screenshot"),
    ];

    /// <summary>The keys of a window action, for the runner.</summary>
    public static Binding Window(string name)
    {
        // Kind and name must both match, so asking for "Jump" throws although the table has that
        // row. A mistyped name fails here instead of yielding a key that does nothing.
        foreach (var b in Table)
            if (b.Kind == BindingKind.Window && b.Name == name) return b;
        throw new ArgumentException($"No window binding named '{name}'.", nameof(name));
    }

    /// <summary>
    /// True in the frame any one of the keys goes down, not while it is held. Mouse buttons and the
    /// wheel are not looked at, so a row without keys gives false.
    /// </summary>
    public static bool Pressed(Binding b)
    {
        foreach (var k in b.Keys)
            if (Raylib.IsKeyPressed(k)) return true;
        return false;
    }

    /// <summary>"W / Up", "Mouse left", "Q / wheel": how a binding's inputs read on screen.</summary>
    public static string Describe(Binding b)
    {
        // The order is keys, mouse buttons, wheel: Crouch reads "C / Ctrl" and Fire1 "mouse left".
        var sb = new StringBuilder();
        foreach (var k in b.Keys) Append(sb, KeyName(k));
        foreach (var m in b.MouseButtons) Append(sb, $"mouse {m.ToString().ToLowerInvariant()}");
        if (b.Wheel) Append(sb, "wheel");
        return sb.ToString();
    }

    private static void Append(StringBuilder sb, string s)
    {
        if (sb.Length > 0) sb.Append(" / ");
        sb.Append(s);
    }

    private static string KeyName(KeyboardKey k) => k switch
    {
        KeyboardKey.LeftShift => "Shift",
        KeyboardKey.LeftControl => "Ctrl",
        KeyboardKey.LeftAlt => "Alt",
        KeyboardKey.Escape => "Esc",
        _ => k.ToString(),
    };
}
