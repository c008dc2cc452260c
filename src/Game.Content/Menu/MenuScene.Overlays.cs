/*
 * Builds the overlays that lie over the menu: settings, the difficulty choice and the quit
 * confirmation. Each builder fills the canvas with a screen, puts a Modal card on it, wires the
 * controls and leaves the screen inactive, so whoever holds the result decides when it shows.
 * Settings goes one level deeper: PageButtons builds a page per table entry under the settings
 * screen and opens it from a button. CLOSE and STAY only run the delegate passed in, so that
 * delegate has to do the hiding.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Game.Audio;
using Game.Content.Ui;
using Game.Flow;
using Game.Settings;
using static Game.Content.Ui.UiKit;

namespace Game.Content.Menu;

public static partial class MenuScene
{
    /// <summary>The settings screen with its desktop page; <paramref name="close"/> is its CLOSE button (the menu's, or the pause panel's way back).</summary>
    internal static GameObject SettingsScreen(Transform canvas, Action close)
    {
        var screen = Fill(canvas, "SettingScreen").gameObject;
        // The card is as wide as its foot needs for the page buttons. PageButtons works from the
        // same FirstPageWidth, so the two must keep using one formula.
        var card = Modal(screen, new Vector2(FirstPageWidth(SettingsTable.Pages.Count), 440f), "SETTINGS", Theme.Primary);
        var panel = screen.AddComponent<settingPanel>();
        // Column heads say what the bar and the box do.
        Label(card, "VolumeHead", "VOLUME", Theme.Small - 4f, Theme.Muted, Center, new Vector2(30f, 122f), new Vector2(300f, 28f), TextAnchor.MiddleCenter, true);
        Label(card, "OnHead", "ON", Theme.Small - 4f, Theme.Muted, Center, new Vector2(250f, 122f), new Vector2(80f, 28f), TextAnchor.MiddleCenter, true);
        // MASTER has no on/off box, hence the bare slider. The rows step down by 70 units (80, 10,
        // -60), and the heads above repeat the columns' x: 30 for the bars, 250 for the boxes.
        panel.masterSlider = VolumeSlider(card, "MASTER", 80f);
        panel.musicSlider = VolumeRow(card, "MUSIC", 10f, out panel.musicToggle);
        panel.audioSlider = VolumeRow(card, "SOUND", -60f, out panel.audioToggle);
        // Wired after the controls are stored, since these lines read them back from the panel's
        // fields.
        panel.masterSlider.OnValueChanged.AddPersistentListener(panel.MasterVolumeChanged);
        panel.musicSlider.OnValueChanged.AddPersistentListener(panel.MusicVolumeChanged);
        panel.audioSlider.OnValueChanged.AddPersistentListener(panel.AudioVolumeChanged);
        panel.musicToggle.OnValueChanged.AddPersistentListener(panel.ToggleMusicChanged);
        panel.audioToggle.OnValueChanged.AddPersistentListener(panel.ToggleAudioChanged);
        PageButtons(card, screen, close);
        screen.SetActive(false);
        return screen;
    }

    /// <summary>The first PLAY's choice of difficulty: a button each, what it changes, and where to change it later.</summary>
    private static DifficultyOffer DifficultyScreen(Transform canvas)
    {
        var screen = Fill(canvas, "DifficultyScreen").gameObject;
        var card = Modal(screen, new Vector2(900f, 460f), "CHOOSE DIFFICULTY", Theme.Primary);
        var offer = screen.AddComponent<DifficultyOffer>(o => o.card = screen);
        (string Title, string Says)[] choices =
        [
            ("EASY", "Enemies react later,\naim wider and hit softer."),
            ("NORMAL", "The fight as designed."),
            ("HARD", "Enemies react sooner,\naim truer and spot you\nfrom farther off."),
        ];
        // The position in choices is the number given to Choose and compared with
        // PlayerDifficulty.Normal, so the entries must stay in the enum's numeric order.
        for (var i = 0; i < choices.Length; i++)
        {
            // A for loop has one i for all its turns; without this copy every button would pass 3,
            // its value after the loop.
            var d = i;
            var x = (i - 1) * 280f;
            var b = Button(card, "Difficulty" + choices[i].Title, choices[i].Title, Top, new Vector2(x, -110f), new Vector2(250f, 80f),
                d == (int)PlayerDifficulty.Normal ? Theme.Primary : Theme.Secondary, () => offer.Choose(d));
            b.FirstFocus = d == (int)PlayerDifficulty.Normal;
            Label(card, "Says" + choices[i].Title, choices[i].Says, Theme.Small - 2f, Theme.Muted, Top, new Vector2(x, -240f), new Vector2(260f, 110f), TextAnchor.UpperCenter);
        }
        Label(card, "Later", "Change it any time: SETTINGS > GAME. It holds from the next level's start.", Theme.Small - 2f, Theme.Text, Bottom, new Vector2(0f, 36f), new Vector2(840f, 40f));
        screen.SetActive(false);
        return offer;
    }

    /// <summary>
    /// Three pages ask for 40 + 4 * 210 - 10 = 870 and get the floor of 880; four get 1080; five
    /// ask for 1290 and are held at 1240.
    /// </summary>
    private const float PageButtonWidth = 200f, PageButtonGap = 10f;

    /// <summary>Wide enough for CLOSE and a button a page side by side, up to what a 1280-unit screen holds.</summary>
    private static float FirstPageWidth(int pages) => Math.Clamp(40f + (pages + 1) * (PageButtonWidth + PageButtonGap) - PageButtonGap, 880f, 1240f);

    /// <summary>CLOSE, then a button for each page of the table, sharing the card's foot.</summary>
    private static void PageButtons(Transform card, GameObject screen, Action close)
    {
        var pages = SettingsTable.Pages;
        var room = FirstPageWidth(pages.Count) - 40f;
        const float gap = PageButtonGap;
        // Gaps come off the room before the buttons share it. Four pages give (1040 - 40) / 5 =
        // 200, the full width; five give (1200 - 50) / 6, about 191.7, so the buttons narrow
        // instead of overrunning the card.
        var width = MathF.Min(PageButtonWidth, (room - gap * pages.Count) / (pages.Count + 1));
        // The centre of the first button, half the row's span left of the middle. Three pages put
        // the four centres at -315, -105, 105 and 315; with no pages CLOSE stands alone at 0.
        var x = -(pages.Count * (width + gap)) * 0.5f;
        Button(card, "Close", "CLOSE", Bottom, new Vector2(x, 30f), new Vector2(width, 70f), Theme.Secondary, close);
        var opened = new GameObject[pages.Count];
        for (var i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            // Declared inside the loop, so each button opens its own page. The same object goes
            // into opened, which keeps the table's order for SettingsPages.
            var built = opened[i] = page.Kind == SettingPageKind.Bindings ? ControlsSettingsScreen(screen.transform, page) : RowsPage(screen.transform, page, SettingsTable.On(page));
            Button(card, page.Id, page.Title, Bottom, new Vector2(x + (i + 1) * (width + gap), 30f), new Vector2(width, 70f), Theme.Primary, () => built.SetActive(true));
        }
        screen.AddComponent<SettingsPages>(s => s.pages = opened);
    }

    /// <summary>Caption, volume slider and on/off box on one line.</summary>
    private static Slider VolumeRow(Transform card, string caption, float y, out Toggle toggle)
    {
        var slider = VolumeSlider(card, caption, y);
        toggle = Toggle(card, caption + "On", Center, new Vector2(250f, y), 48f);
        return slider;
    }

    private static Slider VolumeSlider(Transform card, string caption, float y)
    {
        // The caption also names the objects, as in "MUSIC", "MUSICVolume" and "MUSICOn", so
        // rewording it renames them too.
        Label(card, caption, caption, Theme.Body, Theme.Text, Center, new Vector2(-220f, y), new Vector2(160f, 40f), TextAnchor.MiddleLeft, true);
        return Slider(card, caption + "Volume", Center, new Vector2(30f, y), new Vector2(300f, 20f), Theme.Primary, 0f, 1f);
    }

    /// <summary>The confirmation before the game closes, the menu's and the pause panel's; STAY runs <paramref name="stay"/>.</summary>
    public static GameObject ExitScreen(Transform canvas, Action stay)
    {
        var screen = Fill(canvas, "ExitScreen").gameObject;
        var card = Modal(screen, new Vector2(600f, 320f), "QUIT GAME?", Theme.Danger);
        Label(card, "Body", "Your cash, guns and unlocked\nlevels are saved.", Theme.Body, Theme.Muted, Center, new Vector2(0f, 20f), new Vector2(540f, 60f));
        // Centres 130 either side of the middle with a width of 220 leave 40 units between STAY
        // and QUIT.
        Button(card, "Stay", "STAY", Bottom, new Vector2(-130f, 30f), new Vector2(220f, 70f), Theme.Secondary, stay);
        Button(card, "Quit", "QUIT", Bottom, new Vector2(130f, 30f), new Vector2(220f, 70f), Theme.Danger, Device.Quit);
        screen.SetActive(false);
        return screen;
    }
}
