using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Content.Ui;
using Game.Flow;
using Velkano;
using static Game.Content.Ui.UiKit;

namespace Game.Content.Hud;

/// <summary>
/// The HUD of a keyboard, mouse or gamepad player: health at the bottom left, the weapon in hand with its ammo
/// and the grenade counts at the bottom right, and a prompt naming the key to press at a door; the middle of
/// the view stays clear. It mirrors the touch layer's readouts, which the player and the selector write.
/// </summary>
public static class DesktopHud
{
    /// <summary>The desktop layer, mirroring the touch layer's health, health bar, ammo, reserve and grenade counts.</summary>
    public static CanvasGroup Build(Transform gameplayPanel, Text touchHealth, Image touchBar, Text touchAmmo, Text touchReserve, Text grenades, Text smokes)
    {
        var layer = Fill(gameplayPanel, "DesktopHud");
        var group = layer.gameObject.AddComponent<CanvasGroup>(g => { g.Alpha = 0f; g.BlocksRaycasts = false; });
        layer.gameObject.AddComponent<AdSafeArea>(a => a.sceneId = AdsHook.GameplayScene);
        var t = layer.transform;

        var vitals = Panel(t, "Vitals", Theme.Card, BottomLeft, new Vector2(30f, 24f), new Vector2(300f, 60f)).transform;
        Label(vitals, "Caption", "HP", Theme.Small, Theme.Muted, Left, new Vector2(16f, 0f), new Vector2(44f, 40f), TextAnchor.MiddleLeft, true);
        var health = Label(vitals, "Health", "", 32f, Theme.Text, Left, new Vector2(58f, 0f), new Vector2(86f, 48f), TextAnchor.MiddleLeft, true);
        Panel(vitals, "HealthBack", Theme.Track, Left, new Vector2(146f, 0f), new Vector2(138f, 16f));
        var bar = Panel(vitals, "HealthBar", Theme.Success, Left, new Vector2(146f, 0f), new Vector2(138f, 16f));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;

        var card = Panel(t, "Weapon", Theme.Card, BottomRight, new Vector2(-30f, 24f), new Vector2(380f, 92f)).transform;
        var name = Label(card, "Name", "", Theme.Small, Theme.Text, TopLeft, new Vector2(16f, -6f), new Vector2(220f, 40f), TextAnchor.MiddleLeft, true);
        var ammoRow = Node(card, "AmmoRow", TopRight, new Vector2(-14f, -2f), new Vector2(150f, 48f)).transform;
        var ammo = Label(ammoRow, "Magazine", "", 36f, Theme.Text, Left, Vector2.Zero, new Vector2(74f, 48f), TextAnchor.MiddleRight, true);
        var reserve = Label(ammoRow, "Reserve", "", Theme.Small, Theme.Muted, Right, Vector2.Zero, new Vector2(70f, 40f), TextAnchor.MiddleLeft, true);
        Label(card, "NadeCaption", "NADE", Theme.Small - 2f, Theme.Muted, BottomLeft, new Vector2(16f, 6f), new Vector2(70f, 34f), TextAnchor.MiddleLeft, true);
        var nades = Label(card, "Nades", "", Theme.Body, Theme.Gold, BottomLeft, new Vector2(84f, 6f), new Vector2(50f, 34f), TextAnchor.MiddleLeft, true);
        Label(card, "SmokeCaption", "SMOKE", Theme.Small - 2f, Theme.Muted, BottomLeft, new Vector2(150f, 6f), new Vector2(84f, 34f), TextAnchor.MiddleLeft, true);
        var smoke = Label(card, "Smokes", "", Theme.Body, Theme.Gold, BottomLeft, new Vector2(232f, 6f), new Vector2(50f, 34f), TextAnchor.MiddleLeft, true);

        // On the low band's caption line, where nothing covers the view's middle.
        var prompt = Panel(t, "Prompt", Theme.Shade, Bottom, new Vector2(0f, LowerBand.Foot), LowerBand.CaptionSize);
        var promptText = Label(prompt.transform, "Text", "", Theme.Body, Theme.Text, Center, Vector2.Zero, new Vector2(300f, 40f), TextAnchor.MiddleCenter, true);
        prompt.gameObject.SetActive(false);

        layer.gameObject.AddComponent<DesktopReadouts>(r =>
        {
            r.touchHealth = touchHealth;
            r.touchBar = touchBar;
            r.touchAmmo = touchAmmo;
            r.touchReserve = touchReserve;
            r.touchGrenades = grenades;
            r.touchSmokes = smokes;
            r.health = health;
            r.bar = bar;
            r.weaponName = name;
            r.ammoRow = ammoRow.gameObject;
            r.ammo = ammo;
            r.reserve = reserve;
            r.grenades = nades;
            r.smokes = smoke;
            r.prompt = prompt.gameObject;
            r.promptText = promptText;
        });
        return group;
    }
}
