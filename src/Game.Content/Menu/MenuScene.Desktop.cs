/*
 * Builds the DESKTOP settings page as a single column of sliders, toggles and choice buttons, and
 * holds the row helpers that the graphics page shares. DesktopSettingsScreen stores each control
 * and its value text in a DesktopSettingsPanel, then connects the change events to that panel's
 * methods. The helpers only lay out and name widgets; they neither read nor save a setting.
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
    /// <summary>The settings' second page: look, view, HUD, crosshair, window and camera motion choices of a desktop player.</summary>
    private static GameObject DesktopSettingsScreen(Transform settings)
    {
        var screen = Fill(settings, "DesktopSettingScreen").gameObject;
        var card = Modal(screen, new Vector2(820f, 700f), "DESKTOP", Theme.Primary);
        var p = screen.AddComponent<DesktopSettingsPanel>();
        const float step = 47f;
        // Running height of the current row. Each later row lowers it by one step inside its own
        // argument list, so statement order is screen order: LOOK SPEED at 230, INVERT LOOK at
        // 183, FIELD OF VIEW at 136. A row inserted between two others pushes down those after it.
        var y = 230f;
        p.sensitivitySlider = SliderRow(card, "LOOK SPEED", y, DesktopSettings.MinSensitivity, DesktopSettings.MaxSensitivity, out p.sensitivityValue);
        p.invertToggle = ToggleRow(card, "INVERT LOOK", y -= step);
        p.fieldOfViewSlider = SliderRow(card, "FIELD OF VIEW", y -= step, DesktopSettings.MinFieldOfView, DesktopSettings.MaxFieldOfView, out p.fieldOfViewValue);
        p.fieldOfViewSlider.WholeNumbers = true;
        p.hudScaleSlider = SliderRow(card, "HUD SIZE", y -= step, DesktopSettings.MinHudScale, DesktopSettings.MaxHudScale, out p.hudScaleValue);
        p.onScreenButton = ChoiceRow(card, "ON-SCREEN CONTROLS", "OnScreenControls", y -= step, p.NextOnScreenControls, out p.onScreenValue);
        p.crosshairSizeSlider = SliderRow(card, "CROSSHAIR SIZE", y -= step, DesktopSettings.MinCrosshairSize, DesktopSettings.MaxCrosshairSize, out p.crosshairSizeValue);
        p.crosshairColourButton = ChoiceRow(card, "CROSSHAIR COLOUR", "CrosshairColour", y -= step, p.NextCrosshairColour, out p.crosshairColourValue);
        p.windowButton = ChoiceRow(card, "WINDOW", "WindowMode", y -= step, p.NextWindowMode, out p.windowValue);
        p.vsyncToggle = ToggleRow(card, "VSYNC", y -= step);
        // The slider picks an index into FpsCaps, not a frame rate, so its range follows the
        // length of the table. WholeNumbers below keeps it from stopping between two entries.
        p.fpsCapSlider = SliderRow(card, "FRAME CAP", y -= step, 0f, DesktopSettings.FpsCaps.Length - 1, out p.fpsCapValue);
        p.fpsCapSlider.WholeNumbers = true;
        // The last row, at -240, reads y - step without storing it. A row added after this one
        // needs y -= step here, or both would land at the same height.
        p.cameraMotionSlider = SliderRow(card, "CAMERA MOTION", y - step, 0f, 100f, out p.cameraMotionValue);
        p.cameraMotionSlider.WholeNumbers = true;

        // Connected after the panel's fields are filled, so no change raised during the building
        // above can reach a handler while some are still null. The choice buttons have no line
        // here, as ChoiceRow is given their handlers directly.
        p.sensitivitySlider.OnValueChanged.AddPersistentListener(p.SensitivityChanged);
        p.invertToggle.OnValueChanged.AddPersistentListener(p.InvertChanged);
        p.fieldOfViewSlider.OnValueChanged.AddPersistentListener(p.FieldOfViewChanged);
        p.hudScaleSlider.OnValueChanged.AddPersistentListener(p.HudScaleChanged);
        p.crosshairSizeSlider.OnValueChanged.AddPersistentListener(p.CrosshairSizeChanged);
        p.vsyncToggle.OnValueChanged.AddPersistentListener(p.VSyncChanged);
        p.fpsCapSlider.OnValueChanged.AddPersistentListener(p.FpsCapChanged);
        p.cameraMotionSlider.OnValueChanged.AddPersistentListener(p.CameraMotionChanged);
        Button(card, "Back", "BACK", Bottom, new Vector2(0f, 20f), new Vector2(260f, 56f), Theme.Secondary, () => screen.SetActive(false));
        screen.SetActive(false);
        return screen;
    }

    /// <summary>A caption and a button that steps through the choices, its label showing the one made.</summary>
    private static Button ChoiceRow(Transform card, string caption, string name, float y, Action next, out Text value)
    {
        // The out value is the button's own label, not a separate text beside it, so writing the
        // current choice there changes the button's face. The name is passed apart from the
        // caption and used for the button node only.
        Caption(card, caption, y);
        var button = Button(card, name, "", Center, new Vector2(110f, y), new Vector2(300f, 44f), Theme.Secondary, next, Theme.Body);
        value = LabelOf(button);
        return button;
    }

    private static void Caption(Transform card, string caption, float y) =>
        Label(card, Id(caption), caption, Theme.Body, Theme.Text, Center, new Vector2(-230f, y), new Vector2(300f, 40f), TextAnchor.MiddleLeft, true);

    /// <summary>
    /// Turns a caption into a node name by dropping spaces only: "LOOK SPEED" gives "LOOKSPEED",
    /// and its slider "LOOKSPEEDSlider". Captions on one card should differ in more than spaces,
    /// and rewording one renames its nodes.
    /// </summary>
    private static string Id(string caption) => caption.Replace(" ", "", StringComparison.Ordinal);

    /// <summary>
    /// Caption, slider and value text sit side by side: the slider covers -50 to 210 and the value
    /// 240 to 390, inside a card reaching 410. The graphics page uses this too, so a layout change
    /// shows on both.
    /// </summary>
    private static Slider SliderRow(Transform card, string caption, float y, float min, float max, out Text value)
    {
        Caption(card, caption, y);
        var slider = Slider(card, Id(caption) + "Slider", Center, new Vector2(80f, y), new Vector2(260f, 20f), Theme.Primary, min, max);
        value = Label(card, Id(caption) + "Value", "", Theme.Body, Theme.Muted, Center, new Vector2(315f, y), new Vector2(150f, 40f), TextAnchor.MiddleLeft);
        return slider;
    }

    /// <summary>
    /// The box is 40 wide at -26, so its left edge at -46 nearly lines up with the sliders' -50.
    /// </summary>
    private static Toggle ToggleRow(Transform card, string caption, float y)
    {
        Caption(card, caption, y);
        return Toggle(card, Id(caption) + "On", Center, new Vector2(-26f, y), 40f);
    }
}
