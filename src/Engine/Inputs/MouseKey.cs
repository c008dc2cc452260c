namespace Engine.Inputs;

/// <summary>A mouse button, numbered as the window system numbers them.</summary>
public enum MouseKey
{
    Left = 0,
    Right,
    Middle,
    Side,
    Extra,
    Forward,
    Back,
}
