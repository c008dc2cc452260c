/*
 * Builds the touch layer's status panel (health, cash, coins) and its ammo panel. Captions are
 * fixed, while the value texts and the health bar are returned so that PlayerHud.Build can put
 * them in HudParts. Health and ammo widgets also go to DesktopHud.Build. The starting values are
 * placeholders until something writes to the texts.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Content.Ui;
using static Game.Content.Ui.UiKit;

namespace Game.Content.Hud;

public static partial class PlayerHud
{
    private static (Text health, Image bar, Text cash, Text coins, Text ammo, Text reserve) Readouts(Transform parent)
    {
        // Two 44-unit rows fill the panel: health from 8 to 52 below its top edge, cash and coins
        // from 62 to 106 of 118.
        var panel = Panel(parent, "Status", Theme.Card, TopLeft, new Vector2(30f, -100f), new Vector2(330f, 118f)).transform;
        Label(panel, "HealthCaption", "HP", Theme.Small, Theme.Muted, TopLeft, new Vector2(16f, -8f), new Vector2(50f, 44f), TextAnchor.MiddleLeft, true);
        var health = Label(panel, "Health", "100", 34f, Theme.Text, TopLeft, new Vector2(62f, -8f), new Vector2(90f, 44f), TextAnchor.MiddleLeft, true);
        // Track and bar share one rectangle, and the track is created first so that it lies behind
        // and shows where the bar is not filled.
        Panel(panel, "HealthBack", Theme.Track, TopLeft, new Vector2(150f, -20f), new Vector2(164f, 20f));
        var bar = Panel(panel, "HealthBar", Theme.Success, TopLeft, new Vector2(150f, -20f), new Vector2(164f, 20f));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.gameObject.AddComponent<HealthTint>(t => { t.bar = bar; t.number = health; });
        Label(panel, "CashCaption", "CASH", Theme.Small, Theme.Muted, TopLeft, new Vector2(16f, -62f), new Vector2(70f, 44f), TextAnchor.MiddleLeft, true);
        var cash = Label(panel, "Cash", "0", 28f, Theme.Success, TopLeft, new Vector2(84f, -62f), new Vector2(90f, 44f), TextAnchor.MiddleLeft, true);
        Label(panel, "CoinCaption", "COINS", Theme.Small, Theme.Muted, TopLeft, new Vector2(180f, -62f), new Vector2(80f, 44f), TextAnchor.MiddleLeft, true);
        var coins = Label(panel, "Coins", "0", 28f, Theme.Gold, TopLeft, new Vector2(258f, -62f), new Vector2(60f, 44f), TextAnchor.MiddleLeft, true);

        // A card of the left column like the ones above it: the bottom edge stays clear for the stick,
        // the run button and the aim button, which meet in the middle on narrower screens.
        var ammoPanel = Panel(parent, "Ammo", Theme.Card, TopLeft, new Vector2(30f, -332f), new Vector2(330f, 56f)).transform;
        Label(ammoPanel, "Caption", "AMMO", Theme.Small, Theme.Muted, Left, new Vector2(16f, 0f), new Vector2(90f, 40f), TextAnchor.MiddleLeft, true);
        // Right-aligned up to x 200, with the slash at 204 to 224 and the reserve left-aligned
        // from 228, so both numbers stay next to the slash however many digits they have.
        var ammo = Label(ammoPanel, "Magazine", "-", 34f, Theme.Text, Left, new Vector2(110f, 0f), new Vector2(90f, 50f), TextAnchor.MiddleRight, true);
        Label(ammoPanel, "Slash", "/", 26f, Theme.Muted, Left, new Vector2(204f, 0f), new Vector2(20f, 50f), TextAnchor.MiddleCenter, true);
        var reserve = Label(ammoPanel, "Reserve", "-", 26f, Theme.Muted, Left, new Vector2(228f, 0f), new Vector2(90f, 50f), TextAnchor.MiddleLeft, true);
        return (health, bar, cash, coins, ammo, reserve);
    }
}
