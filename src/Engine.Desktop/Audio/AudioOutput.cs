using Engine.Audio;
using Engine.Core;

namespace Engine.Desktop.Audio;

/// <summary>
/// Takes what the world's sound system renders each frame to the sound device and, when asked, to a
/// WAV dump. Call <see cref="Pump"/> once per frame on the game thread after the world's step, and
/// <see cref="Close"/> at exit. Without a device (or headless) the frames' audio goes only to the dump.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    /// <summary>One half of the device stream: about 21 ms, refilled while the other half plays.</summary>
    public const int BlockFrames = 1024;

    /// <summary>How far ahead of the frames the device may pull when frames come late.</summary>
    private const int MaxLeadFrames = BlockFrames;

    /// <summary>More queued than this (after a stall) is dropped so the sound does not lag behind the game.</summary>
    private const int MaxQueuedFrames = 3 * BlockFrames;

    private readonly AudioSystem system;
    private readonly AudioRing ring = new(16384);
    private readonly float[] block = new float[BlockFrames * Mixer.Channels];
    private readonly RaylibStream? device;
    private readonly AudioDump? dump;

    private AudioOutput(AudioSystem system, RaylibStream? device, AudioDump? dump)
    {
        this.system = system;
        this.device = device;
        this.dump = dump;
        if (device != null || dump != null) system.Output = ring;
    }

    /// <summary>
    /// Opens sound for <paramref name="world"/>: the device unless <paramref name="useDevice"/> is false
    /// (headless), and a dump when <paramref name="dumpPath"/> is given. A missing device logs one
    /// warning and the game plays on silently.
    /// </summary>
    public static AudioOutput Open(World world, string? dumpPath, bool useDevice = true)
    {
        var device = useDevice ? RaylibStream.TryOpen(BlockFrames) : null;
        var dump = string.IsNullOrEmpty(dumpPath) ? null : new AudioDump(dumpPath);
        return new AudioOutput(world.GetSystem<AudioSystem>(), device, dump);
    }

    public bool HasDevice => device != null;
    public AudioDump? Dump => dump;

    /// <summary>Hands the frames' audio on: refills the device's free halves, or drains it all into the dump.</summary>
    public void Pump()
    {
        if (device == null)
        {
            if (dump == null) return;
            int n;
            while ((n = ring.Read(block)) > 0) dump.Append(block.AsSpan(0, n * Mixer.Channels));
            return;
        }
        if (ring.Count > MaxQueuedFrames) ring.Discard(ring.Count - BlockFrames);
        // The stream has two halves, so two refills at most; a device that reports more is not real-time.
        for (var i = 0; i < 2 && device.NeedsBlock; i++)
        {
            var got = ring.Read(block);
            if (got < BlockFrames) got += system.RenderAhead(block.AsSpan(got * Mixer.Channels), MaxLeadFrames);
            block.AsSpan(got * Mixer.Channels).Clear();
            device.Write(block);
            dump?.Append(block);
        }
    }

    /// <summary>Flushes what is left into the dump, finishes its file and closes the device.</summary>
    public void Close()
    {
        if (ReferenceEquals(system.Output, ring))
        {
            if (device == null) Pump();
            system.Output = null;
        }
        dump?.Close();
        device?.Close();
    }

    public void Dispose() => Close();
}
