using System.Numerics;

namespace Engine.UI;

/// <summary>
/// An on-screen stick: the finger's offset from the centre, over the radius (half the smaller side),
/// gives <see cref="Horizontal"/> and <see cref="Vertical"/> in −1..1; lifting returns both to 0.
/// While no finger holds it, the named fallback axes (the keyboard's) drive it, so a desktop player
/// walks with the same control.
/// </summary>
public sealed class Joystick : UiBehaviour, IPointerHandler, IDragHandler
{
    private Vector2 stick;
    private int finger = -1;

    /// <summary>Offsets shorter than this fraction of the radius read as centred.</summary>
    public float DeadZone { get; set; }

    /// <summary>Moved with the finger; it travels at most the radius from the centre.</summary>
    public RectTransform? Handle { get; set; }

    public string? FallbackHorizontalAxis { get; set; } = "Horizontal";
    public string? FallbackVerticalAxis { get; set; } = "Vertical";

    public bool IsHeld => finger >= 0;

    /// <summary>The stick, or the fallback axes clamped to the unit circle while it is not held.</summary>
    public Vector2 Value
    {
        get
        {
            if (IsHeld) return stick;
            var input = gameObject.World.Input;
            var v = new Vector2(
                FallbackHorizontalAxis == null ? 0f : input.GetAxis(FallbackHorizontalAxis),
                FallbackVerticalAxis == null ? 0f : input.GetAxis(FallbackVerticalAxis));
            var len = v.Length();
            return len > 1f ? v / len : v;
        }
    }

    public float Horizontal => Value.X;
    public float Vertical => Value.Y;

    void IPointerHandler.OnPointerDown(in PointerEvent e)
    {
        if (IsHeld) return;
        finger = e.FingerId;
        Follow(e.Position);
    }

    void IPointerHandler.OnPointerUp(in PointerEvent e, bool inside)
    {
        if (e.FingerId == finger) Centre();
    }

    void IDragHandler.OnBeginDrag(in PointerEvent e) { }

    void IDragHandler.OnDrag(in PointerEvent e)
    {
        if (e.FingerId == finger) Follow(e.Position);
    }

    void IDragHandler.OnEndDrag(in PointerEvent e) { }

    protected internal override void OnDisable() => Centre();

    private void Follow(Vector2 position)
    {
        var r = Rect.ScreenRect;
        var radius = MathF.Max(1f, MathF.Min(r.Width, r.Height) * 0.5f);
        var v = (position - r.Center) / radius;
        var len = v.Length();
        if (len > 1f) { v /= len; len = 1f; }
        stick = len < DeadZone ? Vector2.Zero : v;
        if (Handle != null) Handle.AnchoredPosition = v * (radius / Rect.ScaleFactor);
    }

    private void Centre()
    {
        finger = -1;
        stick = Vector2.Zero;
        if (Handle != null) Handle.AnchoredPosition = Vector2.Zero;
    }
}
