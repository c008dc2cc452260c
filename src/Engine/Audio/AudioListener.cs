using Engine.Core;

namespace Engine.Audio;

/// <summary>The ears of the scene, normally on the main camera: spatial sources are heard from here.</summary>
public sealed class AudioListener : Component
{
    private AudioSystem? system;

    private AudioSystem System => system ??= gameObject.World.GetSystem<AudioSystem>();

    /// <summary>Overall level of everything heard, 0..1.</summary>
    public static float Volume
    {
        get => World.Current.GetSystem<AudioSystem>().Mixer.MasterVolume;
        set => World.Current.GetSystem<AudioSystem>().Mixer.MasterVolume = value;
    }

    /// <summary>Holds every sound where it is and silences the output (the platform's pause: adverts, focus lost).</summary>
    public static bool Pause
    {
        get => World.Current.GetSystem<AudioSystem>().Paused;
        set => World.Current.GetSystem<AudioSystem>().Paused = value;
    }

    protected internal override void OnEnable() => System.AddListener(this);

    protected internal override void OnDisable() => System.RemoveListener(this);
}
