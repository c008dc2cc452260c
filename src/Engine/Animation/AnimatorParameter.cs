namespace Engine.Animation;

/// <summary>One named parameter of a state machine; a damped float keeps its approach speed between frames.</summary>
internal sealed class AnimatorParameter
{
    public float Float;
    public bool Bool;
    public float DampVelocity;
}
