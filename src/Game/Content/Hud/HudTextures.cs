using Engine.Rendering;

namespace Game.Content.Hud;

/// <summary>Procedural pictures for the controls: a soft-edged disc with a bright rim, tinted per button.</summary>
public static class HudTextures
{
    private static readonly Lazy<Texture2D> disc = new(() => Disc(128));

    public static Texture2D ButtonDisc => disc.Value;

    private static Texture2D Disc(int size)
    {
        var t = new Texture2D(size, size, "hud disc");
        var c = (size - 1) * 0.5f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
            // Antialiased edge, a rim of full white and a see-through middle.
            var edge = Math.Clamp((1f - d) * c * 0.7f, 0f, 1f);
            var rim = d > 0.86f ? 1f : 0.55f + 0.25f * d;
            t.SetPixel(x, y, new Color(rim, rim, rim, edge * (d > 0.86f ? 1f : 0.6f)));
        }
        t.Apply();
        return t;
    }
}
