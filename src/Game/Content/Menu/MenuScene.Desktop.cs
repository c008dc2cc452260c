/*
 * Builds the desktop settings page in code and wires it to a DesktopSettingsPanel. The row helpers
 * create the controls, their references go into the panel's fields, and the panel's methods are
 * then attached as change handlers. The page starts hidden and its BACK button only hides it
 * again.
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
    /// <summary>The settings' second page: look, view, HUD and window choices of a desktop player.</summary>
    private static GameObject DesktopSettingsScreen(Transform settings)
    {
        var screen = Fill(settings, "DesktopSettingScreen").gameObject;
        var card = Modal(screen, new Vector2(820f, 640f), "DESKTOP", Theme.Primary);
        var p = screen.AddComponent<DesktopSettingsPanel>();
        // Rows are 65 units apart, from 200 down to -190; a new row needs a free step or a taller
        // card.
        p.sensitivitySlider = SliderRow(card, "LOOK SPEED", 200f, DesktopSettings.MinSensitivity, DesktopSettings.MaxSensitivity, out p.sensitivityValue);
        p.invertToggle = ToggleRow(card, "INVERT LOOK", 135f);
        p.fieldOfViewSlider = SliderRow(card, "FIELD OF VIEW", 70f, DesktopSettings.MinFieldOfView, DesktopSettings.MaxFieldOfView, out p.fieldOfViewValue);
        p.fieldOfViewSlider.WholeNumbers = true;
        p.hudScaleSlider = SliderRow(card, "HUD SIZE", 5f, DesktopSettings.MinHudScale, DesktopSettings.MaxHudScale, out p.hudScaleValue);
        Caption(card, "WINDOW", -60f);
        p.windowButton = Button(card, "WindowMode", "", Center, new Vector2(110f, -60f), new Vector2(300f, 54f), Theme.Secondary, p.NextWindowMode, Theme.Body);
        p.windowValue = LabelOf(p.windowButton);
        p.vsyncToggle = ToggleRow(card, "VSYNC", -125f);
        // The slider picks a position in FpsCaps, not a frame rate, so it ends at Length - 1 and
        // moves in whole steps.
        p.fpsCapSlider = SliderRow(card, "FRAME CAP", -190f, 0f, DesktopSettings.FpsCaps.Length - 1, out p.fpsCapValue);
        p.fpsCapSlider.WholeNumbers = true;

        // Change handlers are attached once all controls are in the panel's fields, so none can
        // run on a half-filled panel.
        p.sensitivitySlider.OnValueChanged.AddPersistentListener(p.SensitivityChanged);
        p.invertToggle.OnValueChanged.AddPersistentListener(p.InvertChanged);
        p.fieldOfViewSlider.OnValueChanged.AddPersistentListener(p.FieldOfViewChanged);
        p.hudScaleSlider.OnValueChanged.AddPersistentListener(p.HudScaleChanged);
        p.vsyncToggle.OnValueChanged.AddPersistentListener(p.VSyncChanged);
        p.fpsCapSlider.OnValueChanged.AddPersistentListener(p.FpsCapChanged);
        Button(card, "Back", "BACK", Bottom, new Vector2(0f, 24f), new Vector2(260f, 60f), Theme.Secondary, () => screen.SetActive(false));
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// The left column: centred on -260 and 240 wide, it ends at -140, clear of the controls.
    /// </summary>
    private static void Caption(Transform card, string caption, float y) =>
        Label(card, Id(caption), caption, Theme.Body, Theme.Text, Center, new Vector2(-260f, y), new Vector2(240f, 40f), TextAnchor.MiddleLeft, true);

    /// <summary>
    /// Makes object names from captions: "LOOK SPEED" gives "LOOKSPEED", and its slider
    /// "LOOKSPEEDSlider". Two rows with the same caption would get the same names.
    /// </summary>
    private static string Id(string caption) => caption.Replace(" ", "", StringComparison.Ordinal);

    /// <summary>
    /// The slider spans -50 to 210 and the value text starts at 240. The text is left empty here
    /// and handed back for the panel to fill.
    /// </summary>
    private static Slider SliderRow(Transform card, string caption, float y, float min, float max, out Text value)
    {
        Caption(card, caption, y);
        var slider = Slider(card, Id(caption) + "Slider", Center, new Vector2(80f, y), new Vector2(260f, 20f), Theme.Primary, min, max);
        value = Label(card, Id(caption) + "Value", "", Theme.Body, Theme.Muted, Center, new Vector2(300f, y), new Vector2(120f, 40f), TextAnchor.MiddleLeft);
        return slider;
    }

    /// <summary>
    /// At 44 wide and centred on -26, the box starts at -48, nearly in line with the sliders' left
    /// ends.
    /// </summary>
    private static Toggle ToggleRow(Transform card, string caption, float y)
    {
        Caption(card, caption, y);
        return Toggle(card, Id(caption) + "On", Center, new Vector2(-26f, y), 44f);
    }
}
