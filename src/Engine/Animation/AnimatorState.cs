namespace Engine.Animation;

/// <summary>A state of a state machine: the clip it plays and the transitions out of it, tried in order.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, AnimationClip? clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; }
    public float Speed { get; }
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorTransition AddTransition(string destination, float duration = 0.1f, float? exitTime = null)
    {
        var t = new AnimatorTransition(destination, duration, exitTime);
        transitions.Add(t);
        return t;
    }
}
