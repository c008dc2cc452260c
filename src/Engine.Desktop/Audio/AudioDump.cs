using Engine.Audio;

namespace Engine.Desktop.Audio;

/// <summary>
/// Records what the output produced into a 16-bit stereo WAV file, streamed to disk as it comes so
/// a long run does not hold it in memory; the header gets its final size on <see cref="Close"/>.
/// </summary>
public sealed class AudioDump : IDisposable
{
    private readonly FileStream file;
    private long samples;

    public AudioDump(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        var dir = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        file = new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
        WavWriter.WriteHeader(file, 0, Mixer.Channels, Mixer.SampleRate);
    }

    public string Path { get; }
    public bool IsClosed { get; private set; }
    public long Frames => samples / Mixer.Channels;
    public float Seconds => (float)Frames / Mixer.SampleRate;

    public void Append(ReadOnlySpan<float> interleaved)
    {
        if (IsClosed) return;
        WavWriter.WriteSamples(file, interleaved);
        samples += interleaved.Length;
    }

    /// <summary>Writes the final header and closes the file.</summary>
    public void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        file.Position = 0;
        WavWriter.WriteHeader(file, samples, Mixer.Channels, Mixer.SampleRate);
        file.Dispose();
    }

    public void Dispose() => Close();
}
