namespace Engine.Animation;

/// <summary>A test of one parameter; floats compare with the threshold.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold);
