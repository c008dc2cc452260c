using Engine.Audio;
using Engine.Core;
using Engine.Persistence;

namespace Game.Audio;

/// <summary>
/// The catalogue of named sounds and music. It lives on the "AudioManager" object of the first scene,
/// survives every scene load, and applies the saved volumes and switches to every player it started.
/// </summary>
public sealed class AudioRetrigger : Component
{
    public static AudioRetrigger? instance;

    public List<Audios> sounds = new();
    public List<Audios> musics = new();
    public List<AudioSource> musicLive = new();
    public List<AudioSource> audioLive = new();
    public bool isMusic;

    // The last music request and the scene it came from: the theme a scene asked for is the one heard in it.
    private string? requestedMusic;
    private int requestedInScene = -1;

    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(gameObject);
        init();
    }

    protected override void Start()
    {
        if (Prefs.GetInt(PrefKeys.audioToggle) == 1) AudioOn();
        else AudioOff();
        if (Prefs.GetInt(PrefKeys.musicToggle) == 1) MusicOn();
        else MusicOff();
    }

    private static void init()
    {
        if (!Prefs.HasKey(PrefKeys.audioVolume)) Prefs.SetFloat(PrefKeys.audioVolume, 1f);
        if (!Prefs.HasKey(PrefKeys.musicVolume)) Prefs.SetFloat(PrefKeys.musicVolume, 1f);
        if (!Prefs.HasKey(PrefKeys.musicToggle)) Prefs.SetInt(PrefKeys.musicToggle, 1);
        if (!Prefs.HasKey(PrefKeys.audioToggle)) Prefs.SetInt(PrefKeys.audioToggle, 1);
    }

    public void AudioGetByName(string audioName)
    {
        isMusic = false;
        for (var i = 0; i < sounds.Count; i++)
        {
            var entry = sounds[i];
            if (entry.name != audioName) continue;
            if (AudioPoolManager.Instance.GetCnameAudio(audioName))
            {
                entry.sound.Play(transform, audioName);
                continue;
            }
            // Restart rather than layer a second copy; the source keeps the volume and switch the settings gave it.
            for (var j = 0; j < audioLive.Count; j++)
            {
                var source = audioLive[j];
                if (source.gameObject.Name != audioName) continue;
                source.Play();
            }
        }
    }

    public void MusicGetByName(string musicName)
    {
        isMusic = true;
        requestedMusic = musicName;
        requestedInScene = Scenes.ActiveSceneIndex;
        for (var i = 0; i < musics.Count; i++)
        {
            var entry = musics[i];
            if (entry.name == musicName && AudioPoolManager.Instance.GetCnameMusic(musicName))
                entry.sound.Play(transform, musicName);
        }
    }

    public void AudioVolume()
    {
        for (var i = 0; i < audioLive.Count; i++) audioLive[i].Volume = Prefs.GetFloat(PrefKeys.audioVolume);
    }

    public void MusicVolume()
    {
        for (var i = 0; i < musicLive.Count; i++) musicLive[i].Volume = Prefs.GetFloat(PrefKeys.musicVolume);
    }

    public void AudioOn() => Switch(audioLive, true);
    public void AudioOff() => Switch(audioLive, false);
    public void MusicOn() => Switch(musicLive, true);
    public void MusicOff() => Switch(musicLive, false);

    /// <summary>The theme this scene asked for; a scene that asked for none (or for one the catalogue does not carry) hears the first theme started.</summary>
    internal string? ThemeOfThisScene()
    {
        if (requestedInScene == Scenes.ActiveSceneIndex && requestedMusic != null && AudioPoolManager.Carries(musicLive, requestedMusic))
            return requestedMusic;
        return musicLive.Count > 0 && musicLive[0].IsAlive() ? musicLive[0].gameObject.Name : null;
    }

    public void sceneload() => Scenes.Load(1);

    private static void Switch(List<AudioSource> live, bool on)
    {
        for (var i = 0; i < live.Count; i++) live[i].Enabled = on;
    }
}
