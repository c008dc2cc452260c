using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// A clip player: named clips posing the object's transforms, played, cross-faded and stopped by
/// name. Clips advance in game time after the frame steps, so a frame step sees the state the last
/// frame left.
/// </summary>
public sealed partial class Animation : Component
{
    private readonly List<AnimationState> states = new();
    private AnimationClip? defaultClip;

    /// <summary>Played when the component is switched on, if <see cref="PlayAutomatically"/>.</summary>
    public AnimationClip? DefaultClip
    {
        get => defaultClip;
        set
        {
            defaultClip = value;
            if (value != null && Find(value.Name) == null) AddClip(value);
        }
    }

    public bool PlayAutomatically { get; set; } = true;

    public AnimationState? this[string name] => Find(name);

    public void AddClip(AnimationClip clip) => AddClip(clip, clip.Name);

    /// <summary>Adds a clip under a name; a clip already held under that name is replaced.</summary>
    public void AddClip(AnimationClip clip, string name)
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].Name != name) continue;
            states[i] = new AnimationState(name, clip);
            return;
        }
        states.Add(new AnimationState(name, clip));
    }

    public AnimationClip? GetClip(string name) => Find(name)?.Clip;

    public bool IsPlaying
    {
        get
        {
            for (var i = 0; i < states.Count; i++)
                if (states[i].Enabled) return true;
            return false;
        }
    }

    public bool IsPlayingClip(string name) => Find(name)?.Enabled == true;

    /// <summary>Plays the default clip.</summary>
    public bool Play() => defaultClip != null && Play(defaultClip.Name);

    /// <summary>
    /// Plays the clip alone at full weight, stopping the others. A clip already playing carries on
    /// from where it is; otherwise it starts from its beginning. Returns false for an unknown name.
    /// </summary>
    public bool Play(string name)
    {
        var s = FindOrWarn(name);
        if (s == null) return false;
        for (var i = 0; i < states.Count; i++)
            if (states[i] != s) StopState(states[i]);
        Start(s);
        s.Weight = 1f;
        s.FadeTarget = 1f;
        s.FadeSpeed = 0f;
        return true;
    }

    /// <summary>Fades the clip in over <paramref name="fadeLength"/> seconds while every other clip fades out and stops.</summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        if (fadeLength <= 0f) return Play(name);
        var s = FindOrWarn(name);
        if (s == null) return false;
        var rate = 1f / fadeLength;
        for (var i = 0; i < states.Count; i++)
        {
            var o = states[i];
            if (o == s || !o.Enabled) continue;
            o.FadeTarget = 0f;
            o.FadeSpeed = rate;
        }
        if (!s.Enabled) s.Weight = 0f;
        Start(s);
        s.FadeTarget = 1f;
        s.FadeSpeed = rate;
        return true;
    }

    /// <summary>Stops every clip and rewinds it.</summary>
    public void Stop()
    {
        for (var i = 0; i < states.Count; i++) StopState(states[i]);
    }

    public void Stop(string name)
    {
        var s = Find(name);
        if (s != null) StopState(s);
    }

    private static void Start(AnimationState s)
    {
        if (s.Enabled) return;
        s.Enabled = true;
        s.JustStarted = true;
        s.TargetsStale = true;
        s.Time = s.Speed < 0f ? s.Length : 0f;
    }

    private static void StopState(AnimationState s)
    {
        s.Enabled = false;
        s.Time = 0f;
        s.Weight = 0f;
        s.FadeSpeed = 0f;
    }

    private AnimationState? Find(string name)
    {
        for (var i = 0; i < states.Count; i++)
            if (states[i].Name == name) return states[i];
        return null;
    }

    private AnimationState? FindOrWarn(string name)
    {
        var s = Find(name);
        if (s == null) Log.Warning($"Animation on '{gameObject.Name}' has no clip named '{name}'.");
        return s;
    }

    protected internal override void OnEnable()
    {
        gameObject.World.GetSystem<AnimationSystem>().Add(this);
        if (PlayAutomatically) Play();
    }

    /// <summary>Switching the player off stops its clips, so a re-shown object starts with nothing playing.</summary>
    protected internal override void OnDisable()
    {
        gameObject.World.GetSystem<AnimationSystem>().Remove(this);
        Stop();
    }
}
