namespace Engine.Audio;

/// <summary>One clip being played by a source: the source's own clip or one of its one-shots. Pooled by the mixer.</summary>
internal sealed class Voice
{
    /// <summary>Fixed-point scale of <see cref="Position"/>: 32 fractional bits.</summary>
    internal const double One = 4294967296.0;

    internal AudioSource Owner = null!;
    internal AudioClip Clip = null!;

    /// <summary>Read position in clip frames, 32.32 fixed point.</summary>
    internal long Position;
    internal float VolumeScale;
    internal bool OneShot;
    internal bool Paused;
    internal bool Ended;

    /// <summary>Gains applied at the end of the last block, so level changes ramp instead of clicking.</summary>
    internal float GainLeft;
    internal float GainRight;
    internal bool HasGain;

    /// <summary>Low-pass state per channel (distance and walls take the highs away).</summary>
    internal float LowLeft;
    internal float LowRight;

    /// <summary>How much of the echo send the voice had in the last block.</summary>
    internal float Send;

    /// <summary>A wall stands between it and the listener (the last ray said so); <see cref="Occlusion"/> follows it smoothly.</summary>
    internal bool Blocked;
    internal float Occlusion;

    /// <summary>Taken away to make room for a newer voice of the same clip; it fades out within a block.</summary>
    internal bool Stolen;

    /// <summary>Slot in the mixer's active list.</summary>
    internal int Slot = -1;

    internal bool Loops => !OneShot && Owner.Loop;

    internal double Seconds => Position / One / Clip.Frequency;
}
