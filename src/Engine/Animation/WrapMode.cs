namespace Engine.Animation;

public enum WrapMode
{
    /// <summary>Use the clip's own wrap mode.</summary>
    Default,

    /// <summary>Play to the end, hold the last pose and stop.</summary>
    Once,
    Loop,
    PingPong,

    /// <summary>Hold the last pose and keep counting as playing.</summary>
    ClampForever,
}
