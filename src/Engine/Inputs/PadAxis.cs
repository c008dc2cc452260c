namespace Engine.Inputs;

/// <summary>A gamepad stick axis (right and down are positive), numbered as the window system numbers them.</summary>
public enum PadAxis
{
    LeftX = 0,
    LeftY,
    RightX,
    RightY,
}
