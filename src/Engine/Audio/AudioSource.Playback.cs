namespace Engine.Audio;

public sealed partial class AudioSource
{
    private readonly List<Voice> oneShots = new(MaxOneShots);
    private Voice? main;
    private AudioSystem? system;

    private Mixer Mixer => (system ??= gameObject.World.GetSystem<AudioSystem>()).Mixer;

    /// <summary>
    /// Starts the clip from the beginning; a paused source resumes where it was instead, as
    /// <see cref="UnPause"/> does. Ignored while switched off.
    /// </summary>
    public void Play()
    {
        if (!isActiveAndEnabled) return;
        if (IsPaused && main != null)
        {
            SetPaused(false);
            return;
        }
        StopMain();
        SetPaused(false);
        if (clip != null) main = Mixer.Start(this, clip, 1f, oneShot: false);
    }

    /// <summary>Plays a clip once over whatever the source is playing, at the source's settings times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !isActiveAndEnabled) return;
        var mixer = Mixer;
        if (oneShots.Count == MaxOneShots)
        {
            mixer.Release(oneShots[0]);
            oneShots.RemoveAt(0);
        }
        var v = mixer.Start(this, oneShot, Math.Max(0f, volumeScale), oneShot: true);
        v.Paused = IsPaused;
        oneShots.Add(v);
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    /// <summary>Stops its clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        if (oneShots.Count > 0)
        {
            var mixer = Mixer;
            for (var i = 0; i < oneShots.Count; i++) mixer.Release(oneShots[i]);
            oneShots.Clear();
        }
        IsPaused = false;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && clip != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    private void StopMain()
    {
        if (main == null) return;
        Mixer.Release(main);
        main = null;
    }

    private void SetPaused(bool paused)
    {
        IsPaused = paused && (main != null || oneShots.Count > 0);
        if (main != null) main.Paused = paused;
        for (var i = 0; i < oneShots.Count; i++) oneShots[i].Paused = paused;
    }

    /// <summary>The mixer reached the end of a voice; it recycles it after this.</summary>
    internal void VoiceEnded(Voice v)
    {
        if (ReferenceEquals(v, main)) main = null;
        else oneShots.Remove(v);
    }
}
