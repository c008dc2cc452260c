using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A UI object's rectangle relative to its parent's: anchors (fractions of the parent), a pivot
/// (fraction of itself), an offset of the pivot from the anchors and a size added to the anchors'
/// span, all in the canvas's reference units. A top-level canvas's rectangle is the whole screen.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Where the rectangle is on screen, in pixels from the bottom-left.</summary>
    public Rect ScreenRect
    {
        get
        {
            var canvas = FindRootCanvas(out var scale);
            if (canvas == null) return Resolve(Canvas.ScreenRect, 1f);
            return ResolveUpTo(canvas.transform, scale);
        }
    }

    /// <summary>The top-level canvas this rectangle belongs to, or null when it is not under one.</summary>
    public Canvas? Canvas => FindRootCanvas(out _);

    /// <summary>Pixels per reference unit of the canvas this rectangle is under (1 when under none).</summary>
    public float ScaleFactor
    {
        get
        {
            FindRootCanvas(out var scale);
            return scale;
        }
    }

    /// <summary>Size in reference units.</summary>
    public Vector2 Size
    {
        get
        {
            var canvas = FindRootCanvas(out var scale);
            return canvas == null ? ScreenRect.Size : ScreenRect.Size / scale;
        }
    }

    /// <summary>Lays this rectangle out inside a parent rectangle given in pixels.</summary>
    internal Rect Resolve(Rect parent, float scale)
    {
        var aMin = parent.Min + AnchorMin * parent.Size;
        var aMax = parent.Min + AnchorMax * parent.Size;
        var size = aMax - aMin + SizeDelta * scale;
        var pivotAt = aMin + (aMax - aMin) * Pivot + AnchoredPosition * scale;
        var min = pivotAt - size * Pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    private Rect ResolveUpTo(Transform canvasTransform, float scale)
    {
        if (transform == canvasTransform) return Canvas.ScreenRect;
        var parent = transform.Parent;
        var parentRect = Canvas.ScreenRect;
        // Objects without a rectangle pass their parent's through.
        for (var p = parent; p != null; p = p.Parent)
        {
            var pr = p.gameObject.GetComponent<RectTransform>();
            if (pr != null) { parentRect = pr.ResolveUpTo(canvasTransform, scale); break; }
            if (p == canvasTransform) break;
        }
        return Resolve(parentRect, scale);
    }

    private Canvas? FindRootCanvas(out float scale)
    {
        Canvas? found = null;
        for (var t = transform; t != null; t = t.Parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c != null) found = c;
        }
        scale = found?.ScaleFactor ?? 1f;
        return found;
    }

    /// <summary>Sets anchors, pivot, position and size in one call.</summary>
    public RectTransform Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = pivot;
        AnchoredPosition = anchoredPosition;
        SizeDelta = sizeDelta;
        return this;
    }
}
