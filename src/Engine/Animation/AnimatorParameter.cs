namespace Engine.Animation;

/// <summary>One named parameter of a state machine; a damped float keeps its approach speed between frames.</summary>
internal sealed class AnimatorParameter
{
    public AnimatorParameter(AnimatorParameterType type) => Type = type;

    public AnimatorParameterType Type { get; set; }
    public float Float;
    public int Int;
    public bool Bool;
    public float DampVelocity;
}
