using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (this object's
/// rectangle unless set), kept so the content never leaves a gap at either end. The content can be
/// swapped at any time (one list per mode). The renderer clips the content to <see cref="ClipRect"/>.
/// </summary>
public sealed class ScrollRect : UiBehaviour, IDragHandler
{
    private RectTransform? viewport;
    private int dragFinger = -1;

    public RectTransform? Content { get; set; }

    public RectTransform Viewport
    {
        get => viewport ?? Rect;
        set => viewport = value;
    }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    public Rect ClipRect => Viewport.ScreenRect;

    void IDragHandler.OnBeginDrag(in PointerEvent e)
    {
        if (dragFinger < 0) dragFinger = e.FingerId;
    }

    void IDragHandler.OnDrag(in PointerEvent e)
    {
        if (e.FingerId == dragFinger) ScrollBy(e.Delta);
    }

    void IDragHandler.OnEndDrag(in PointerEvent e)
    {
        if (e.FingerId == dragFinger) dragFinger = -1;
    }

    protected internal override void OnDisable() => dragFinger = -1;

    /// <summary>Moves the content by a screen-pixel offset along the enabled directions (mouse wheel, drags).</summary>
    public void ScrollBy(Vector2 pixels)
    {
        var content = Content;
        if (content == null) return;
        if (!Horizontal) pixels.X = 0f;
        if (!Vertical) pixels.Y = 0f;
        var c = content.ScreenRect;
        var v = ClipRect;
        var moved = new Vector2(Keep(c.X, c.Width, v.X, v.Width, pixels.X, false), Keep(c.Y, c.Height, v.Y, v.Height, pixels.Y, true));
        content.AnchoredPosition += moved / content.ScaleFactor;
    }

    /// <summary>
    /// The offset actually applied along one axis: content larger than the viewport stays covering
    /// it; smaller content stays at the start (left, or top when vertical).
    /// </summary>
    private static float Keep(float cMin, float cSize, float vMin, float vSize, float delta, bool fromTop)
    {
        var target = cMin + delta;
        float lo, hi;
        if (cSize > vSize) { lo = vMin + vSize - cSize; hi = vMin; }
        else lo = hi = fromTop ? vMin + vSize - cSize : vMin;
        return Math.Clamp(target, lo, hi) - cMin;
    }
}
