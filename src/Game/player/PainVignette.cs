using Engine.Rendering;

namespace Game.Player;

/// <summary>A white picture clear in the middle and solid toward the edges: the pain flash tints only the rim of the view.</summary>
public static class PainVignette
{
    public const int Size = 64;

    /// <summary>Distance from the middle (1 = the middle of an edge) where the tint begins and where it is full.</summary>
    public const float ClearInside = 0.5f;
    public const float FullAt = 1.3f;

    private static readonly Lazy<Texture2D> shared = new(Make);

    public static Texture2D Shared => shared.Value;

    private static Texture2D Make()
    {
        var tex = new Texture2D(Size, Size, "painVignette");
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var u = (x + 0.5f) / Size * 2f - 1f;
                var v = (y + 0.5f) / Size * 2f - 1f;
                var t = Math.Clamp((MathF.Sqrt(u * u + v * v) - ClearInside) / (FullAt - ClearInside), 0f, 1f);
                tex.SetPixel(x, y, new Color(1f, 1f, 1f, t * t * (3f - 2f * t)));
            }
        tex.Apply();
        return tex;
    }
}
