using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Randomness;

namespace Game.Audio;

/// <summary>A sound definition: its clips, level in decibels, pitch in semitones with their spreads, looping and spatial blend.</summary>
public sealed class AudioData
{
    public List<AudioClip> Sounds = new();
    public float Volume;
    public float RandomVolume;
    public float Pitch;
    public float RandomPitch;
    public bool Loop;
    public float SpacialBlend = 1f;

    /// <summary>A clip still being made: until it is done, players get no clip and start it once it is (see <see cref="AudioRetrigger"/>).</summary>
    public Task<AudioClip>? Arriving;

    /// <summary>Plays at the parent's position and keeps following it.</summary>
    public AudioSourceController Play(Transform parent, string cname)
    {
        var player = Play(parent.Position, cname);
        player.SetParent(parent);
        return player;
    }

    public AudioSourceController Play(Vector3 position, string cname)
    {
        var player = AudioPoolManager.Instance.GetController(cname);
        var catalogue = AudioRetrigger.instance;
        if (catalogue != null)
        {
            if (catalogue.isMusic) catalogue.musicLive.Add(player._source);
            else catalogue.audioLive.Add(player._source);
        }
        // Draw order is fixed (volume, pitch, clip) so a seeded run sounds the same every time.
        var r = Rng.Range(MathF.Min(RandomVolume, 0f), MathF.Max(RandomVolume, 0f));
        var volume = AudioUtils.DecibelToLinear(Volume + r);
        var s = Rng.Range(Pitch - RandomPitch / 2f, Pitch + RandomPitch / 2f);
        var pitch = AudioUtils.St2pitch(s);
        var clip = GetClip();
        player.SetSourceProperties(clip, volume, pitch, Loop, SpacialBlend);
        player.SetPosition(position);
        player.Play();
        if (clip == null && Arriving != null) catalogue?.StartWhenReady(player._source, this);
        return player;
    }

    public AudioClip? GetClip()
    {
        if (Arriving != null)
        {
            if (!Arriving.IsCompleted) return null;
            Sounds.Add(Arriving.GetAwaiter().GetResult());
            Arriving = null;
        }
        if (Sounds.Count == 0)
        {
            Log.Warning("AudioData does not contain any AudioClips.");
            return null;
        }
        return Sounds.Count == 1 ? Sounds[0] : Sounds[Rng.Range(0, Sounds.Count)];
    }
}
