namespace Engine.Animation;

/// <summary>A move to another state when every condition holds (and, with an exit time, once the state has played that far).</summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(string destination, float duration, float? exitTime)
    {
        Destination = destination;
        Duration = duration;
        ExitTime = exitTime;
    }

    public string Destination { get; }

    /// <summary>Cross-fade length in seconds.</summary>
    public float Duration { get; }

    /// <summary>Normalised time of the current state's clip before which the transition waits.</summary>
    public float? ExitTime { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}
