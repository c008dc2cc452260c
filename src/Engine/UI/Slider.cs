/*
 * Turns presses, drags and navigation steps into a number within a range. Every change goes
 * through SetValueWithoutNotify, which limits the value and moves the fill and handle. Setting
 * Value then calls listeners immediately, while pointer and navigation input queue an event that
 * reaches them later through Deliver.
 */
using System.Numerics;
using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging
/// along it, left to right. <see cref="FillRect"/> and <see cref="HandleRect"/> follow the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    public Slider() => OnValueChanged = new UiEvent<float>(this);

    public UiEvent<float> OnValueChanged { get; }

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => minValue;
        // Re-limits the current value silently: with 0 in 0..1, setting the minimum to 10 gives 1,
        // and then a maximum of 20 gives 10.
        set { minValue = value; SetValueWithoutNotify(this.value); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; SetValueWithoutNotify(this.value); }
    }

    /// <summary>Clamped to the range (and rounded with whole numbers); a change tells the listeners at once.</summary>
    public float Value
    {
        get => value;
        set
        {
            var old = this.value;
            SetValueWithoutNotify(value);
            if (this.value != old) OnValueChanged.Invoke(this.value);
        }
    }

    public float NormalizedValue
    {
        // Equal ends would divide by zero. A reversed range works: 5 in 10..0 gives 0.5.
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = Mathx.LerpUnclamped(minValue, maxValue, Mathx.Clamp01(value));
    }

    public void SetValueWithoutNotify(float v)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the ends are sorted first.
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        // Math.Clamp would let NaN through.
        v = float.IsNaN(v) ? lo : Math.Clamp(v, lo, hi);
        // Halves round to the even number, so 2.5 becomes 2.
        if (WholeNumbers) v = MathF.Round(v);
        value = v;
        UpdateVisuals();
    }

    protected override void Pressed(in PointerEvent e) => SetFromPointer(e.Position);

    void IDragHandler.OnBeginDrag(in PointerEvent e) { }

    void IDragHandler.OnDrag(in PointerEvent e)
    {
        if (IsPressed) SetFromPointer(e.Position);
    }

    void IDragHandler.OnEndDrag(in PointerEvent e) { }

    private void SetFromPointer(Vector2 position)
    {
        // A press 90 pixels along a 360-pixel track gives 0.25, which is 2 in 0..8; positions
        // beyond the ends stick to them.
        var t = Mathx.Clamp01(Rect.ScreenRect.ToNormalized(position).X);
        var old = value;
        SetValueWithoutNotify(Mathx.LerpUnclamped(minValue, maxValue, t));
        if (value != old) Queue(UiEventKind.ValueChanged, value);
    }

    /// <summary>Left and right move the value a twentieth of the range, or one whole step.</summary>
    internal override bool Adjust(int direction)
    {
        if (!Interactable) return false;
        var step = WholeNumbers ? 1f : (maxValue - minValue) / 20f;
        var old = value;
        SetValueWithoutNotify(value + direction * step);
        if (value != old) Queue(UiEventKind.ValueChanged, value);
        // True even at the end of the range, so focus stays here.
        return true;
    }

    internal override void Deliver(UiEventKind kind, float v) => OnValueChanged.Invoke(v);

    private void UpdateVisuals()
    {
        var t = Mathx.Clamp01(NormalizedValue);
        if (FillRect != null)
        {
            // Only the X anchors follow the value; the vertical layout is kept.
            FillRect.AnchorMin = new Vector2(0f, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(t, FillRect.AnchorMax.Y);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(t, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(t, HandleRect.AnchorMax.Y);
        }
    }
}
