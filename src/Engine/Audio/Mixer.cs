using System.Numerics;

namespace Engine.Audio;

/// <summary>
/// Renders every playing voice (sources and their one-shots) into interleaved stereo at 48 kHz,
/// with resampling by pitch, volume, looping, distance attenuation by spatial blend, and pan. Voices
/// play into their buses (effects, music, interface); far and walled-off voices lose their highs and
/// far ones feed an echo; the music ducks under loud effects; a look-ahead limiter guards the master.
/// It reads the sources' settings and transforms, so it runs on the game thread; hand its output
/// to another thread through an <see cref="AudioRing"/>.
/// </summary>
public sealed partial class Mixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>Frames over which a level change is ramped; gains are worked out once per block.</summary>
    private const int BlockFrames = 256;

    private const int PreparedVoices = 64;

    private readonly List<Voice> active = new(PreparedVoices);
    private readonly Stack<Voice> pool = new(PreparedVoices);

    // Voices are made up front, so the first loud moment of a scene (a fire fight) allocates nothing.
    public Mixer()
    {
        for (var i = 0; i < PreparedVoices; i++) pool.Push(new Voice());
        CeilingDb = ceilingDb;
    }

    public Vector3 ListenerPosition { get; set; }
    public Quaternion ListenerRotation { get; set; } = Quaternion.Identity;

    /// <summary>Overall level, 0..1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(value, 0f, 1f);
    }
    private float masterVolume = 1f;

    /// <summary>Frames rendered or skipped since the mixer was made.</summary>
    public long FramesAdvanced { get; private set; }

    /// <summary>Voices playing or paused.</summary>
    public int VoiceCount => active.Count;

    /// <summary>Mixes the next <c>interleaved.Length / 2</c> frames into the span (overwriting it) and advances every voice.</summary>
    public void Render(Span<float> interleaved)
    {
        var frames = interleaved.Length / Channels;
        var inverseListener = Quaternion.Inverse(ListenerRotation);
        for (var done = 0; done < frames; done += BlockFrames)
        {
            var n = Math.Min(BlockFrames, frames - done);
            RenderBlock(interleaved.Slice(done * Channels, n * Channels), n, inverseListener);
        }
        limiter.Process(interleaved);
        FramesAdvanced += frames;
        RetireEnded();
    }

    /// <summary>Advances every voice by that many frames without mixing (no output attached).</summary>
    public void Skip(int frames)
    {
        if (frames <= 0) return;
        for (var i = 0; i < active.Count; i++)
        {
            var v = active[i];
            if (v.Paused || v.Ended) continue;
            if (v.Stolen)
            {
                v.Ended = true;
                continue;
            }
            var clipFrames = (long)v.Clip.FrameCount << 32;
            v.Position += Step(v) * frames;
            if (v.Position < clipFrames) continue;
            if (v.Loops && clipFrames > 0) v.Position %= clipFrames;
            else v.Ended = true;
        }
        FramesAdvanced += frames;
        RetireEnded();
    }

    internal Voice Start(AudioSource owner, AudioClip clip, float volumeScale, bool oneShot)
    {
        MakeRoomFor(clip);
        var v = pool.Count > 0 ? pool.Pop() : new Voice();
        v.Owner = owner;
        v.Clip = clip;
        v.Position = 0;
        v.VolumeScale = volumeScale;
        v.OneShot = oneShot;
        v.Paused = false;
        v.Ended = false;
        v.HasGain = false;
        v.LowLeft = v.LowRight = 0f;
        v.Send = 0f;
        v.Blocked = false;
        v.Occlusion = 0f;
        v.Stolen = false;
        v.Slot = active.Count;
        active.Add(v);
        return v;
    }

    /// <summary>Stops a voice now; its owner has already let go of it.</summary>
    internal void Release(Voice v)
    {
        if (v.Slot < 0) return;
        var last = active[^1];
        active[v.Slot] = last;
        last.Slot = v.Slot;
        active.RemoveAt(active.Count - 1);
        v.Slot = -1;
        v.Owner = null!;
        v.Clip = null!;
        pool.Push(v);
    }

    private void RetireEnded()
    {
        for (var i = active.Count - 1; i >= 0; i--)
        {
            if (i >= active.Count) continue;
            var v = active[i];
            if (!v.Ended) continue;
            v.Owner.VoiceEnded(v);
            Release(v);
        }
    }

    /// <summary>Clip frames per output frame, 32.32 fixed point.</summary>
    private static long Step(Voice v) => (long)((double)v.Clip.Frequency / SampleRate * v.Owner.Pitch * Voice.One);
}
