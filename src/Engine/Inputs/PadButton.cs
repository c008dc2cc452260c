namespace Engine.Inputs;

/// <summary>A gamepad button by its place on an Xbox-style pad, numbered as the window system numbers them.</summary>
public enum PadButton
{
    None = 0,
    DpadUp, DpadRight, DpadDown, DpadLeft,
    Y, B, A, X,
    LB, LT, RB, RT,
    Back, Guide, Start,
    L3, R3,
}
