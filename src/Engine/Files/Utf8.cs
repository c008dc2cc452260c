namespace Engine.Files;

public static class Utf8
{
    /// <summary>The bytes without a leading UTF-8 byte-order mark, which editors like to add.</summary>
    public static ReadOnlySpan<byte> StripBom(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? bytes[3..] : bytes;
}
