/*
 * Holds the default look of new controls as settable properties: colours, with a fourth component
 * only where one must differ from the default, and text sizes. Setting one raises no notification,
 * so nothing here restyles a control that already exists.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The colours and sizes <see cref="UiBuilder"/> gives new controls, so every screen looks of a piece.</summary>
public sealed class UiTheme
{
    public Color Panel { get; set; } = new(0.08f, 0.09f, 0.11f, 0.88f);
    public Color Button { get; set; } = new(0.93f, 0.55f, 0.13f);
    public Color ButtonText { get; set; } = new(0.08f, 0.06f, 0.04f);
    public Color Text { get; set; } = new(0.95f, 0.95f, 0.93f);
    public Color Accent { get; set; } = new(0.98f, 0.80f, 0.25f);
    public Color Track { get; set; } = new(0.22f, 0.24f, 0.28f);
    public Color Fill { get; set; } = new(0.36f, 0.78f, 0.36f);
    public Color Handle { get; set; } = new(0.95f, 0.95f, 0.95f);
    /// <summary>
    /// Fainter than the knob (0.18 against 0.55), so the knob stands out where the two overlap.
    /// </summary>
    public Color JoystickBase { get; set; } = new(1f, 1f, 1f, 0.18f);
    public Color JoystickKnob { get; set; } = new(1f, 1f, 1f, 0.55f);

    public float TitleSize { get; set; } = 56f;
    public float BodySize { get; set; } = 30f;
    public float ButtonTextSize { get; set; } = 32f;
}
