using System.Numerics;

namespace Engine.Desktop.Rendering.Effects;

/// <summary>
/// The effects' pictures, painted once in a 4×2 grid of <see cref="Cell"/>-pixel cells. White with the
/// coverage in alpha and premultiplied (colour = alpha), so one picture serves added light, ordinary
/// blending and the marks' darkening alike.
/// </summary>
internal static class FxAtlas
{
    public const int Cell = 128;
    public const int Columns = 4;
    public const int Rows = 2;
    public const int Width = Cell * Columns;
    public const int Height = Cell * Rows;

    /// <summary>The texture rectangle of a cell: u0, v0, u1, v1.</summary>
    public static Vector4 Rect(FxCell cell)
    {
        var i = (int)cell;
        var u = (i % Columns) / (float)Columns;
        var v = (i / Columns) / (float)Rows;
        // Half a texel in, so bilinear filtering never reaches the next cell.
        const float inset = 0.5f;
        return new Vector4(u + inset / Width, v + inset / Height, u + 1f / Columns - inset / Width, v + 1f / Rows - inset / Height);
    }

    public static byte[] Paint()
    {
        var pixels = new byte[Width * Height * 4];
        for (var c = 0; c < Columns * Rows; c++)
        {
            var cell = (FxCell)c;
            var ox = (c % Columns) * Cell;
            var oy = (c / Columns) * Cell;
            for (var y = 0; y < Cell; y++)
                for (var x = 0; x < Cell; x++)
                {
                    var p = new Vector2((x + 0.5f) / Cell * 2f - 1f, (y + 0.5f) / Cell * 2f - 1f);
                    var a = Math.Clamp(Coverage(cell, p), 0f, 1f);
                    var b = (byte)MathF.Round(a * 255f);
                    var at = ((oy + y) * Width + ox + x) * 4;
                    pixels[at] = pixels[at + 1] = pixels[at + 2] = pixels[at + 3] = b;
                }
        }
        return pixels;
    }

    /// <summary>How much of the picture covers a point of its cell (-1..1 on both axes).</summary>
    public static float Coverage(FxCell cell, Vector2 p)
    {
        var r = p.Length();
        var angle = MathF.Atan2(p.Y, p.X);
        return cell switch
        {
            FxCell.Dot => Soft(r),
            FxCell.Star => Star(p, r, [0.1f, 1.2f, 2.05f, 3.3f, 4.1f, 5.2f], [1f, 0.7f, 0.9f, 0.6f, 1f, 0.75f]),
            FxCell.Star2 => Star(p, r, [0.4f, 1.95f, 3.55f, 5.05f], [0.95f, 0.8f, 1f, 0.65f]),
            // A dark pit with a torn, fading rim.
            FxCell.Hole => r < 0.2f ? 1f : (1f - Smooth(0.2f, 0.55f + 0.18f * Noise(angle * 3f), r)) * 0.75f,
            // A scorched blotch with a ragged edge, darkest in the middle.
            FxCell.Scorch => (1f - Smooth(0.25f, 0.8f + 0.17f * Noise(angle * 2f + 1f), r)) * (0.7f + 0.3f * Noise(p.X * 9f + p.Y * 7f)),
            // A hard-edged fleck: debris, chips, splinters, shards.
            FxCell.Chip => r < 0.55f + 0.3f * Noise(angle * 1.5f + 3f) ? 1f : 0f,
            FxCell.Crack => Crack(r, angle),
            _ => 0f,
        };
    }

    private static float Soft(float r)
    {
        var t = Math.Clamp(1f - r, 0f, 1f);
        return t * t;
    }

    private static float Star(Vector2 p, float r, float[] angles, float[] lengths)
    {
        var core = MathF.Exp(-r * r * 18f) + 0.5f * Soft(r * 1.6f);
        var rays = 0f;
        for (var i = 0; i < angles.Length; i++)
        {
            var (s, c) = MathF.SinCos(angles[i]);
            var along = p.X * c + p.Y * s;
            if (along <= 0f) continue;
            var across = MathF.Abs(-p.X * s + p.Y * c);
            var reach = lengths[i];
            var width = 0.11f * (1f - along / reach);
            if (along >= reach || across >= width) continue;
            rays = MathF.Max(rays, (1f - across / width) * (1f - along / reach));
        }
        return core + rays * 0.9f;
    }

    private static float Crack(float r, float angle)
    {
        if (r > 0.95f) return 0f;
        var centre = 1f - Smooth(0.04f, 0.14f, r);
        var spokes = 7f;
        var sector = angle / (MathF.PI * 2f) * spokes + 0.3f * Noise(r * 6f);
        var off = MathF.Abs(sector - MathF.Round(sector));
        var line = off < 0.035f / MathF.Max(r, 0.15f) ? (1f - r) : 0f;
        var ring = MathF.Abs(r - 0.45f - 0.05f * Noise(angle * 4f)) < 0.012f ? 0.7f : 0f;
        return MathF.Max(centre, MathF.Max(line, ring));
    }

    private static float Smooth(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    // A smooth wobble in -1..1 from a few sines; enough for ragged edges.
    private static float Noise(float x) => 0.5f * MathF.Sin(x * 2.3f + 0.7f) + 0.3f * MathF.Sin(x * 5.1f + 2.1f) + 0.2f * MathF.Sin(x * 11.7f + 4.3f);
}
