/*
 * Shows the stored sound settings in sliders and toggles, and carries changes back. Start copies
 * Prefs into the widgets and applies the two switches to the catalogue's live sources. The Changed
 * methods go the other way: they store the widget's value and have the catalogue apply it to what
 * is live. MixDirector reads the same keys every LateUpdate, so Prefs is the state both sides
 * share.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Engine.UI;

namespace Game.Audio;

/// <summary>
/// The settings screen: music and sound volume sliders and on/off toggles, stored and applied at once,
/// and a master volume over the whole mix, kept under a key of its own.
/// </summary>
public sealed class settingPanel : Component
{
    public static settingPanel? instance;

    public Slider musicSlider = null!;
    public Slider audioSlider = null!;
    public Toggle audioToggle = null!;
    public Toggle musicToggle = null!;
    public Slider? masterSlider;
    private AudioRetrigger? _audioRetrigger;

    protected override void Start()
    {
        instance = this;
        // Looked up once, here. Without a catalogue the widgets are left unfilled, yet the Changed
        // methods still store values, since their calls to it are null-conditional.
        _audioRetrigger = AudioRetrigger.instance;
        if (_audioRetrigger == null)
        {
            Log.Error("AudioManager is not init! Kindly Run From That scene where you put 'AudioManager' prefab to initialize");
            return;
        }
        // Needs its own fallback of 1, because the catalogue's init seeds the other four keys but
        // not this one.
        if (masterSlider != null) masterSlider.Value = Prefs.GetFloat(PrefKeys.masterVolume, 1f);
        musicSlider.Value = Prefs.GetFloat(PrefKeys.musicVolume);
        audioSlider.Value = Prefs.GetFloat(PrefKeys.audioVolume);
        // Only a stored 1 means on; any other number shows and applies off.
        if (Prefs.GetInt(PrefKeys.audioToggle) == 1)
        {
            audioToggle.IsOn = true;
            _audioRetrigger.AudioOn();
        }
        else
        {
            audioToggle.IsOn = false;
            _audioRetrigger.AudioOff();
        }
        if (Prefs.GetInt(PrefKeys.musicToggle) == 1)
        {
            musicToggle.IsOn = true;
            _audioRetrigger.MusicOn();
        }
        else
        {
            musicToggle.IsOn = false;
            _audioRetrigger.MusicOff();
        }
    }

    /// <summary>The mixer takes it from the store on the same frame.</summary>
    public void MasterVolumeChanged()
    {
        if (masterSlider != null) Prefs.SetFloat(PrefKeys.masterVolume, masterSlider.Value);
    }

    public void MusicVolumeChanged()
    {
        // Store first: MusicVolume takes no argument and reads the level back from Prefs, so the
        // reverse order would apply the previous value.
        Prefs.SetFloat(PrefKeys.musicVolume, musicSlider.Value);
        _audioRetrigger?.MusicVolume();
    }

    public void AudioVolumeChanged()
    {
        // The same order matters here, as AudioVolume also reads its level from Prefs.
        Prefs.SetFloat(PrefKeys.audioVolume, audioSlider.Value);
        _audioRetrigger?.AudioVolume();
    }

    public void ToggleMusicChanged()
    {
        if (musicToggle.IsOn)
        {
            // The stored switch also matters later: AudioSourceController.Play reads it whenever a
            // new track starts. MusicOn and MusicOff do not read it, so storing before or after
            // them gives the same result.
            Prefs.SetInt(PrefKeys.musicToggle, 1);
            _audioRetrigger?.MusicOn();
        }
        else
        {
            _audioRetrigger?.MusicOff();
            Prefs.SetInt(PrefKeys.musicToggle, 0);
        }
    }

    public void ToggleAudioChanged()
    {
        if (audioToggle.IsOn)
        {
            // Stored for effects started later, while AudioOn enables only the sources already on
            // the live list.
            Prefs.SetInt(PrefKeys.audioToggle, 1);
            _audioRetrigger?.AudioOn();
        }
        else
        {
            _audioRetrigger?.AudioOff();
            Prefs.SetInt(PrefKeys.audioToggle, 0);
        }
    }
}
