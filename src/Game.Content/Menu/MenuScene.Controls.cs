using System.Numerics;
using Engine.Core;
using Engine.Inputs;
using Engine.Platform;
using Engine.UI;
using Game.Content.Ui;
using Game.Controls;
using static Game.Content.Ui.UiKit;

namespace Game.Content.Menu;

public static partial class MenuScene
{
    private static readonly float[] SlotX = [-170f, 10f, 190f];
    private const float SideX = 450f;

    /// <summary>The settings' CONTROLS page: the bindings a page at a time, aim mode and stick tuning beside them.</summary>
    private static GameObject ControlsSettingsScreen(Transform settings)
    {
        var screen = Fill(settings, "ControlsSettingScreen").gameObject;
        var card = Modal(screen, new Vector2(1220f, 690f), "CONTROLS", Theme.Primary);
        var p = screen.AddComponent<ControlsPanel>();
        Head(card, "ACTION", -430f);
        Head(card, "KEY", SlotX[0]);
        Head(card, "KEY 2", SlotX[1]);
        Head(card, "GAMEPAD", SlotX[2]);
        p.actionNames = new Text[ControlsPanel.RowsPerPage];
        p.slotLabels = new Text[ControlsPanel.RowsPerPage * ControlAction.Slots];
        for (var row = 0; row < ControlsPanel.RowsPerPage; row++)
        {
            var y = 185f - row * 42f;
            p.actionNames[row] = Label(card, "Action" + row, "", Theme.Small, Theme.Text, Center, new Vector2(-430f, y), new Vector2(300f, 38f), TextAnchor.MiddleLeft, true);
            for (var s = 0; s < ControlAction.Slots; s++)
            {
                var (r, slot) = (row, s);
                var b = Button(card, $"Slot{row}_{s}", "", Center, new Vector2(SlotX[s], y), new Vector2(172f, 38f), Theme.Secondary, () => p.Pick(r, slot), Theme.Small - 4f);
                p.slotLabels[row * ControlAction.Slots + s] = LabelOf(b);
            }
        }
        Button(card, "PreviousPage", "<", Center, new Vector2(-110f, -195f), new Vector2(80f, 40f), Theme.Secondary, p.PreviousPage);
        p.pageLabel = Label(card, "Page", "", Theme.Small, Theme.Muted, Center, new Vector2(0f, -195f), new Vector2(120f, 40f));
        Button(card, "NextPage", ">", Center, new Vector2(110f, -195f), new Vector2(80f, 40f), Theme.Secondary, p.NextPage);
        p.message = Label(card, "Message", "", Theme.Small - 2f, Theme.Gold, Center, new Vector2(0f, -237f), new Vector2(1100f, 34f));

        Label(card, "AimCaption", "AIM", Theme.Small, Theme.Text, Center, new Vector2(SideX, 200f), new Vector2(240f, 34f), TextAnchor.MiddleCenter, true);
        p.aimValue = LabelOf(Button(card, "AimMode", "", Center, new Vector2(SideX, 160f), new Vector2(200f, 44f), Theme.Secondary, p.ToggleAimMode, Theme.Small));
        p.stickSpeed = SideSlider(card, "STICK SPEED", 105f, DeviceSettings.MinPadSensitivity, DeviceSettings.MaxPadSensitivity, out p.stickSpeedValue);
        p.deadZone = SideSlider(card, "DEAD ZONE", 40f, 0f, DeviceSettings.MaxPadDeadZone, out p.deadZoneValue);
        p.curve = SideSlider(card, "RESPONSE CURVE", -25f, DeviceSettings.MinPadCurve, DeviceSettings.MaxPadCurve, out p.curveValue);
        p.slowdown = SideSlider(card, "AIM SLOW-DOWN", -90f, 0f, ControlSettings.MaxAimSlowdown, out p.slowdownValue);
        Label(card, "InvertCaption", "INVERT STICK", Theme.Small, Theme.Text, Center, new Vector2(SideX - 40f, -150f), new Vector2(200f, 34f), TextAnchor.MiddleLeft, true);
        p.invert = Toggle(card, "InvertStick", Center, new Vector2(SideX + 100f, -150f), 40f);

        p.stickSpeed.OnValueChanged.AddPersistentListener(p.StickSpeedChanged);
        p.deadZone.OnValueChanged.AddPersistentListener(p.DeadZoneChanged);
        p.curve.OnValueChanged.AddPersistentListener(p.CurveChanged);
        p.slowdown.OnValueChanged.AddPersistentListener(p.SlowdownChanged);
        p.invert.OnValueChanged.AddPersistentListener(p.InvertChanged);
        Button(card, "Reset", "RESET TO DEFAULTS", Bottom, new Vector2(-170f, 24f), new Vector2(320f, 56f), Theme.Danger, p.ResetToDefaults, Theme.Body);
        Button(card, "Back", "BACK", Bottom, new Vector2(170f, 24f), new Vector2(260f, 56f), Theme.Secondary, () => screen.SetActive(false));
        screen.SetActive(false);
        return screen;
    }

    private static void Head(Transform card, string caption, float x) =>
        Label(card, Id(caption) + "Head", caption, Theme.Small - 4f, Theme.Muted, Center, new Vector2(x, 232f), new Vector2(x < -300f ? 300f : 180f, 28f), x < -300f ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter, true);

    private static Slider SideSlider(Transform card, string caption, float y, float min, float max, out Text value)
    {
        Label(card, Id(caption), caption, Theme.Small - 4f, Theme.Text, Center, new Vector2(SideX - 50f, y + 16f), new Vector2(180f, 28f), TextAnchor.MiddleLeft, true);
        value = Label(card, Id(caption) + "Value", "", Theme.Small - 4f, Theme.Muted, Center, new Vector2(SideX + 80f, y + 16f), new Vector2(80f, 28f), TextAnchor.MiddleRight);
        return Slider(card, Id(caption) + "Slider", Center, new Vector2(SideX, y - 10f), new Vector2(240f, 18f), Theme.Primary, min, max);
    }
}
