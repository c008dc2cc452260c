namespace Engine.Animation;

/// <summary>A state of a state machine: the clip it plays and the transitions out of it, tried in order.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; }
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorTransition AddTransition(string destination, float duration = 0.1f)
    {
        var t = new AnimatorTransition(destination, duration);
        transitions.Add(t);
        return t;
    }
}
