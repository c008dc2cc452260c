using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;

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
    private readonly BusDump[] buses;

    private AudioOutput(AudioSystem system, RaylibStream? device, AudioDump? dump, BusDump[] buses)
    {
        this.system = system;
        this.device = device;
        this.dump = dump;
        this.buses = buses;
        if (device != null || dump != null) system.Output = ring;
        foreach (var b in buses) system.Mixer.Bus(b.Bus).Tap = b.Ring;
    }

    /// <summary>One bus recorded on its own: the mixer taps it into the ring, each pump drains the ring to the file.</summary>
    private sealed record BusDump(AudioBus Bus, AudioRing Ring, AudioDump File);

    /// <summary>
    /// Opens sound for <paramref name="world"/>: the device unless <paramref name="useDevice"/> is false
    /// (headless), and a dump when <paramref name="dumpPath"/> is given; with <paramref name="perBus"/> each
    /// bus also goes to its own file beside the dump (see <see cref="BusPath"/>). A missing device logs one
    /// warning and the game plays on silently.
    /// </summary>
    public static AudioOutput Open(World world, string? dumpPath, bool useDevice = true, bool perBus = false)
    {
        var device = useDevice ? RaylibStream.TryOpen(BlockFrames) : null;
        var dump = string.IsNullOrEmpty(dumpPath) ? null : new AudioDump(dumpPath);
        var buses = dump != null && perBus ? BusDumps(dump.Path) : [];
        return new AudioOutput(world.GetSystem<AudioSystem>(), device, dump, buses);
    }

    private static BusDump[] BusDumps(string dumpPath)
    {
        var all = Enum.GetValues<AudioBus>();
        var buses = new BusDump[all.Length];
        for (var i = 0; i < all.Length; i++) buses[i] = new BusDump(all[i], new AudioRing(16384), new AudioDump(BusPath(dumpPath, all[i])));
        return buses;
    }

    /// <summary>"fight.wav" and the music bus give "fight.music.wav" in the same folder.</summary>
    public static string BusPath(string dumpPath, AudioBus bus) =>
        Path.Combine(Path.GetDirectoryName(dumpPath) ?? "", Path.GetFileNameWithoutExtension(dumpPath) + "." + bus.ToString().ToLowerInvariant() + ".wav");

    public bool HasDevice => device != null;
    private bool IsClosed { get; set; }
    public AudioDump? Dump => dump;

    /// <summary>Hands the frames' audio on: refills the device's free halves, or drains it all into the dump.</summary>
    public void Pump()
    {
        DrainBuses();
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
        if (IsClosed) return;
        IsClosed = true;
        var mixer = system.Mixer;
        if (mixer.FramesAdvanced > 0)
            Log.Info($"Audio: {mixer.FramesAdvanced / (double)Mixer.SampleRate:F1} s mixed, the limiter turned down {100.0 * mixer.LimitedFrames / mixer.FramesAdvanced:F2} % of it");
        if (ReferenceEquals(system.Output, ring))
        {
            if (device == null) Pump();
            system.Output = null;
        }
        dump?.Close();
        DrainBuses();
        foreach (var b in buses)
        {
            system.Mixer.Bus(b.Bus).Tap = null;
            b.File.Close();
        }
        device?.Close();
    }

    private void DrainBuses()
    {
        foreach (var b in buses)
        {
            int got;
            while ((got = b.Ring.Read(block)) > 0) b.File.Append(block.AsSpan(0, got * Mixer.Channels));
        }
    }

    public void Dispose() => Close();
}
