namespace Engine.Desktop.Input;

public enum BindingKind
{
    /// <summary>Holds a named button while a key or mouse button is down.</summary>
    Button,
    /// <summary>Pushes a named axis to +1 while down.</summary>
    AxisPositive,
    /// <summary>Pushes a named axis to −1 while down.</summary>
    AxisNegative,
    /// <summary>The device's back key.</summary>
    Back,
    /// <summary>Handled by the window itself (release the mouse, overlays, screenshot).</summary>
    Window,
}
