using System.Numerics;
using Engine.Platform;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree. Layout is in reference units: the reference resolution is scaled to the
/// screen by a factor that matches its width, its height, or (by <see cref="MatchWidthOrHeight"/>) a blend.
/// </summary>
public sealed class Canvas : UiBehaviour
{
    private int sortingOrder;
    private RenderMode renderMode;

    internal int RegistrationOrder { get; set; }

    public RenderMode RenderMode
    {
        get => renderMode;
        set { if (renderMode != value) { renderMode = value; SortingChanged(); } }
    }

    /// <summary>Higher orders draw later and take touches first.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set { if (sortingOrder != value) { sortingOrder = value; SortingChanged(); } }
    }

    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>0 scales by width, 1 by height; values between blend in log space.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Pixels per reference unit for the current screen.</summary>
    public float ScaleFactor
    {
        get
        {
            var w = Math.Max(1, Device.ScreenWidth);
            var h = Math.Max(1, Device.ScreenHeight);
            var lw = MathF.Log2(w / MathF.Max(1f, ReferenceResolution.X));
            var lh = MathF.Log2(h / MathF.Max(1f, ReferenceResolution.Y));
            var m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Pow(2f, lw + (lh - lw) * m);
        }
    }

    /// <summary>The whole screen, in pixels.</summary>
    public static Rect ScreenRect => new(0f, 0f, Device.ScreenWidth, Device.ScreenHeight);

    /// <summary>A canvas inside another canvas lays out like any rectangle; only top-level canvases are sorted.</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = transform.Parent; t != null; t = t.Parent)
                if (t.gameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    protected internal override void OnEnable() => Ui.AddCanvas(this);
    protected internal override void OnDisable() => Ui.RemoveCanvas(this);

    private void SortingChanged()
    {
        if (isActiveAndEnabled) Ui.CanvasOrderChanged();
    }
}
