using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// A picture held as RGBA bytes, row 0 at the bottom. Writers bump <see cref="Version"/> via
/// <see cref="Apply"/> so the renderer knows to upload it again.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, got {width}x{height}.");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA, 4 bytes per pixel, rows from the bottom.</summary>
    public byte[] Pixels { get; }

    /// <summary>Raised by <see cref="Apply"/>; the renderer re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    public void SetPixel(int x, int y, Color c)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = Color.ToByte(c.R);
        Pixels[i + 1] = Color.ToByte(c.G);
        Pixels[i + 2] = Color.ToByte(c.B);
        Pixels[i + 3] = Color.ToByte(c.A);
    }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    public void Fill(Color c) => FillRows(0, Height, c);

    /// <summary>Rows <paramref name="from"/> up to <paramref name="to"/> (not included) in one colour.</summary>
    public void FillRows(int from, int to, Color c)
    {
        if (from < 0 || to > Height || from > to) throw new ArgumentOutOfRangeException(nameof(to), $"Rows {from} to {to} are outside a texture {Height} high.");
        ReadOnlySpan<byte> pixel = [Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A)];
        var rows = Pixels.AsSpan(from * Width * 4, (to - from) * Width * 4);
        MemoryMarshal.Cast<byte, uint>(rows).Fill(MemoryMarshal.Read<uint>(pixel));
    }

    /// <summary>Marks the pixels changed.</summary>
    public void Apply() => Version++;
}
