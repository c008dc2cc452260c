/*
 * Builds the settings' GRAPHICS page: a quality button, a render scale slider and a block of
 * detail text, all handed to a GraphicsSettingsPanel that responds to them. Caption and SliderRow
 * come from the desktop page, so the rows match it.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Content.Ui;
using Game.Flow;
using static Game.Content.Ui.UiKit;

namespace Game.Content.Menu;

public static partial class MenuScene
{
    /// <summary>The settings' graphics page: the preset and the render scale, with what the preset spends.</summary>
    private static GameObject GraphicsSettingsScreen(Transform settings)
    {
        var screen = Fill(settings, "GraphicsSettingScreen").gameObject;
        var card = Modal(screen, new Vector2(820f, 520f), "GRAPHICS", Theme.Primary);
        var p = screen.AddComponent<GraphicsSettingsPanel>();
        Caption(card, "QUALITY", 140f);
        p.qualityButton = Button(card, "Quality", "", Center, new Vector2(110f, 140f), new Vector2(300f, 54f), Theme.Secondary, p.NextQuality, Theme.Body);
        // The button is created without text; the panel gets its label as the place for the
        // preset's name.
        p.qualityValue = LabelOf(p.qualityButton);
        // Slides over indexes into RenderScales, not over scale values, so the range grows with
        // the table and only whole steps name an entry.
        p.renderScaleSlider = SliderRow(card, "RENDER SCALE", 60f, 0f, DesktopSettings.RenderScales.Length - 1, out p.renderScaleValue);
        p.renderScaleSlider.WholeNumbers = true;
        p.renderScaleSlider.OnValueChanged.AddPersistentListener(p.RenderScaleChanged);
        p.detail = Label(card, "QualityDetail", "", Theme.Small - 2f, Theme.Muted, Center, new Vector2(0f, -50f), new Vector2(720f, 120f), TextAnchor.MiddleCenter);
        Button(card, "Back", "BACK", Bottom, new Vector2(0f, 24f), new Vector2(260f, 60f), Theme.Secondary, () => screen.SetActive(false));
        screen.SetActive(false);
        return screen;
    }
}
