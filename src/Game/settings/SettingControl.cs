using Engine.UI;

namespace Game.Settings;

/// <summary>One row as its page built it: the option and the control that shows it, with the value's text beside it.</summary>
public sealed class SettingControl(SettingOption option, Selectable control, Text? value)
{
    public SettingOption Option { get; } = option;

    /// <summary>A <see cref="Slider"/>, a <see cref="Toggle"/> or, for a choice, a <see cref="Button"/>.</summary>
    public Selectable Control { get; } = control;

    /// <summary>The value's text: beside a slider, or a choice button's own label.</summary>
    public Text? Value { get; } = value;

    /// <summary>Shows the stored value without storing anything back.</summary>
    public void Show()
    {
        switch (Control)
        {
            case Slider s: s.SetValueWithoutNotify(Option.ControlValue); break;
            case Toggle t: t.SetIsOnWithoutNotify(Option.On); break;
        }
        if (Value != null) Value.Value = Option.ValueText;
    }
}
