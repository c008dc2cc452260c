using System.Numerics;
using Engine.Core;
using Game.Content.Ui;
using Game.Controls;
using static Game.Content.Ui.UiKit;

namespace Game.Content.Hud;

/// <summary>The first-time strip naming the main controls of the device in use, under the kill count, clear of the controls and the crosshair.</summary>
public static class ControlsStripHud
{
    public static ControlsStrip Build(Transform panel)
    {
        var holder = Node(panel, "ControlsStripHolder", Top, new Vector2(0f, -150f), new Vector2(440f, 84f));
        // Narrow enough to clear the touch layout's top right buttons on a 16:9 screen.
        var strip = Panel(holder.transform, "ControlsStrip", Theme.Card, Center, Vector2.Zero, new Vector2(440f, 84f));
        var text = Label(strip.transform, "ControlsStripText", "", Theme.Small - 6f, Theme.Text, Center, new Vector2(-50f, 0f), new Vector2(320f, 80f));
        var c = holder.gameObject.AddComponent<ControlsStrip>(s => { s.strip = strip.gameObject; s.text = text; });
        Button(strip.transform, "ControlsStripClose", "OK", Right, new Vector2(-38f, 0f), new Vector2(56f, 40f), Theme.Secondary, c.Dismiss, Theme.Small - 4f);
        strip.gameObject.SetActive(false);
        return c;
    }
}
