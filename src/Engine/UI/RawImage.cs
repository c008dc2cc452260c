using Engine.Rendering;

namespace Engine.UI;

/// <summary>A texture drawn as it is (screen flashes, advert pictures).</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
