using Engine.Diagnostics;
using Engine.Inputs;
using Engine.Persistence;
using Game.Flow;

namespace Game.Controls;

/// <summary>
/// The player's bindings and controller choices, kept with the progress under keys of their own. A stored
/// binding that names no input, or takes an input another action already holds, puts that one action back
/// to its defaults with a warning; nothing else is lost. The table is read once per store.
/// </summary>
public static class ControlSettings
{
    public const float MaxAimSlowdown = 0.8f;

    private static IPrefsStore? loadedFrom;
    private static ControlTable table = GameControls.CreateDefault();
    private static ControlAction aim = AimAction(table);

    /// <summary>The bindings in effect, read from the store the first time it is asked for; aim follows its setting.</summary>
    public static ControlTable Table
    {
        get
        {
            if (!ReferenceEquals(loadedFrom, Prefs.Store)) Load();
            aim.Toggles = SettingsTable.AimMode.On;
            return table;
        }
    }

    public static string Key(ControlAction action, int slot) => PrefKeys.ControlsBinding(action.Id, slot);

    private static void Load()
    {
        loadedFrom = Prefs.Store;
        table = GameControls.CreateDefault();
        aim = AimAction(table);
        foreach (var a in table.Actions)
        {
            for (var slot = 0; slot < ControlAction.Slots; slot++)
            {
                var key = Key(a, slot);
                if (!Prefs.HasKey(key)) continue;
                var stored = Prefs.GetInt(key);
                if (!InputBinding.TryFromNumber(stored, out var input) || !ControlAction.Fits(slot, input))
                {
                    Log.Warning($"Controls: the stored binding of '{a.Help}' ({stored}) names no input; using its default {a.Default(slot).Format()}.");
                    continue;
                }
                table.Load(a, slot, input);
            }
        }
        PutBackClashes(table);
    }

    /// <summary>
    /// A hand-edited save can give one input to two actions: the first one, in the table's order, stored off its
    /// default goes back to its defaults, and again until no input is held twice. Putting one back can clash with
    /// an action already passed, hence the passes; each puts at least one action back for good, so they end.
    /// </summary>
    private static void PutBackClashes(ControlTable table)
    {
        while (FirstClash(table) is { } clash)
        {
            var (a, slot, other) = clash;
            Log.Warning($"Controls: '{a.Help}' and '{other.Help}' are both stored on {a[slot].Label()}; '{a.Help}' goes back to its defaults.");
            for (var s = 0; s < ControlAction.Slots; s++) table.Load(a, s, a.Default(s));
        }
    }

    private static (ControlAction Action, int Slot, ControlAction Other)? FirstClash(ControlTable table)
    {
        foreach (var a in table.Actions)
            for (var slot = 0; slot < ControlAction.Slots; slot++)
                if (a[slot] != a.Default(slot) && table.Holder(a[slot], a, slot) is { } holder)
                    return (a, slot, holder.Action);
        return null;
    }

    /// <summary>Stores every slot of every action (called after each change on the controls page).</summary>
    public static void Save()
    {
        var t = Table;
        foreach (var a in t.Actions)
            for (var slot = 0; slot < ControlAction.Slots; slot++)
                Prefs.SetInt(Key(a, slot), a[slot].ToNumber());
    }

    // ---- aim and the gamepad, rows of the settings table ----

    /// <summary>Aim as a toggle: each press of the aim input turns aiming on or off, for everything that reads "Aim".</summary>
    public static bool AimToggle { get => SettingsTable.AimMode.On; set => SettingsTable.AimMode.Set(value); }

    private static ControlAction AimAction(ControlTable t) => t.Feeding(InputNames.Aim)!;

    /// <summary>How much the right stick slows while the crosshair is on an enemy (0 none).</summary>
    public static float AimSlowdown => SettingsTable.AimSlowdown.Value;

    // ---- the first level's controls strip ----

    // Built once: the strip asks every frame.
    private static readonly string[] TaughtKeys = [PrefKeys.ControlsTaught(InputDevice.Touch), PrefKeys.ControlsTaught(InputDevice.KeyboardMouse), PrefKeys.ControlsTaught(InputDevice.Gamepad)];

    public static bool Taught(InputDevice device) => Prefs.GetInt(TaughtKeys[(int)device]) != 0;
    public static void SetTaught(InputDevice device) => Prefs.SetInt(TaughtKeys[(int)device], 1);
}
