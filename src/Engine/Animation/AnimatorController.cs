namespace Engine.Animation;

/// <summary>
/// A state machine's layout, shared by every animator that uses it: named states with clips, the
/// transitions out of each and from any state. The first state added is where an animator starts.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyState = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;
    public AnimatorState? DefaultState => states.Count > 0 ? states[0] : null;

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        if (Find(name) != null) throw new ArgumentException($"Controller '{Name}' already has a state '{name}'.", nameof(name));
        var s = new AnimatorState(name, clip);
        states.Add(s);
        return s;
    }

    /// <summary>A transition tried from every state other than its destination, before the state's own.</summary>
    public AnimatorTransition AddAnyStateTransition(string destination, float duration = 0.1f)
    {
        var t = new AnimatorTransition(destination, duration);
        anyState.Add(t);
        return t;
    }

    public AnimatorState? Find(string name)
    {
        for (var i = 0; i < states.Count; i++)
            if (states[i].Name == name) return states[i];
        return null;
    }
}
