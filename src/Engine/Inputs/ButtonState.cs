namespace Engine.Inputs;

internal sealed class ButtonState
{
    public bool DeviceHeld;
    public int VirtualHolds;
    public bool Held;
    public bool Down;
    public bool Up;
    /// <summary>A press and release inside one frame still counts as a press.</summary>
    public bool TappedThisFrame;
}
