namespace Game.Settings;

/// <summary>How an option is shown and changed on its page.</summary>
public enum SettingKind
{
    /// <summary>A box, on or off; stored as 1 or 0.</summary>
    Toggle,

    /// <summary>A bar: a float between the row's bounds, or with steps, one of the steps stored as a whole number.</summary>
    Slider,

    /// <summary>A button that steps through the row's choices, round again; stored as the choice's index.</summary>
    Choice,
}
