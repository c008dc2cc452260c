using Engine.Audio;

namespace Game.Content.Kit;

/// <summary>Synthesised clips by name, made once per run however often a level is loaded.</summary>
public static class ClipCache
{
    private static readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    public static AudioClip Get(string name, Func<string, AudioClip> make)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            clip = make(name);
            clips[name] = clip;
        }
        return clip;
    }
}
