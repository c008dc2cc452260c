namespace Engine.Inputs;

/// <summary>What kind of physical input a <see cref="InputBinding"/> names.</summary>
public enum InputSource
{
    None,
    Key,
    Mouse,
    /// <summary>A wheel notch: code +1 up, −1 down.</summary>
    Wheel,
    PadButton,
    /// <summary>A stick pushed one way: code is axis × 2, plus 1 for the negative side.</summary>
    PadAxis,
}
