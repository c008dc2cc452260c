namespace Engine.Inputs;

/// <summary>A device (window, test script) that writes the raw input of the coming frame.</summary>
public interface IInputBackend
{
    void Poll(InputState state);
}
