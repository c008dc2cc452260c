/*
 * Encodes interleaved float samples as a RIFF/WAVE stream: a fixed header, then little-endian
 * 16-bit samples. The path overload of Write opens the file and hands it to the stream overload,
 * which calls WriteHeader and then WriteSamples. The header is never revisited, so a caller
 * appending in several WriteSamples calls must know the total sample count beforehand.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Writes float samples as a 16-bit PCM WAV file.</summary>
public static class WavWriter
{
    public static void Write(string path, ReadOnlySpan<float> interleaved, int channels, int rate)
    {
        var dir = Path.GetDirectoryName(path);
        // A bare file name yields an empty directory, which CreateDirectory would reject.
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        Write(file, interleaved, channels, rate);
    }

    public static void Write(Stream stream, ReadOnlySpan<float> interleaved, int channels, int rate)
    {
        WriteHeader(stream, interleaved.Length, channels, rate);
        WriteSamples(stream, interleaved);
    }

    /// <summary>The 44-byte header for <paramref name="sampleCount"/> 16-bit samples.</summary>
    public static void WriteHeader(Stream stream, long sampleCount, int channels, int rate)
    {
        if (channels <= 0 || rate <= 0) throw new ArgumentOutOfRangeException(nameof(channels));
        // Counts samples across all channels, not frames; a byte count outside uint range throws
        // before any header byte is written.
        var dataBytes = checked((uint)(sampleCount * 2));
        Span<byte> h = stackalloc byte[44];
        "RIFF"u8.CopyTo(h);
        // The RIFF size leaves out its own 8-byte preamble: 44 - 8 = 36.
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], (uint)rate);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], (uint)(rate * channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], dataBytes);
        stream.Write(h);
    }

    /// <summary>Appends samples as 16-bit PCM, clipping what lies outside -1..1.</summary>
    public static void WriteSamples(Stream stream, ReadOnlySpan<float> samples)
    {
        Span<byte> buffer = stackalloc byte[4096];
        var used = 0;
        foreach (var x in samples)
        {
            // Scaling by 32767 keeps both signs symmetric: -1 becomes -32767.
            var v = (short)MathF.Round(Math.Clamp(x, -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(buffer[used..], v);
            used += 2;
            // Two-byte steps land exactly on 4096, after 2048 samples.
            if (used == buffer.Length)
            {
                stream.Write(buffer);
                used = 0;
            }
        }
        stream.Write(buffer[..used]);
    }
}
