/*
 * Writes six samples to memory and reads the WAV header and data back at their byte offsets,
 * little-endian.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class WavWriterTests
{
    [Fact]
    public void WavWriter_Writes16BitPcmWithClipping()
    {
        using var stream = new MemoryStream();
        WavWriter.Write(stream, [0f, 1f, -1f, 2f, 0.5f, -3f], 2, 48000);
        var b = stream.ToArray();
        Assert.Equal(44 + 12, b.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(b, 8, 8));
        // The RIFF size leaves out the first eight bytes: 44 + 12 - 8 = 48.
        Assert.Equal(36 + 12, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)));
        Assert.Equal(48000, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)));
        // Bytes per second: 48000 frames of two channels at two bytes.
        Assert.Equal(48000 * 4, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));
        short S(int i) => BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + 2 * i));
        // Full scale is 32767 both ways, so -1 gives -32767; 2 and -3 are clamped first, and 0.5
        // rounds up from 16383.5.
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, 16384, -32767 }, Enumerable.Range(0, 6).Select(S).ToArray());
    }
}
