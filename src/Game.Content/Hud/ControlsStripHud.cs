using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Content.Ui;
using Game.Controls;
using static Game.Content.Ui.UiKit;

namespace Game.Content.Hud;

/// <summary>The first-time strip naming the main controls of the device in use, in the low band's strip slot.</summary>
public static class ControlsStripHud
{
    public static ControlsStrip Build(Transform slot)
    {
        var size = LowerBand.StripSize;
        var holder = Node(slot, "ControlsStripHolder", Center, Vector2.Zero, size);
        // The play screen takes no focus, but its OK must: a keyboard player reaches it with Enter.
        holder.gameObject.AddComponent<CanvasGroup>(g => g.IgnoreParentGroups = true);
        var strip = Panel(holder.transform, "ControlsStrip", Theme.Card, Center, Vector2.Zero, size);
        var text = Label(strip.transform, "ControlsStripText", "", Theme.Small - 6f, Theme.Text, Left, new Vector2(6f, 0f), new Vector2(size.X - 76f, size.Y - 4f));
        var c = holder.gameObject.AddComponent<ControlsStrip>(s => { s.strip = strip.gameObject; s.text = text; });
        Button(strip.transform, "ControlsStripClose", "OK", Right, new Vector2(-10f, 0f), new Vector2(50f, 40f), Theme.Secondary, c.Dismiss, Theme.Small - 4f);
        strip.gameObject.SetActive(false);
        return c;
    }
}
