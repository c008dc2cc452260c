namespace Engine.Inputs;

/// <summary>The kind of device the player is using; screens show the controls and prompts that fit it.</summary>
public enum InputDevice
{
    Touch,
    KeyboardMouse,
    Gamepad,
}
