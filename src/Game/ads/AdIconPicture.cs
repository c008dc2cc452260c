using Engine.Rendering;

namespace Velkano;

/// <summary>The icon ad's picture, drawn in code: a blue-to-violet rounded tile with a white chevron.</summary>
public static class AdIconPicture
{
    public const int Size = 128;

    public static Texture2D Draw()
    {
        var t = new Texture2D(Size, Size, "ad-icon");
        var top = new Color(0.35f, 0.2f, 0.85f, 1f);
        var bottom = new Color(0.1f, 0.55f, 0.95f, 1f);
        const int r = 24;
        for (var y = 0; y < Size; y++)
        {
            var row = Color.Lerp(bottom, top, y / (float)(Size - 1));
            for (var x = 0; x < Size; x++)
            {
                var cx = Math.Clamp(x, r, Size - 1 - r);
                var cy = Math.Clamp(y, r, Size - 1 - r);
                var inside = (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r;
                t.SetPixel(x, y, !inside ? new Color(0f, 0f, 0f, 0f) : OnChevron(x, y) ? Color.White : row);
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>A "V" whose arms run from the top corners to the bottom middle, 12 pixels thick.</summary>
    private static bool OnChevron(int x, int y)
    {
        if (y < 28 || y > 100) return false;
        var along = (100 - y) / 72f * 36f;
        var left = 28 + along;
        var right = 100 - along;
        return MathF.Abs(x - left) < 7f || MathF.Abs(x - right) < 7f;
    }
}
