/*
 * Encodes each string instance to UTF-8 once, then pins the cached bytes for every native draw or
 * measure call.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Draws and measures text through Raylib without converting the same string to UTF-8 every frame.
/// </summary>
internal sealed unsafe class TextCache
{
    private const int Limit = 4096;
    /// <summary>
    /// Keyed by instance, so equal text in another string object gets its own entry.
    /// </summary>
    private readonly Dictionary<string, byte[]> utf8 = new(ReferenceEqualityComparer.Instance);

    private byte[] Bytes(string s)
    {
        if (utf8.TryGetValue(s, out var b)) return b;
        // Strings rebuilt each frame keep adding entries, so a full cache is emptied.
        if (utf8.Count >= Limit) utf8.Clear();
        // The extra byte stays zero to end the C string: "é" needs 2 + 1.
        b = new byte[Encoding.UTF8.GetByteCount(s) + 1];
        Encoding.UTF8.GetBytes(s, 0, s.Length, b, 0);
        utf8[s] = b;
        return b;
    }

    /// <summary>
    /// Draw and Measure must share this, or measured widths would not match drawn text.
    /// </summary>
    public static float Spacing(float size) => size * 0.02f;

    public void Draw(Font font, string text, Vector2 topLeft, float size, Raylib_cs.Color colour)
    {
        fixed (byte* p = Bytes(text)) Raylib.DrawTextEx(font, (sbyte*)p, topLeft, size, Spacing(size), colour);
    }

    public Vector2 Measure(Font font, string text, float size)
    {
        fixed (byte* p = Bytes(text)) return Raylib.MeasureTextEx(font, (sbyte*)p, size, Spacing(size));
    }
}
