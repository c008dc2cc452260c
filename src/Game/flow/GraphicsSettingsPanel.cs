/*
 * Links the graphics page to the stored quality preset and render scale. Enabling the page places
 * the slider without raising its change event, then fills the texts. NextQuality and
 * RenderScaleChanged store a new choice in DesktopSettings and call ShowValues, which reads both
 * settings back and rewrites the labels and the preset's description.
 */
using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace Game.Flow;

/// <summary>The settings screen's graphics page: shows the stored preset and render scale and stores each change at once.</summary>
public sealed class GraphicsSettingsPanel : Component
{
    public Button qualityButton = null!;
    public Text qualityValue = null!;
    public Slider renderScaleSlider = null!;
    public Text renderScaleValue = null!;
    public Text detail = null!;

    protected override void OnEnable()
    {
        // The slider holds a position in RenderScales, not a percentage, so the stored percentage
        // is converted to one.
        renderScaleSlider.SetValueWithoutNotify(DesktopSettings.NearestChoice(DesktopSettings.RenderScales, DesktopSettings.RenderScalePercent));
        ShowValues();
    }

    /// <summary>Auto, low, medium, high, round again.</summary>
    public void NextQuality()
    {
        // The cast relies on four presets numbered 0 to 3: from High, (3 + 1) % 4 = 0 returns to
        // Auto.
        DesktopSettings.Quality = (GraphicsQuality)(((int)DesktopSettings.Quality + 1) % 4);
        ShowValues();
    }

    public void RenderScaleChanged(float index)
    {
        // Positions outside the table land on its first or last entry; the table needs at least
        // one.
        DesktopSettings.RenderScalePercent = DesktopSettings.RenderScales[Math.Clamp((int)MathF.Round(index), 0, DesktopSettings.RenderScales.Length - 1)];
        ShowValues();
    }

    public static string QualityLabel(GraphicsQuality quality) => quality switch
    {
        GraphicsQuality.Low => "LOW",
        GraphicsQuality.Medium => "MEDIUM",
        GraphicsQuality.High => "HIGH",
        _ => "AUTO",
    };

    /// <summary>What each preset spends, in a player's words.</summary>
    public static string QualityDetail(GraphicsQuality quality) => quality switch
    {
        GraphicsQuality.Low => "Sharp sun shadows, no ambient occlusion,\nhalf the particles, shorter draw distance.",
        GraphicsQuality.Medium => "Soft sun shadows, ambient occlusion,\nmost particles, long draw distance.",
        GraphicsQuality.High => "Softest, farthest shadows, ambient occlusion, smooth edges,\nevery particle, full draw distance.",
        _ => "Chosen for this machine: LOW without a graphics card, HIGH with one.\nBelow 100 % the 3D view is drawn smaller and scaled up; the HUD stays sharp.",
    };

    private void ShowValues()
    {
        var q = DesktopSettings.Quality;
        qualityValue.Value = QualityLabel(q);
        var scale = DesktopSettings.RenderScalePercent;
        // A stored 0 is the automatic choice, not a zero-sized picture.
        renderScaleValue.Value = scale == 0 ? "AUTO" : scale + " %";
        detail.Value = QualityDetail(q);
    }
}
