using System.Globalization;
using Engine.Diagnostics;
using Engine.Inputs;
using Engine.Persistence;
using Engine.Platform;
using Game.Player;

namespace Game.Controls;

/// <summary>
/// The player's bindings and controller choices, kept with the progress under keys of their own. A stored
/// binding that names no input, or takes an input another action already holds, puts that one action back
/// to its defaults with a warning; nothing else is lost. The table is read once per store.
/// </summary>
public static class ControlSettings
{
    public const string BindingKeyPrefix = "controlsBinding_";
    public const string AimToggleKey = "controlsAimToggle";
    public const string PadSensitivityKey = "padLookSensitivity";
    public const string PadDeadZoneKey = "padDeadZone";
    public const string PadCurveKey = "padCurve";
    public const string PadInvertKey = "padInvertY";
    public const string AimSlowdownKey = "padAimSlowdown";
    public const string TaughtKeyPrefix = "controlsTaught_";

    public const float MaxAimSlowdown = 0.8f;
    public const float DefaultAimSlowdown = 0.35f;

    private static IPrefsStore? loadedFrom;
    private static ControlTable table = GameControls.CreateDefault();

    /// <summary>The bindings in effect, read from the store the first time it is asked for.</summary>
    public static ControlTable Table
    {
        get
        {
            if (!ReferenceEquals(loadedFrom, Prefs.Store)) Load();
            return table;
        }
    }

    public static string Key(ControlAction action, int slot) => BindingKeyPrefix + action.Id + "_" + slot.ToString(CultureInfo.InvariantCulture);

    private static void Load()
    {
        loadedFrom = Prefs.Store;
        table = GameControls.CreateDefault();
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
        AimAction(table).Toggles = Prefs.GetInt(AimToggleKey) != 0;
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

    // ---- aim and the gamepad ----

    /// <summary>Aim as a toggle: each press of the aim input turns aiming on or off, for everything that reads "Aim".</summary>
    public static bool AimToggle
    {
        get => Prefs.GetInt(AimToggleKey) != 0;
        set
        {
            Prefs.SetInt(AimToggleKey, value ? 1 : 0);
            AimAction(Table).Toggles = value;
        }
    }

    private static ControlAction AimAction(ControlTable t) => t.Feeding(InputNames.Aim)!;

    public static float PadSensitivity { get => Read(PadSensitivityKey, 1f, DeviceSettings.MinPadSensitivity, DeviceSettings.MaxPadSensitivity); set { Prefs.SetFloat(PadSensitivityKey, value); ApplyPad(); } }
    public static float PadDeadZone { get => Read(PadDeadZoneKey, 0.15f, 0f, DeviceSettings.MaxPadDeadZone); set { Prefs.SetFloat(PadDeadZoneKey, value); ApplyPad(); } }
    public static float PadCurve { get => Read(PadCurveKey, 1.6f, DeviceSettings.MinPadCurve, DeviceSettings.MaxPadCurve); set { Prefs.SetFloat(PadCurveKey, value); ApplyPad(); } }
    public static bool PadInvert { get => Prefs.GetInt(PadInvertKey) != 0; set { Prefs.SetInt(PadInvertKey, value ? 1 : 0); ApplyPad(); } }

    /// <summary>How much the right stick slows while the crosshair is on an enemy (0 none).</summary>
    public static float AimSlowdown { get => Read(AimSlowdownKey, DefaultAimSlowdown, 0f, MaxAimSlowdown); set => Prefs.SetFloat(AimSlowdownKey, Math.Clamp(value, 0f, MaxAimSlowdown)); }

    /// <summary>Hands the stored stick tuning to the device.</summary>
    public static void ApplyPad() => Device.Apply(Device.Settings with
    {
        PadLookSensitivity = PadSensitivity,
        PadDeadZone = PadDeadZone,
        PadCurve = PadCurve,
        PadInvertY = PadInvert,
    });

    // ---- the first level's controls strip ----

    // Built once: the strip asks every frame.
    private static readonly string[] TaughtKeys = [TaughtKeyPrefix + InputDevice.Touch, TaughtKeyPrefix + InputDevice.KeyboardMouse, TaughtKeyPrefix + InputDevice.Gamepad];

    public static bool Taught(InputDevice device) => Prefs.GetInt(TaughtKeys[(int)device]) != 0;
    public static void SetTaught(InputDevice device) => Prefs.SetInt(TaughtKeys[(int)device], 1);

    private static float Read(string key, float fallback, float min, float max) => Flow.DesktopSettings.Read(key, fallback, min, max);
}
