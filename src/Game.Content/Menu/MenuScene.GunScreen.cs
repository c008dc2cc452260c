/*
 * Builds the armory screen and fills the gun store with what it works on: widgets, the gun table
 * and the stand where guns are shown. GunScreen lays out the top bar, arrows and gun card, then
 * adds two helper components that share the store's widgets. The table is copied from GunCatalog
 * in catalogue order, and the screen is returned hidden.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Content.Catalog;
using Game.Content.Models;
using Game.Content.Ui;
using Game.Flow;
using static Game.Content.Ui.UiKit;

namespace Game.Content.Menu;

public static partial class MenuScene
{
    private static GameObject GunScreen(Transform canvas, menuManager menu, GunStore_1_Manager store)
    {
        var screen = Fill(canvas, "GunScreen").gameObject;
        var s = screen.transform;
        // Spans the window's width: on a wide window the corner buttons sit beyond the reference width.
        var bar = Panel(s, "TopBar", Theme.Shade, Top, Vector2.Zero, new Vector2(0f, 100f)).GetComponent<RectTransform>()!;
        // Anchoring to both top corners stretches the bar with the canvas, which is why it is
        // created with a width of 0; only its height of 100 is fixed.
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = Vector2.One;
        var back = Button(s, "Back", "BACK", TopLeft, new Vector2(40f, -22f), new Vector2(170f, 56f), Theme.Secondary, menu.BackBtn, Theme.Small + 2f);
        Label(s, "Title", "ARMORY", Theme.Heading, Theme.Text, Top, new Vector2(0f, -22f), new Vector2(500f, 56f), TextAnchor.MiddleCenter, true);
        store.totalCash = CashBadge(s, TopRight, new Vector2(-40f, -20f));

        // Anchored at the middle; StoreArrows moves them beside the guns as the window's shape puts them.
        var previous = Button(s, "Previous", "<", Center, new Vector2(-560f, -10f), new Vector2(80f, 110f), Theme.Secondary, store.LastGunBtn, 48f);
        var next = Button(s, "Next", ">", Center, new Vector2(90f, -10f), new Vector2(80f, 110f), Theme.Secondary, store.NextGunBtn, 48f);

        var card = Panel(s, "GunCard", Theme.Card, Right, new Vector2(-40f, -40f), new Vector2(440f, 520f)).transform;
        Panel(card, "Accent", Theme.Primary, Top, Vector2.Zero, new Vector2(440f, 6f));
        store.gunName = Label(card, "GunName", "", Theme.Heading, Theme.Text, Top, new Vector2(0f, -26f), new Vector2(400f, 56f), TextAnchor.MiddleLeft, true);
        Label(card, "PriceCaption", "PRICE", Theme.Small, Theme.Muted, Top, new Vector2(0f, -90f), new Vector2(400f, 30f), TextAnchor.MiddleLeft);
        store.gunPrice = Label(card, "GunPrice", "", Theme.ButtonText, Theme.Gold, Top, new Vector2(0f, -120f), new Vector2(400f, 40f), TextAnchor.MiddleLeft, true);
        // Array position tells the meters apart: 0 is damage, 1 range, 2 inaccuracy. Keep this
        // order in step with the code that fills them.
        store.gameSpecsObj =
        [
            SpecRow(card, "DAMAGE", -190f, GunCatalog.MaxDamage),
            SpecRow(card, "RANGE", -260f, GunCatalog.MaxRange),
            SpecRow(card, "INACCURACY", -330f, GunCatalog.MaxInaccuracy),
        ];
        // Created with a null action, so no click handler is attached here, unlike the other
        // buttons on this screen.
        store.PlayBtn = Button(card, "PlayBuy", GunStore_1_Manager.PlayLabel, Bottom, new Vector2(0f, 30f), new Vector2(380f, 84f), Theme.Primary, null, 40f);
        store.PlayBtn.FirstFocus = true;
        store.PlayBuyBtnTxt = LabelOf(store.PlayBtn);
        // Left and right turn the guns over whichever control has the focus, as the arrows beside the gun do.
        foreach (var b in (Button[])[back, previous, next, store.PlayBtn])
            b.Sideways = d => (d < 0 ? previous : next).OnClick.Invoke();
        // Has the same position and size as the price text; the price is left-aligned and this is
        // right-aligned, so both fit on one line while they stay short.
        var shortfall = Label(card, "Shortfall", "", Theme.Small, Theme.Danger, Top, new Vector2(0f, -120f), new Vector2(400f, 40f), TextAnchor.MiddleRight, true);
        shortfall.RaycastTarget = false;
        // Needs the buy button, its label and the price text, so it is added only after the card
        // is complete.
        screen.AddComponent<StoreAffordability>(a =>
        {
            a.store = store;
            a.buyButton = store.PlayBtn.GetComponent<Image>()!;
            a.buyLabel = store.PlayBuyBtnTxt;
            a.price = store.gunPrice;
            a.shortfall = shortfall;
        });

        screen.AddComponent<StoreArrows>(a =>
        {
            a.store = store;
            a.previous = previous.GetComponent<RectTransform>()!;
            a.next = next.GetComponent<RectTransform>()!;
            a.card = card.gameObject.GetComponent<RectTransform>()!;
        });
        // Has no parent, so it is not under the canvas, and hiding the screen does not hide the
        // stand with it.
        store.gunPos = ModelKit.Node(null, "GunPos", GunStand, new Vector3(-8f, 0f, 0f)).transform;
        // One entry per catalogue gun at the same index, so a gun's number means the same in both
        // arrays and reordering the catalogue reorders the store.
        store.guns = new Guns[GunCatalog.Guns.Length];
        for (var i = 0; i < store.guns.Length; i++)
        {
            var g = GunCatalog.Guns[i];
            store.guns[i] = new Guns
            {
                GunName = g.Name,
                GunPrefab = GunModels.For(g, i),
                GunPrice = g.Price,
                Demage = g.Damage,
                range = g.Range,
                inaccuracy = g.Inaccuracy,
            };
        }
        // Hidden last, with the store's references already set; the store holds its guns and
        // widgets even while the screen is off.
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Caption with a meter 36 below it. Callers space rows 70 apart: DAMAGE at -190 has its meter
    /// at -226, and RANGE follows at -260. The max is the catalogue's limit for that figure, so bar
    /// lengths can be compared from gun to gun.
    /// </summary>
    private static Slider SpecRow(Transform card, string caption, float y, float max)
    {
        Label(card, caption, caption, Theme.Small, Theme.Muted, Top, new Vector2(0f, y), new Vector2(400f, 28f), TextAnchor.MiddleLeft, true);
        return Meter(card, caption + "Meter", Top, new Vector2(0f, y - 36f), new Vector2(400f, 16f), Theme.Primary, max);
    }
}
