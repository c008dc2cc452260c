namespace Engine.Inputs;

/// <summary>How a named input reads on screen for a device ("E", "Mouse left", "Ⓐ"); the game owns its bindings and answers.</summary>
public interface IBindingLabels
{
    /// <summary>The current binding of the named input on that device, or null when it has none there.</summary>
    string? Label(string inputName, InputDevice device);
}
