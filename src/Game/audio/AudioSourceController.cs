using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Persistence;

namespace Game.Audio;

/// <summary>A pooled player: one sound source on its own object, optionally following another object while it plays.</summary>
public sealed class AudioSourceController : Component
{
    public AudioSource _source = null!;
    private Transform _transform = null!;
    private Transform? _parentObject;
    private bool _claimed;

    protected override void Awake() => Prepare();

    /// <summary>The creation step; the pool also runs it at once so a player made inside a scene build is usable.</summary>
    internal void Prepare()
    {
        if (_source != null) return;
        _transform = transform;
        _source = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        DontDestroyOnLoad(gameObject);
    }

    protected override void LateUpdate()
    {
        if (_claimed && !_source.IsPlaying) return;
        if (_parentObject != null) _transform.Position = _parentObject.Position;
    }

    public void SetSourceProperties(AudioClip? clip, float volume, float picth, bool loop, float spacialBlend)
    {
        _source.Clip = clip;
        _source.Volume = volume;
        _source.Pitch = picth;
        _source.Loop = loop;
        _source.SpatialBlend = spacialBlend;
    }

    public void SetPosition(Vector3 position) => _transform.Position = position;

    public void SetParent(Transform? parent) => _parentObject = parent;

    internal Transform? ParentObject => _parentObject;
    internal bool Claimed => _claimed;

    public void Play()
    {
        var catalogue = AudioRetrigger.instance;
        // The catalogue gives its players the settings through their own volume and switch; the mixer must not add them again.
        _source.SettingsInVolume = true;
        _source.Bus = catalogue is { isMusic: true } ? AudioBus.Music : AudioBus.Interface;
        if (catalogue != null)
        {
            // Applying the kind's settings to its whole live list also covers this source, which is already in it.
            if (catalogue.isMusic)
            {
                catalogue.MusicVolume();
                if (Prefs.GetInt(PrefKeys.musicToggle) == 1) catalogue.MusicOn();
                else catalogue.MusicOff();
            }
            else
            {
                _source.PlayOnAwake = false;
                catalogue.AudioVolume();
                if (Prefs.GetInt(PrefKeys.audioToggle) == 1) catalogue.AudioOn();
                else catalogue.AudioOff();
            }
        }
        _claimed = true;
        _source.Play();
    }

    public void Stop()
    {
        _source.Stop();
        _parentObject = null;
        _claimed = false;
        AudioPoolManager.Instance.PutController(this);
    }
}
