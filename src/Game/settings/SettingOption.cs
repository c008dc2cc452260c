using Engine.Persistence;
using Engine.Platform;

namespace Game.Settings;

/// <summary>
/// One option of the settings screens, and the one place that says how it is saved: its key, how a stored
/// value is read back (a hand-edited value out of range is read as the nearest good one, or the default), how
/// its page shows it, and where a change goes: a field of the device settings, handed over at once, or a game
/// value the game reads through <see cref="Value"/>. A change is stored at once. Reads are cached per store.
/// </summary>
public sealed class SettingOption
{
    private IPrefsStore? cachedFrom;
    private float cached;

    /// <summary>The save's key; also the name of the option's control on its page.</summary>
    public required string Key { get; init; }

    /// <summary>The caption on the page.</summary>
    public required string Label { get; init; }

    public required SettingKind Kind { get; init; }

    /// <summary>The <see cref="SettingPage.Id"/> of the page it sits on.</summary>
    public required string Page { get; init; }

    /// <summary>The value read when nothing is stored (a slider's value, a step's value, a choice's index, 1 for a toggle on).</summary>
    public float Default { get; init; }

    /// <summary>A slider's bounds; with steps, the bounds a stored whole number is kept inside.</summary>
    public float Min { get; init; }
    public float Max { get; init; } = 1f;

    /// <summary>A slider that moves in whole units of its value.</summary>
    public bool WholeNumbers { get; init; }

    /// <summary>A slider over these values instead of a range (its bar moves by index); stored as the value.</summary>
    public int[]? Steps { get; init; }

    /// <summary>A choice's labels, by index.</summary>
    public string[]? Choices { get; init; }

    /// <summary>A stored choice out of range is read as the nearest choice instead of the default.</summary>
    public bool ClampChoice { get; init; }

    /// <summary>How a stored whole number is read when the bounds alone do not say (a special value kept as it is).</summary>
    public Func<int, int>? Clean { get; init; }

    /// <summary>The value's text beside the control; a toggle or a choice without it shows none or its label.</summary>
    public Func<float, string>? Shows { get; init; }

    /// <summary>Where the value goes on the device: applied at once on a change and with the rest at start.</summary>
    public Func<DeviceSettings, float, DeviceSettings>? ToDevice { get; init; }

    /// <summary>Stored as a float (a slider without steps) or a whole number (everything else).</summary>
    public bool StoredAsFloat => Kind == SettingKind.Slider && Steps == null;

    /// <summary>The value in effect: 0 or 1 for a toggle, the float or step value of a slider, a choice's index.</summary>
    public float Value
    {
        get
        {
            if (!ReferenceEquals(cachedFrom, Prefs.Store))
            {
                cached = Read();
                cachedFrom = Prefs.Store;
            }
            return cached;
        }
    }

    public bool On => Value != 0f;
    public int Index => (int)Value;

    /// <summary>Stores a value (kept inside the option's bounds) and hands it on.</summary>
    public void Set(float value)
    {
        var v = Normalise(value);
        if (StoredAsFloat) Prefs.SetFloat(Key, v);
        else Prefs.SetInt(Key, (int)v);
        cachedFrom = null;
        if (ToDevice != null) Device.Apply(ToDevice(Device.Settings, Value));
    }

    public void Set(bool on) => Set(on ? 1f : 0f);

    /// <summary>A choice's next one, round again.</summary>
    public void Next() => Set((Index + 1) % Math.Max(1, Choices?.Length ?? 1));

    /// <summary>What the control shows for the value: a step's index for a stepped slider, else the value.</summary>
    public float ControlValue => Steps == null ? Value : NearestStep(Steps, (int)Value);

    /// <summary>A control's value turned into the option's (a step index into its step).</summary>
    public void SetFromControl(float control) =>
        Set(Steps == null ? control : Steps[Math.Clamp((int)MathF.Round(control), 0, Steps.Length - 1)]);

    /// <summary>The text beside the control.</summary>
    public string ValueText => Shows?.Invoke(Value) ?? (Kind == SettingKind.Choice && Choices != null ? Choices[Index] : "");

    /// <summary>Forgets the cached value (a new launch in the same process).</summary>
    public void Forget() => cachedFrom = null;

    /// <summary>Index of the step nearest a value.</summary>
    public static int NearestStep(int[] steps, int value)
    {
        var best = 0;
        for (var i = 1; i < steps.Length; i++)
            if (Math.Abs(steps[i] - value) < Math.Abs(steps[best] - value)) best = i;
        return best;
    }

    public override string ToString() => Key;

    private float Read()
    {
        if (StoredAsFloat)
        {
            var f = Prefs.GetFloat(Key, Default);
            return float.IsFinite(f) ? Math.Clamp(f, Min, Max) : Default;
        }
        return Normalise(Prefs.GetInt(Key, (int)Default));
    }

    private float Normalise(float v)
    {
        switch (Kind)
        {
            case SettingKind.Toggle:
                return v != 0f ? 1f : 0f;
            case SettingKind.Choice:
                var last = (Choices?.Length ?? 1) - 1;
                var i = (int)v;
                if (i >= 0 && i <= last) return i;
                return ClampChoice ? Math.Clamp(i, 0, last) : Default;
            default:
                if (!float.IsFinite(v)) return Default;
                if (Steps == null) return Math.Clamp(v, Min, Max);
                var n = (int)v;
                return Clean?.Invoke(n) ?? Math.Clamp(n, (int)Min, (int)Max);
        }
    }
}
