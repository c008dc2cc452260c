using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A bar beside a vertical scroll view that shows which share of its content is in sight, so a list longer
/// than its view says so. <see cref="Handle"/> is a child spanning this object's width; the bar hides itself
/// while the whole content fits.
/// </summary>
public sealed class ScrollBar : UiBehaviour
{
    public ScrollRect? Target { get; set; }
    public RectTransform? Handle { get; set; }

    /// <summary>The bar's own picture, hidden with the handle.</summary>
    public Graphic? Track { get; set; }

    protected internal override void LateUpdate()
    {
        var content = Target?.Content;
        if (content == null || Handle == null) return;
        var c = content.ScreenRect;
        var v = Target!.ClipRect;
        var shows = c.Height > v.Height + 0.5f;
        if (Track != null) Track.Enabled = shows;
        Handle.gameObject.SetActive(shows);
        if (!shows) return;
        var above = Math.Clamp((c.YMax - v.YMax) / c.Height, 0f, 1f);
        var share = v.Height / c.Height;
        Handle.AnchorMin = new Vector2(0f, MathF.Max(0f, 1f - above - share));
        Handle.AnchorMax = new Vector2(1f, 1f - above);
        Handle.SizeDelta = Vector2.Zero;
        Handle.AnchoredPosition = Vector2.Zero;
    }
}
