namespace Engine.Audio;

/// <summary>
/// A single-producer, single-consumer ring of interleaved stereo frames. The game thread writes
/// what the mixer rendered; the output (on the game thread or an audio thread) reads it.
/// </summary>
public sealed class AudioRing
{
    private readonly float[] data;
    private readonly int mask;
    private long written; // samples, only the producer moves it
    private long read;    // samples, only the consumer moves it

    /// <param name="capacityFrames">Rounded up to a power of two.</param>
    public AudioRing(int capacityFrames)
    {
        if (capacityFrames <= 0) throw new ArgumentOutOfRangeException(nameof(capacityFrames));
        var samples = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)capacityFrames * Mixer.Channels);
        data = new float[samples];
        mask = samples - 1;
    }

    /// <summary>Frames waiting to be read.</summary>
    public int Count => (int)((Volatile.Read(ref written) - Volatile.Read(ref read)) / Mixer.Channels);

    /// <summary>Appends as many whole frames as fit; returns the frames written.</summary>
    public int Write(ReadOnlySpan<float> interleaved)
    {
        var w = written;
        var free = data.Length - (int)(w - Volatile.Read(ref read));
        var n = Math.Min(interleaved.Length, free) & ~(Mixer.Channels - 1);
        var start = (int)(w & mask);
        var first = Math.Min(n, data.Length - start);
        interleaved[..first].CopyTo(data.AsSpan(start));
        interleaved.Slice(first, n - first).CopyTo(data);
        Volatile.Write(ref written, w + n);
        return n / Mixer.Channels;
    }

    /// <summary>Takes up to the span's length of frames; returns the frames read.</summary>
    public int Read(Span<float> interleaved)
    {
        var r = read;
        var available = (int)(Volatile.Read(ref written) - r);
        var n = Math.Min(interleaved.Length, available) & ~(Mixer.Channels - 1);
        var start = (int)(r & mask);
        var first = Math.Min(n, data.Length - start);
        data.AsSpan(start, first).CopyTo(interleaved);
        data.AsSpan(0, n - first).CopyTo(interleaved[first..]);
        Volatile.Write(ref read, r + n);
        return n / Mixer.Channels;
    }

    /// <summary>Drops up to that many of the oldest frames (consumer side), to win back latency after a stall.</summary>
    public int Discard(int frames)
    {
        var r = read;
        var available = (int)(Volatile.Read(ref written) - r);
        var n = Math.Min(frames * Mixer.Channels, available);
        Volatile.Write(ref read, r + n);
        return n / Mixer.Channels;
    }
}
