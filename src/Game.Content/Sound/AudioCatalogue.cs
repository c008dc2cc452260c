using Engine.Audio;
using Engine.Core;
using Game.Audio;

namespace Game.Content.Sound;

/// <summary>The "AudioManager" template: the sound catalogue with the names the screens ask for.</summary>
public static class AudioCatalogue
{
    public const string TemplateName = "AudioManager";

    public static readonly Template Template = Templates.Register(TemplateName, Build);

    /// <summary>
    /// The catalogue as the first scene makes it, for a run that starts past that scene (a chosen menu or level);
    /// it outlives scenes, and a second one would play every sound twice.
    /// </summary>
    public static void EnsureMade(World world)
    {
        if (!AudioRetrigger.instance.IsAlive()) world.Instantiate(Template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, null);
    }

    private static GameObject Build()
    {
        var go = new GameObject(TemplateName);
        go.AddComponent<AudioRetrigger>(a =>
        {
            // Interface sounds and music play flat, not from a place in the world.
            a.sounds.Add(Entry(SoundNames.click, new AudioData { Sounds = { SoundBank.Click }, Volume = -3f, RandomPitch = 0.6f, SpacialBlend = 0f }));
            a.musics.Add(Entry(SoundNames.music, Theme(SoundBank.MenuThemeArriving)));
            a.musics.Add(Entry(SoundNames.musicGameplay, Theme(SoundBank.GameplayThemeArriving)));
        });
        go.AddComponent<MixDirector>();
        return go;
    }

    private static AudioData Theme(Task<AudioClip> making)
    {
        var data = new AudioData { Volume = -6f, Loop = true, SpacialBlend = 0f };
        if (SoundBank.ThemesMayArriveLate && !making.IsCompleted) data.Arriving = making;
        else data.Sounds.Add(making.GetAwaiter().GetResult());
        return data;
    }

    private static Audios Entry(string name, AudioData data) => new() { name = name, sound = data };
}
