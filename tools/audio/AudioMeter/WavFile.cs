/*
 * Walks the chunks of a RIFF file, remembers the format fields and returns at the first data
 * chunk, decoded into one array with channels interleaved. The format chunk must come before the
 * data, since its fields choose the decoding in ReadSamples. Window copies a time range into a new
 * record and leaves the source unchanged.
 */
namespace AudioMeter;

/// <summary>Interleaved float samples read from a 16-bit or 32-bit float PCM WAV file.</summary>
public sealed record WavFile(float[] Samples, int Channels, int Rate)
{
    /// <summary>
    /// Integer division ignores an incomplete last frame: 7 stereo samples make 3 frames.
    /// </summary>
    public int Frames => Samples.Length / Channels;
    public double Seconds => (double)Frames / Rate;

    public static WavFile Read(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        if (new string(r.ReadChars(4)) != "RIFF") throw new InvalidDataException($"{path} is not a WAV file (no RIFF header)");
        r.ReadInt32();
        if (new string(r.ReadChars(4)) != "WAVE") throw new InvalidDataException($"{path} is not a WAV file (no WAVE tag)");
        int channels = 0, rate = 0, bits = 0, format = 0;
        while (r.BaseStream.Position + 8 <= r.BaseStream.Length)
        {
            var id = new string(r.ReadChars(4));
            var size = r.ReadInt32();
            if (id == "fmt ")
            {
                format = r.ReadInt16();
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                r.ReadInt32();
                r.ReadInt16();
                bits = r.ReadInt16();
                // The reads above took 16 bytes; this passes any extension, such as 2 more bytes
                // when size is 18.
                r.BaseStream.Position += size - 16;
            }
            else if (id == "data")
            {
                if (channels == 0) throw new InvalidDataException($"{path}: data before the format chunk");
                // A dump cut short keeps a size of 0 in its header: read to the end of the file instead.
                var available = r.BaseStream.Length - r.BaseStream.Position;
                // Also covers a size that reads as negative and one beyond the file's end: 1000
                // declared with 600 left gives 600.
                var bytes = size <= 0 || size > available ? available : size;
                return new WavFile(ReadSamples(r, format, bits, bytes), channels, rate);
            }
            else r.BaseStream.Position += size + (size & 1);
        }
        throw new InvalidDataException($"{path}: no data chunk");
    }

    /// <summary>A part of the file: from <paramref name="skipSeconds"/>, at most <paramref name="seconds"/> long.</summary>
    public WavFile Window(double skipSeconds, double seconds)
    {
        // A skip past the end clamps to Frames and yields an empty window.
        var from = Math.Clamp((int)(skipSeconds * Rate), 0, Frames);
        var count = Math.Clamp((int)(seconds * Rate), 0, Frames - from);
        // Offsets count frames, so scaling by Channels keeps the cut on a frame boundary: frame
        // 100 in stereo is index 200.
        return this with { Samples = Samples.AsSpan(from * Channels, count * Channels).ToArray() };
    }

    private static float[] ReadSamples(BinaryReader r, int format, int bits, long bytes)
    {
        if (format == 1 && bits == 16)
        {
            var s = new float[bytes / 2];
            // Maps -32768 to exactly -1 and 32767 to just under 1.
            for (var i = 0; i < s.Length; i++) s[i] = r.ReadInt16() / 32768f;
            return s;
        }
        if (format == 3 && bits == 32)
        {
            var s = new float[bytes / 4];
            for (var i = 0; i < s.Length; i++) s[i] = r.ReadSingle();
            return s;
        }
        throw new InvalidDataException($"unsupported WAV sample format {format} with {bits} bits");
    }
}
