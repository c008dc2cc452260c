/*
 * Builds the level selection screen from code and wires it to a LevelManager, whose fields Build
 * fills in as the pieces are made. The mode panel starts visible, while the level panel, each
 * mode's list and the loading screen are built switched off. Card and level buttons only call the
 * manager's methods, so the layout lives here and the switching between panels does not. Order
 * matters in Build: the level panel supplies the scroll view that the mode lists are then hung in.
 * Modes and levels count from 1, but the arrays that hold them count from 0.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.LevelScenes;
using Game.Content.Loading;
using Game.Content.Models;
using Game.Content.Ui;
using Game.Dressing;
using Game.Flow;
using Velkano;
using static Game.Content.Ui.UiKit;

namespace Game.Content.Selection;

/// <summary>Build index 2: three mode cards, then the chosen mode's level buttons in one scroll view.</summary>
public static class SelectionScene
{
    public const string Name = "LevelSelection";
    private const float ButtonWidth = 200f;
    private const float ButtonGap = 24f;
    private const float ViewportWidth = 1160f;
    private const float ViewY = -40f;
    private const float ViewHeight = 440f;
    /// <summary>
    /// Space between the view and the hint below it. The view's lower edge is at -40 - 220 = -260,
    /// and half the hint's height of 30 also comes off, so the hint's centre lands at -289.
    /// </summary>
    private const float HintGap = 14f;

    public static void Build()
    {
        ModelKit.MainCamera(null, new Vector3(0f, 1f, -10f), Vector3.Zero, Theme.Backdrop, CameraClearFlags.SolidColor);
        var manager = new GameObject("LevelManager").AddComponent<LevelManager>();
        var canvas = Canvas("SelectionCanvas", 0);
        // The mode cards and the native advert under them need the whole reference height, whatever the window.
        canvas.gameObject.AddComponent<FitInsideCanvas>();
        var c = canvas.transform;
        Cover(c, "Backdrop", Theme.Backdrop, false);
        // Spans the window's width: on a wide window the corner buttons sit beyond the reference width.
        var bar = Panel(c, "TopBar", Theme.Shade, Top, Vector2.Zero, new Vector2(0f, 100f)).GetComponent<RectTransform>()!;
        // With the anchors on both top corners, the bar's width of 0 is measured against the
        // canvas width, so 0 means full width and only the height of 100 is fixed.
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = Vector2.One;
        var cash = CashBadge(c, TopRight, new Vector2(-40f, -20f));

        manager.modePanel = ModePanel(c, manager);
        // Has to run before the lists are made: it sets mainscroller, and the loop below finds the
        // lists' parent through that scroller's Content.
        manager.levelPanel = LevelPanel(c, manager, out manager.mainscroller);
        manager.modes = new Modes[LevelCatalog.ModeCount];
        // At this point Content is still the empty "Contents" rect, so its parent is the masked
        // view; each list becomes a sibling of that rect and is clipped by the same mask.
        for (var m = 1; m <= LevelCatalog.ModeCount; m++)
            manager.modes[m - 1] = LevelList(manager.mainscroller.Content!.transform.Parent!, manager, m);
        // Replaces the empty rect with mode 1's list. LevelListView reads the Content's width
        // every frame, so the view's width and the hint follow whichever list is set here.
        manager.mainscroller.Content = manager.modes[0].levelContentRect;
        manager.totalCash = [cash];
        // Made last, so that it draws over both panels when it is switched on.
        manager.loadingScreen = LoadingScreen(c);
    }

    private static GameObject ModePanel(Transform canvas, LevelManager manager)
    {
        var panel = Fill(canvas, "ModePanel").gameObject;
        var p = panel.transform;
        Button(p, "BackToStore", "BACK", TopLeft, new Vector2(40f, -22f), new Vector2(170f, 56f), Theme.Secondary, manager.backtoStore, Theme.Small + 2f);
        Label(p, "Title", "SELECT MODE", Theme.Heading, Theme.Text, Top, new Vector2(0f, -22f), new Vector2(600f, 56f), TextAnchor.MiddleCenter, true);
        // Cards are 370 wide and 400 apart, centred on mode 2: x is -400, 0 and 400, which leaves
        // gaps of 30. Another mode would go to 800 and put the row off centre.
        for (var m = 1; m <= LevelCatalog.ModeCount; m++)
        {
            var plan = LevelCatalog.Mode(m);
            // A copy for the click handler. The loop variable is shared by all passes, so
            // capturing m itself would make every card select the value it holds after the loop
            // ends.
            var mode = m;
            var card = Panel(p, "Mode" + m, Theme.Card, Center, new Vector2((m - 2) * 400f, 20f), new Vector2(370f, 460f)).transform;
            Panel(card, "Accent", plan.Accent, Top, Vector2.Zero, new Vector2(370f, 10f));
            // Asked for while the screen is built, as the cards show at once; the level buttons
            // wait for LevelPicture instead.
            Panel(card, "Picture", Color.White, Top, new Vector2(0f, -40f), new Vector2(310f, 150f)).Texture = LevelPictures.Request(mode, 1);
            Label(card, "Number", "MODE " + mode.ToString(CultureInfo.InvariantCulture), Theme.Small, plan.Accent, Top, new Vector2(0f, -206f), new Vector2(320f, 30f), TextAnchor.MiddleCenter, true);
            Label(card, "Name", plan.Title, Theme.ButtonText + 2f, Theme.Text, Top, new Vector2(0f, -238f), new Vector2(340f, 44f), TextAnchor.MiddleCenter, true);
            Label(card, "Blurb", plan.Blurb, Theme.Small, Theme.Muted, Top, new Vector2(0f, -290f), new Vector2(320f, 60f), TextAnchor.UpperCenter);
            Button(card, "Select", "SELECT", Bottom, new Vector2(0f, 26f), new Vector2(310f, 70f), plan.Accent, () => manager.modeBtn(mode), Theme.ButtonText, true).FirstFocus = m == 1;
        }
        // Short enough to leave a clear gap under the cards when it has to sit below them.
        var native = AdPlacements.Native(panel.GetComponent<RectTransform>()!, 1).Place(Anchors.BottomCenter, new Vector2(0f, 5f), new Vector2(420f, 116f));
        native.gameObject.AddComponent<BannerClearance>(b => b.sceneId = 1);
        return panel;
    }

    private static GameObject LevelPanel(Transform canvas, LevelManager manager, out ScrollRect scroller)
    {
        var panel = Fill(canvas, "LevelPanel").gameObject;
        panel.AddComponent<AdSafeArea>(a => a.sceneId = AdsHook.MenuScene);
        var p = panel.transform;
        Button(p, "BackToModes", "MODES", TopLeft, new Vector2(40f, -22f), new Vector2(170f, 56f), Theme.Secondary, manager.backtoModes, Theme.Small + 2f);
        Label(p, "Title", "SELECT LEVEL", Theme.Heading, Theme.Text, Top, new Vector2(0f, -22f), new Vector2(600f, 56f), TextAnchor.MiddleCenter, true);
        var view = Panel(p, "Scroll", Theme.Card, Center, new Vector2(0f, ViewY), new Vector2(ViewportWidth, ViewHeight));
        view.gameObject.AddComponent<RectMask>();
        // Kept in a local because a lambda can't capture an out parameter, and the LevelListView
        // setup below needs the scroller.
        var scroll = view.gameObject.AddComponent<ScrollRect>(s => { s.Horizontal = true; s.Vertical = false; });
        scroller = scroll;
        var holder = Fill(view.transform, "Contents");
        scroller.Content = holder;
        // Hung under the list, not on the bottom edge: the edge rises over a banner's strip and would meet the list.
        var hint = Label(p, "Hint", LevelListView.TouchHint, Theme.Small, Theme.Muted, Center, new Vector2(0f, ViewY - ViewHeight * 0.5f - HintGap - 15f), new Vector2(600f, 30f));
        panel.AddComponent<LevelListView>(l =>
        {
            l.view = view.GetComponent<RectTransform>()!;
            l.scroller = scroll;
            l.hint = hint;
            // The view never gets narrower than this. For a list 1384 wide, room for 1500 gives a
            // view of 1384 and no hint, while room for 1200 gives a view of 1200 with the hint
            // shown.
            l.minWidth = ViewportWidth;
            l.margin = 40f;
        });
        // Switched off before Build adds the level buttons, so they are made under an inactive
        // parent and don't request their pictures until shown.
        panel.SetActive(false);
        return panel;
    }

    private static Modes LevelList(Transform holder, LevelManager manager, int mode)
    {
        var plan = LevelCatalog.Mode(mode);
        var count = LevelCatalog.LevelCount(mode);
        // The 40 is a margin of 32 at each end less the gap counted after the last button. Five
        // levels give 40 + 5 * 224 = 1160, exactly the viewport; a shorter list is widened to that
        // below, and a sixth level makes it 1384.
        var width = 40f + count * (ButtonWidth + ButtonGap);
        var content = Node(holder, "Mode" + mode + "Levels", Left, Vector2.Zero, new Vector2(MathF.Max(width, ViewportWidth), 440f));
        Label(content.transform, "ModeName", plan.Title, Theme.ButtonText, plan.Accent, TopLeft, new Vector2(32f, -22f), new Vector2(600f, 44f), TextAnchor.MiddleLeft, true);
        var buttons = new GameObject[count];
        for (var i = 0; i < count; i++)
            buttons[i] = LevelButton(content.transform, manager, mode, i + 1, new Vector2(32f + i * (ButtonWidth + ButtonGap), -30f));
        content.gameObject.SetActive(false);
        // The array index is the level less one. Both levelContent and levelContentRect refer to
        // the same list, one for switching it on and off, the other for the scroller.
        return new Modes { levels = buttons, levelContent = content.gameObject, levelContentRect = content, playerPref = plan.ProgressKey };
    }

    /// <summary>Child 0 is the unlocked marker, child 1 the spinning decoration; both start off, as does the button. The level's picture fills its middle.</summary>
    private static GameObject LevelButton(Transform content, LevelManager manager, int mode, int level, Vector2 pos)
    {
        var plan = LevelCatalog.Mode(mode);
        var rt = Node(content, "Level" + level, Left, pos, new Vector2(ButtonWidth, 260f));
        rt.gameObject.AddComponent<Image>(i => i.Color = Theme.Locked);
        // The focus starts on the newest level that is open.
        var button = rt.gameObject.AddComponent<Button>(x => { x.Interactable = false; x.FirstFocus = true; });
        // No copy is needed here, since level is a parameter and each call has its own. The mode
        // is not passed along.
        button.OnClick.AddPersistentListener(() => manager.levelBtn(level));
        var b = rt.transform;
        // The marker and then the spinner must stay the first two things added to the button,
        // because they are known by child index. The "PLAY" label goes under the marker and so
        // doesn't shift the count.
        var marker = Panel(b, "Unlocked", plan.Accent, Bottom, Vector2.Zero, new Vector2(ButtonWidth, 56f));
        marker.RaycastTarget = false;
        Label(marker.transform, "Play", "PLAY", Theme.Body, Theme.Backdrop, Center, Vector2.Zero, new Vector2(ButtonWidth, 56f), TextAnchor.MiddleCenter, true);
        marker.gameObject.SetActive(false);
        // In the top corner, small enough that its corners, turning, clear the caption and the picture.
        var spinner = Panel(b, "Spinner", plan.Accent, TopLeft, new Vector2(14f, -12f), new Vector2(22f, 22f));
        spinner.RaycastTarget = false;
        // Only the turning is off; the square itself is still drawn on a locked level.
        spinner.gameObject.AddComponent<Rotator>(r => { r.z = 2f; r.Enabled = false; });
        // The button tints its picture, so a locked level shows dimmed.
        var picture = Panel(b, "Picture", Color.White, Top, new Vector2(0f, -44f), new Vector2(188f, 150f));
        picture.RaycastTarget = false;
        // The texture is left empty so that LevelPicture fills it on first showing. For level 1 it
        // gets the texture the mode card asked for, as pictures are kept by mode and level.
        picture.gameObject.AddComponent<LevelPicture>(p => { p.mode = mode; p.level = level; p.image = picture; });
        button.TargetGraphic = picture;
        // The number keeps a dark ground of its own over a bright sky or sand.
        Panel(b, "Badge", Theme.Shade.WithAlpha(0.7f), Center, new Vector2(0f, 22f), new Vector2(76f, 76f)).RaycastTarget = false;
        Label(b, "Caption", "LEVEL", Theme.Small, Theme.Muted, Top, new Vector2(0f, -10f), new Vector2(ButtonWidth, 30f), TextAnchor.MiddleCenter, true);
        Label(b, "Number", level.ToString(CultureInfo.InvariantCulture), 56f, Theme.Text, Center, new Vector2(0f, 22f), new Vector2(ButtonWidth, 90f), TextAnchor.MiddleCenter, true);
        // Takes the same strip, 200 by 56 at the bottom, as the "PLAY" marker, so the two must not
        // show together.
        var locked = Label(b, "Locked", "LOCKED", Theme.Small, Theme.Muted, Bottom, Vector2.Zero, new Vector2(ButtonWidth, 56f), TextAnchor.MiddleCenter, true);
        locked.RaycastTarget = false;
        // Sits on the button and not on the caption: it switches the caption off, and on that
        // object it would stop its own updates and could not bring it back.
        rt.gameObject.AddComponent<LockedCaption>(c => { c.button = button; c.caption = locked.gameObject; });
        return rt.gameObject;
    }

    private static GameObject LoadingScreen(Transform canvas)
    {
        var screen = Fill(canvas, "LoadingScreen").gameObject;
        // Added first so that the text and the bar draw over it.
        Cover(screen.transform, "Shade", Theme.Backdrop);
        Label(screen.transform, "Status", "LOADING", Theme.Heading, Theme.Text, Center, new Vector2(0f, 30f), new Vector2(600f, 60f), TextAnchor.MiddleCenter, true);
        var fill = ProgressBar(screen.transform, "Progress", Center, new Vector2(0f, -40f), new Vector2(640f, 18f), Theme.Primary);
        screen.AddComponent<LoadingBar>(b => { b.fill = fill; b.seconds = 0.5f; });
        screen.SetActive(false);
        return screen;
    }
}
