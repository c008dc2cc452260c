namespace Engine.Audio;

/// <summary>
/// One group of the mix. <see cref="Level"/> is the mix's own balance and applies to every source on
/// the bus; <see cref="Volume"/> and <see cref="Mute"/> are the player's setting and apply only to sources
/// that do not already carry it in their own volume (<see cref="AudioSource.SettingsInVolume"/>).
/// Every change is ramped, so moving a slider or muting never clicks.
/// </summary>
public sealed class MixerBus
{
    private float level = 1f;
    private float volume = 1f;

    /// <summary>Balance of this bus in the mix, linear, 0..4.</summary>
    public float Level
    {
        get => level;
        set => level = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 4f);
    }

    /// <summary>The player's volume for this bus, 0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    }

    public bool Mute { get; set; }

    /// <summary>What the setting does to a source that takes it from the bus.</summary>
    internal float SettingGain => Mute ? 0f : volume;

    /// <summary>Gain applied at the end of the last block; the next block ramps from it. The first block starts at its target.</summary>
    internal float Applied = float.NaN;

    /// <summary>Where a copy of the bus's output goes after its level (per-bus recordings); null for none.</summary>
    public AudioRing? Tap { get; set; }
}
