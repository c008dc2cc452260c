using Engine.Rendering;

namespace Engine.UI;

/// <summary>Something drawn on a canvas. Only graphics with <see cref="RaycastTarget"/> take touches.</summary>
public abstract class Graphic : UiBehaviour
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Set by a control to show its state (pressed, disabled) without touching the authored colour.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The colour to draw with.</summary>
    public Color DrawColor => Color * Tint;
}
