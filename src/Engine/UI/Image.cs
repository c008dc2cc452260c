using Engine.Maths;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A picture or a plain colour; a filled image draws only part of itself (health bars, cooldowns).</summary>
public class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>The picture; without one the image is a block of <see cref="Graphic.Color"/>.</summary>
    public Texture2D? Texture { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Kept in 0..1; values outside are clamped (a health bar may be fed negative hit points).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Mathx.Clamp01(value);
    }

    /// <summary>Keeps the picture's aspect inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// The drawn part of <paramref name="rect"/> for horizontal and vertical fills (the whole of it
    /// otherwise); radial fills are drawn as a sweep of <see cref="FillAmount"/> × 360 degrees.
    /// </summary>
    public Rect FilledRect(Rect rect)
    {
        if (Type != ImageType.Filled) return rect;
        return FillMethod switch
        {
            FillMethod.Horizontal => rect with { Width = rect.Width * fillAmount },
            FillMethod.Vertical => rect with { Height = rect.Height * fillAmount },
            _ => rect,
        };
    }
}
