using Engine.Audio;
using Engine.Randomness;

namespace Game.Dressing;

/// <summary>
/// The props' shared pick: never slot 0, then the clip just played moves into slot 0, so the same
/// clip is never heard twice in a row.
/// </summary>
public static class RandomSound
{
    /// <summary>Plays one clip of <paramref name="clips"/> on <paramref name="source"/> as a one-shot; a single clip always plays, none plays nothing.</summary>
    public static void Play(AudioSource? source, AudioClip[]? clips)
    {
        if (source == null || clips == null || clips.Length == 0) return;
        var a = clips.Length == 1 ? 0 : Rng.Range(1, clips.Length);
        var clip = clips[a];
        source.Clip = clip;
        source.Pitch = 0.9f + 0.1f * Rng.Value;
        source.PlayOneShot(clip);
        clips[a] = clips[0];
        clips[0] = clip;
    }
}
