namespace Engine.Inputs;

public enum ControlKind
{
    /// <summary>Holds each named button it feeds while any of its inputs is down.</summary>
    Button,
    /// <summary>Pushes each named axis it feeds towards +1.</summary>
    AxisPositive,
    /// <summary>Pushes each named axis it feeds towards −1.</summary>
    AxisNegative,
    /// <summary>The device's back key.</summary>
    Back,
}
