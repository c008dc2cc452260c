using Engine.Core;

namespace Engine.Animation;

/// <summary>One clip in one player: its own speed, time, wrap mode and blend weight.</summary>
public sealed class AnimationState
{
    private WrapMode wrapMode;
    internal Transform?[]? Targets;
    internal bool TargetsStale = true;
    internal float FadeSpeed;
    internal float FadeTarget = 1f;
    internal bool JustStarted;

    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>Playback rate; kept between plays (a gun sets its fire clip's speed once).</summary>
    public float Speed { get; set; } = 1f;

    public float Time { get; set; }
    public float Length => Clip.Length;

    public float NormalizedTime
    {
        get => Time / Clip.Length;
        set => Time = value * Clip.Length;
    }

    public WrapMode WrapMode
    {
        get => wrapMode == WrapMode.Default ? Clip.WrapMode : wrapMode;
        set => wrapMode = value;
    }

    public float Weight { get; set; }

    /// <summary>Playing (advancing and posing).</summary>
    public bool Enabled { get; internal set; }
}
