using Engine.Rendering;

namespace Game.Content.Hud;

/// <summary>
/// Procedural pictures for the HUD: a soft-edged disc with a bright rim, tinted per button; a dot with a soft
/// glow for a red-dot sight; and a scope's eyepiece, black round a clear circle with a dark rim.
/// </summary>
public static class HudTextures
{
    private static readonly Lazy<Texture2D> disc = new(() => Disc(128));
    private static readonly Lazy<Texture2D> dot = new(() => Round(64, "hud dot", d => d < 0.45f ? 1f : MathF.Max(0f, 1f - (d - 0.45f) / 0.55f) * 0.45f));
    private static readonly Lazy<Texture2D> eyepiece = new(() => Round(512, "hud eyepiece", d => d > 1f ? 1f : d > 0.97f ? 0.9f : MathF.Max(0f, (d - 0.8f) / 0.17f) * 0.6f));

    public static Texture2D ButtonDisc => disc.Value;
    public static Texture2D SightDot => dot.Value;
    public static Texture2D Eyepiece => eyepiece.Value;

    /// <summary>A white picture whose opacity is a function of the distance from its centre (1 at the inscribed circle).</summary>
    private static Texture2D Round(int size, string name, Func<float, float> alpha)
    {
        var t = new Texture2D(size, size, name);
        var c = (size - 1) * 0.5f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                t.SetPixel(x, y, new Color(1f, 1f, 1f, alpha(d)));
            }
        t.Apply();
        return t;
    }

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
