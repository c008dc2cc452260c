namespace Engine.Audio;

/// <summary>How a spatial source fades with distance between its minimum and maximum distance.</summary>
public enum AudioRolloffMode
{
    /// <summary>Inverse distance (min / distance), held at its value beyond the maximum distance.</summary>
    Logarithmic,

    /// <summary>Straight line from full level at the minimum distance to silence at the maximum.</summary>
    Linear,
}
