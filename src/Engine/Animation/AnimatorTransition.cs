/*
 * Pairs a destination, held by name and looked up only when the transition is tried, with
 * conditions that must all hold.
 */
namespace Engine.Animation;

/// <summary>A move to another state when every condition holds.</summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(string destination, float duration)
    {
        Destination = destination;
        Duration = duration;
    }

    public string Destination { get; }

    /// <summary>Cross-fade length in seconds.</summary>
    public float Duration { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>
    /// Returns the same transition so calls chain, each adding a condition; If and IfNot ignore the
    /// threshold.
    /// </summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}
