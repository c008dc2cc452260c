using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Ui;
using Game.Flow;
using static Game.Content.Ui.UiKit;

namespace Game.Content.LevelScenes;

/// <summary>The level canvas: HUD, pause panel and the two result panels, wired to the level controller.</summary>
internal static class LevelUi
{
    public const string UnderLayer = "UnderLayer";

    public static GameObject Hud(Transform canvas, ULLManager level)
    {
        var hud = Fill(canvas, "GameplayPanel").gameObject;
        // Played with the view and the action keys; the navigation focus is for the panels over it.
        hud.AddComponent<CanvasGroup>(g => g.Navigable = false);
        var h = hud.transform;
        // First child, so screen-wide effects put here (the pain flash) lie under every readout.
        Fill(h, UnderLayer);
        var levelBadge = Panel(h, "LevelBadge", Theme.Card, TopLeft, new Vector2(30f, -24f), new Vector2(190f, 64f)).transform;
        Label(levelBadge, "Caption", "LEVEL", Theme.Small, Theme.Muted, Left, new Vector2(16f, 0f), new Vector2(80f, 40f), TextAnchor.MiddleLeft, true);
        level.levelNumberTxt = Label(levelBadge, "LevelNumber", "", Theme.Heading, Theme.Text, Right, new Vector2(-18f, 0f), new Vector2(80f, 56f), TextAnchor.MiddleRight, true);

        var kills = Panel(h, "KillBadge", Theme.Card, Top, new Vector2(0f, -24f), new Vector2(280f, 64f)).transform;
        Label(kills, "Caption", "KILLS", Theme.Small, Theme.Muted, Left, new Vector2(18f, 0f), new Vector2(90f, 40f), TextAnchor.MiddleLeft, true);
        // Count and goal meet at one seam with a gap, so a two- or three-digit count grows away from the goal.
        level.killedEnemiesTxt = Label(kills, "Kills", "0", Theme.Heading, Theme.Gold, Left, new Vector2(108f, 0f), new Vector2(72f, 56f), TextAnchor.MiddleRight, true);
        var goal = Label(kills, "Goal", "", Theme.Body, Theme.Muted, Left, new Vector2(188f, 0f), new Vector2(80f, 40f), TextAnchor.MiddleLeft, true);
        kills.gameObject.AddComponent<KillGoalText>(k => k.text = goal);

        Button(h, "Pause", "II", TopRight, new Vector2(-30f, -24f), new Vector2(72f, 64f), Theme.Secondary, level.pauseBtn, Theme.ButtonText);
        return hud;
    }

    public static GameObject PausePanel(Transform canvas, ULLManager level)
    {
        var panel = Fill(canvas, "PausePanel").gameObject;
        var card = Modal(panel, new Vector2(460f, 600f), "PAUSED", Theme.Primary);
        Button(card, "Resume", "RESUME", Top, new Vector2(0f, -110f), new Vector2(360f, 70f), Theme.Primary, level.resumeBtn).FirstFocus = true;
        // The same settings as the menu's, over the pause panel, which is still there when they close.
        GameObject? settings = null;
        settings = Menu.MenuScene.SettingsScreen(canvas, () =>
        {
            settings!.SetActive(false);
            ServiceCalls.Click();
        });
        Button(card, "Settings", "SETTINGS", Top, new Vector2(0f, -195f), new Vector2(360f, 64f), Theme.Secondary, () =>
        {
            settings.SetActive(true);
            ServiceCalls.Click();
        });
        Button(card, "Retry", "RETRY", Top, new Vector2(0f, -274f), new Vector2(360f, 64f), Theme.Secondary, level.retryBtn);
        Button(card, "Levels", "LEVELS", Top, new Vector2(0f, -353f), new Vector2(360f, 64f), Theme.Secondary, level.levelBtn);
        Button(card, "Home", "HOME", Top, new Vector2(0f, -432f), new Vector2(360f, 64f), Theme.Secondary, level.Home);
        // To the desktop, after the menu's own question.
        level.quitPanel = Menu.MenuScene.ExitScreen(canvas, level.CloseQuitBtn);
        Button(card, "QuitGame", "QUIT GAME", Top, new Vector2(0f, -511f), new Vector2(360f, 64f), Theme.Danger, level.QuitGameBtn);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Completion or failure: the five result rows and the way on. <paramref name="texts"/> gets kills, enemies, kill bonus, level bonus, total.</summary>
    public static GameObject ResultPanel(Transform canvas, string name, string heading, Color color, ULLManager level, bool offerNext, out Text[] texts)
    {
        var panel = Fill(canvas, name).gameObject;
        var card = Modal(panel, new Vector2(680f, 520f), heading, color);
        texts =
        [
            Row(card, "KILLS", -100f, Theme.Text),
            Row(card, "ENEMIES IN LEVEL", -150f, Theme.Text),
            Row(card, "KILL BONUS", -200f, Theme.Text),
            Row(card, "LEVEL BONUS", -250f, Theme.Text),
            Row(card, "TOTAL EARNED", -325f, Theme.Gold),
        ];
        Panel(card, "Rule", Theme.CardEdge, Top, new Vector2(0f, -294f), new Vector2(560f, 2f));
        var width = offerNext ? 140f : 190f;
        var step = width + 16f;
        var count = offerNext ? 4 : 3;
        var x = -(count - 1) * step / 2f;
        Button(card, "Home", "HOME", Bottom, new Vector2(x, 30f), new Vector2(width, 70f), Theme.Secondary, level.Home, Theme.Small + 2f);
        Button(card, "Levels", "LEVELS", Bottom, new Vector2(x + step, 30f), new Vector2(width, 70f), Theme.Secondary, level.levelBtn, Theme.Small + 2f);
        Button(card, "Retry", "RETRY", Bottom, new Vector2(x + 2f * step, 30f), new Vector2(width, 70f), offerNext ? Theme.Secondary : Theme.Primary, level.retryBtn, Theme.Small + 2f).FirstFocus = !offerNext;
        if (offerNext) Button(card, "Next", "NEXT", Bottom, new Vector2(x + 3f * step, 30f), new Vector2(width, 70f), Theme.Primary, level.nextLevel, Theme.Small + 2f).FirstFocus = true;
        panel.SetActive(false);
        return panel;
    }

    private static Text Row(Transform card, string caption, float y, Color valueColor)
    {
        Label(card, caption, caption, Theme.Body, Theme.Muted, Top, new Vector2(-110f, y), new Vector2(340f, 40f), TextAnchor.MiddleLeft, true);
        return Label(card, caption + "Value", "0", Theme.ButtonText, valueColor, Top, new Vector2(170f, y), new Vector2(200f, 40f), TextAnchor.MiddleRight, true);
    }
}
