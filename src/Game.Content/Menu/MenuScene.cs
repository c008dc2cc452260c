using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Catalog;
using Game.Content.Models;
using Game.Content.Ui;
using Game.Flow;
using Velkano;
using static Game.Content.Ui.UiKit;

namespace Game.Content.Menu;

/// <summary>Build index 1: the main screen with the hero, the gun screen with the store, the settings and exit overlays.</summary>
public static partial class MenuScene
{
    public const string Name = "MainMenu";

    /// <summary>Where the display guns stand, in front of the menu camera and left of the store card.</summary>
    public static readonly Vector3 GunStand = new(-0.75f, 1.2f, -1.4f);

    public static void Build()
    {
        RenderSettings.Reset();
        RenderSettings.AmbientColor = Color.FromHex("#5a6478");
        RenderSettings.SkyTop = Color.FromHex("#0d1320");
        RenderSettings.SkyBottom = Color.FromHex("#1f2a3e");
        RenderSettings.FogDensity = 0f;
        ModelKit.MainCamera(null, new Vector3(0f, 1.3f, -4.2f), new Vector3(4f, 0f, 0f), Theme.Backdrop, CameraClearFlags.Skybox, 50f);
        ModelKit.Sun("Sun", new Vector3(35f, 155f, 0f), Color.FromHex("#fff1dc"), 1.2f);
        ModelKit.Lamp(null, "KeyLight", GunStand + new Vector3(0.3f, 0.9f, -1.2f), Color.White, 1.6f, 5f);
        ModelKit.Lamp(null, "RimLight", new Vector3(2.5f, 2.5f, 1.5f), Theme.Primary, 1.2f, 8f);
        ModelKit.Part(null, "Floor", Mesh.Cylinder, new Vector3(0f, -0.1f, 0f), new Vector3(12f, 0.05f, 12f), Color.FromHex("#161d2a"));

        // The store starts first, so the first run's cash exists when the menu fills its cash texts;
        // the menu registers itself when it wakes, which is all the store needs of it.
        var store = new GameObject("GunStore").AddComponent<GunStore_1_Manager>();
        var menu = new GameObject("MenuManager").AddComponent<menuManager>();
        // Keeps the menu theme going when the menu is entered without the first scene's music (a level's home button).
        menu.gameObject.AddComponent<loading>();
        menu.MoreGameURL = WebLinks.MoreGames;
        menu.RateUsURL = WebLinks.RateUs;
        menu.hero = HeroModel.Build(new Vector3(1.35f, 0f, 0f), 200f);
        menu.guns = ModelKit.Node(null, "DisplayGuns", Vector3.Zero);
        menu.guns.SetActive(false);

        var canvas = Canvas("MenuCanvas", 0);
        // The whole reference height on a wide window, so nothing slides over its neighbour.
        canvas.gameObject.AddComponent<FitInsideCanvas>();
        menu.maincanvas = canvas;
        menu.menuScreen = MainScreen(canvas.transform, menu);
        menu.gunScreen = GunScreen(canvas.transform, menu, store);
        menu.settingScreen = SettingsScreen(canvas.transform, menu.CloseSettingBtn);
        menu.exitScreen = ExitScreen(canvas.transform, menu.CloseExitBtn);
        menu.difficultyOffer = DifficultyScreen(canvas.transform);
    }

    private static GameObject MainScreen(Transform canvas, menuManager menu)
    {
        var screen = Fill(canvas, "MenuScreen").gameObject;
        var s = screen.transform;
        // Full height on a tall window too.
        var shade = Panel(s, "SideShade", Theme.Shade, Left, Vector2.Zero, new Vector2(560f, 0f)).GetComponent<RectTransform>()!;
        shade.AnchorMin = Vector2.Zero;
        shade.AnchorMax = new Vector2(0f, 1f);
        Label(s, "Title", "STRIKE FORCE", Theme.Title, Theme.Text, TopLeft, new Vector2(60f, -56f), new Vector2(620f, 90f), TextAnchor.MiddleLeft, true);
        Label(s, "Subtitle", "FRONTLINE OPERATIONS", Theme.Body, Theme.Primary, TopLeft, new Vector2(64f, -140f), new Vector2(620f, 36f), TextAnchor.MiddleLeft, true);
        Button(s, "Play", "PLAY", Left, new Vector2(60f, 40f), new Vector2(420f, 96f), Theme.Primary, menu.PlayBtn, 44f);
        Button(s, "Settings", "SETTINGS", Left, new Vector2(60f, -70f), new Vector2(420f, 66f), Theme.Secondary, menu.SettingBtn);
        Button(s, "MoreGames", "MORE GAMES", Left, new Vector2(60f, -150f), new Vector2(205f, 66f), Theme.Secondary, menu.MoreGamesBtn, Theme.Small + 2f);
        Button(s, "RateUs", "RATE US", Left, new Vector2(275f, -150f), new Vector2(205f, 66f), Theme.Secondary, menu.RateUsBtn, Theme.Small + 2f);
        Button(s, "Quit", "QUIT", BottomLeft, new Vector2(60f, 40f), new Vector2(160f, 54f), Theme.Danger, () => OpenExit(menu), Theme.Small);
        menu.totalCash = [CashBadge(s, TopRight, new Vector2(-40f, -36f))];
        Label(s, "Version", "v" + GameInfo.Version, Theme.Small, Theme.Muted, BottomRight, new Vector2(-40f, 28f), new Vector2(220f, 30f), TextAnchor.MiddleRight);
        AdPlacements.Icon(screen.GetComponent<RectTransform>()!, 1).Place(Anchors.BottomRight, new Vector2(-40f, 90f), new Vector2(110f, 110f));
        return screen;
    }

    /// <summary>The exit panel is the scene's own: the menu only closes it.</summary>
    private static void OpenExit(menuManager menu)
    {
        menu.exitScreen.SetActive(true);
        ServiceCalls.Click();
    }
}
