using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>The sound device: a Raylib float stream refilled one block at a time from the game thread.</summary>
internal sealed unsafe class RaylibStream
{
    private readonly AudioStream stream;
    private readonly int blockFrames;
    private bool closed;

    private RaylibStream(AudioStream stream, int blockFrames)
    {
        this.stream = stream;
        this.blockFrames = blockFrames;
    }

    /// <summary>Opens the device and a stream whose two halves hold <paramref name="blockFrames"/> frames each; null when there is no device.</summary>
    internal static RaylibStream? TryOpen(int blockFrames)
    {
        try
        {
            if (!QuietNative.Run(() =>
                {
                    Raylib.InitAudioDevice();
                    return Raylib.IsAudioDeviceReady();
                }))
            {
                Log.Warning("No sound device could be opened; the game plays on without sound.");
                return null;
            }
            Raylib.SetAudioStreamBufferSizeDefault(blockFrames);
            var stream = Raylib.LoadAudioStream(Mixer.SampleRate, 32, Mixer.Channels);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                Raylib.CloseAudioDevice();
                Log.Warning("The sound device refused a 48 kHz stereo stream; the game plays on without sound.");
                return null;
            }
            Raylib.PlayAudioStream(stream);
            return new RaylibStream(stream, blockFrames);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning($"Sound is unavailable ({e.GetType().Name}); the game plays on without sound.");
            return null;
        }
    }

    /// <summary>A half of the stream has been played and wants a new block.</summary>
    internal bool NeedsBlock => !closed && Raylib.IsAudioStreamProcessed(stream);

    internal void Write(float[] block)
    {
        fixed (float* p = block) Raylib.UpdateAudioStream(stream, p, blockFrames);
    }

    internal void Close()
    {
        if (closed) return;
        closed = true;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
