namespace Engine.Animation;

public enum AnimatorConditionMode
{
    /// <summary>A bool is set.</summary>
    If,
    IfNot,
    Greater,
    Less,
}
