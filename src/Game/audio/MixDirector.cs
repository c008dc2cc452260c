using Engine.Audio;
using Engine.Core;
using Engine.Persistence;

namespace Game.Audio;

/// <summary>
/// Sits beside the sound catalogue and carries the player's settings to the mixer for every source the
/// catalogue does not own: the SOUND switch and slider to the effects bus, the MUSIC ones to the music
/// bus, the MASTER slider to the whole mix. It also sets the mix's balance and lets one theme be heard
/// at a time: the one the current scene asked for, else the first one started (the menu's).
/// </summary>
public sealed class MixDirector : Component
{
    // Balance of the buses: effects forward, music well under them, clicks in between.
    public float effectsLevel = 0.8f;
    public float musicLevel = 0.75f;
    public float interfaceLevel = 0.5f;
    public float duckDepthDb = 5f;
    public float duckThresholdDb = -32f;

    private AudioSystem audio = null!;

    protected override void Awake()
    {
        audio = gameObject.World.GetSystem<AudioSystem>();
        audio.Occlusion ??= new WallOcclusion();
        Apply();
    }

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var mixer = audio.Mixer;
        mixer.DuckDepthDb = duckDepthDb;
        mixer.DuckThresholdDb = duckThresholdDb;
        mixer.MasterVolume = Prefs.GetFloat(PrefKeys.masterVolume, 1f);
        Take(mixer.Bus(AudioBus.Effects), effectsLevel, PrefKeys.audioVolume, PrefKeys.audioToggle);
        Take(mixer.Bus(AudioBus.Music), musicLevel, PrefKeys.musicVolume, PrefKeys.musicToggle);
        mixer.Bus(AudioBus.Interface).Level = interfaceLevel;
        var catalogue = AudioRetrigger.instance;
        if (catalogue != null) HoldAllThemesBut(catalogue.musicLive, catalogue.ThemeOfThisScene());
    }

    private static void Take(MixerBus bus, float level, string volumeKey, string toggleKey)
    {
        bus.Level = level;
        bus.Volume = Prefs.GetFloat(volumeKey, 1f);
        bus.Mute = Prefs.GetInt(toggleKey, 1) != 1;
    }

    /// <summary>Held at the mixer, not switched off: the catalogue's own switches stay as the settings left them.</summary>
    private static void HoldAllThemesBut(List<AudioSource> live, string? heard)
    {
        for (var i = 0; i < live.Count; i++)
        {
            var source = live[i];
            if (!source.IsAlive()) continue;
            source.Mute = heard != null && source.gameObject.Name != heard;
        }
    }
}
