using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays a clip, and one-shots layered over it, from its object's position. Switching the
/// component off stops it; switching it on starts the clip again when <see cref="PlayOnAwake"/> is set.
/// Playback follows the engine clock, so a clip ends on its own even with no sound device.
/// </summary>
public sealed partial class AudioSource : Component
{
    /// <summary>One-shots a source keeps at once; a further one replaces the oldest.</summary>
    public const int MaxOneShots = 8;

    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend;
    private float panStereo;

    /// <summary>The source's own clip. Assigning a different clip stops it (one-shots play on).</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            clip = value;
            StopMain();
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Speed and pitch factor, 0..3; 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f);
    }

    public bool Loop { get; set; }

    /// <summary>0 plays flat (no distance or direction), 1 fully positioned around the listener.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Left -1 .. right 1 for the flat part of the sound.</summary>
    public float PanStereo
    {
        get => panStereo;
        set => panStereo = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>Starts the clip whenever the source is switched on (and when it is created switched on).</summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool Mute { get; set; }

    /// <summary>The group of the mix it plays in.</summary>
    public AudioBus Bus { get; set; } = AudioBus.Effects;

    /// <summary>
    /// Its <see cref="Volume"/> and on/off state already carry the player's setting for its kind, so its
    /// bus's <see cref="MixerBus.Volume"/> and <see cref="MixerBus.Mute"/> are not applied a second time.
    /// </summary>
    public bool SettingsInVolume { get; set; }
    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 500f;
    public AudioRolloffMode RolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    /// <summary>Its own clip or any one-shot is sounding (paused sounds do not count).</summary>
    public bool IsPlaying
    {
        get
        {
            if (main is { Paused: false }) return true;
            for (var i = 0; i < oneShots.Count; i++)
                if (!oneShots[i].Paused) return true;
            return false;
        }
    }

    /// <summary>Set by <see cref="Pause"/> until <see cref="UnPause"/>, <see cref="Play"/> or <see cref="Stop"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Play position of its own clip in seconds of the clip; 0 when stopped.</summary>
    public float Time
    {
        get => main == null ? 0f : (float)main.Seconds;
        set
        {
            if (main == null || clip == null) return;
            var frames = Math.Clamp((double)value * clip.Frequency, 0.0, clip.FrameCount);
            main.Position = (long)(frames * Voice.One);
        }
    }
}
