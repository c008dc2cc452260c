using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Catalog;
using Game.Content.Models;
using Game.Content.Ui;
using Game.Flow;

namespace Game.Content.LevelScenes;

/// <summary>
/// The frame of a level scene of one mode: light and sky, the controller with the mode's full levels table
/// and each level's start pose, the canvas with the HUD panel and the result panels. The level's own
/// content goes into it step by step (the content root's LevelScene).
/// </summary>
public static class LevelSceneBuilder
{
    public static string SceneName(int mode, bool firstLevel) => (firstLevel ? "Mode" + mode + "Level1" : "Mode" + mode);

    /// <summary>The frame of mode <paramref name="mode"/>; <paramref name="fitHud"/> fits the HUD's canvas to the window, before the panels go on it.</summary>
    public static LevelBuildContext Build(int mode, Action<Canvas> fitHud)
    {
        var plan = LevelCatalog.Mode(mode);
        RenderSettings.Reset();
        RenderSettings.AmbientColor = plan.Ambient;
        RenderSettings.SkyTop = plan.SkyTop;
        RenderSettings.SkyBottom = plan.SkyBottom;
        RenderSettings.FogColor = plan.SkyBottom;
        RenderSettings.FogDensity = plan.FogDensity;
        Sun(mode);

        // First, so its instance is registered before any level component wakes.
        var controller = new GameObject("LevelController").AddComponent<ULLManager>();
        controller.levels = Levels(mode);

        // The HUD takes the player's HUD size; the panels over it keep the screens' own scale, like the menus.
        var canvas = UiKit.Canvas("LevelCanvas", 0);
        fitHud(canvas);
        var panelCanvas = UiKit.Canvas("LevelPanels", 1);
        panelCanvas.gameObject.AddComponent<FitInsideCanvas>();
        var panels = panelCanvas.transform;
        controller.gameplayPanel = LevelUi.Hud(canvas.transform, controller);
        controller.levelPausePanel = LevelUi.PausePanel(panels, controller);
        // The result names the difficulty the level was played at, which cannot change before it ends.
        var playedAt = "  ·  " + GameDifficulty.Title(GameDifficulty.InForce);
        controller.levelCompletePanel = LevelUi.ResultPanel(panels, "LevelCompletePanel", "LEVEL COMPLETE" + playedAt, Theme.Success, controller, true, out var done);
        (controller.killtxt, controller.totalenemiestxt, controller.killbonustxt, controller.levelbonustxt, controller.totaltxt) = (done[0], done[1], done[2], done[3], done[4]);
        controller.leveFailPanel = LevelUi.ResultPanel(panels, "LevelFailPanel", "MISSION FAILED" + playedAt, Theme.Danger, controller, false, out var failed);
        (controller.f_killtxt, controller.f_totalenemiestxt, controller.f_killbonustxt, controller.f_levelbonustxt, controller.f_totaltxt) = (failed[0], failed[1], failed[2], failed[3], failed[4]);

        return new LevelBuildContext(mode, controller, canvas, controller.gameplayPanel, controller.levels);
    }

    /// <summary>The mode's sun: a weak blue moon over the night mode.</summary>
    public static Light Sun(int mode)
    {
        if (mode == 3) return ModelKit.Sun("Sun", new Vector3(50f, -40f, 0f), Color.FromHex("#9db4dc"), 0.3f);
        var plan = LevelCatalog.Mode(mode);
        return ModelKit.Sun("Sun", new Vector3(50f, -40f, 0f), Color.Lerp(Color.White, plan.SkyBottom, 0.3f), 1f);
    }

    private static Levels[] Levels(int mode)
    {
        var root = ModelKit.Node(null, "Levels", Vector3.Zero).transform;
        var levels = new Levels[LevelCatalog.LevelCount(mode)];
        for (var i = 0; i < levels.Length; i++)
        {
            var s = LevelOutline.Of(i + 1);
            var content = ModelKit.Node(root, "Level" + (i + 1), Vector3.Zero);
            content.SetActive(false);
            var start = ModelKit.Node(root, "PlayerStart" + (i + 1), s.Start, new Vector3(0f, s.StartYaw, 0f));
            levels[i] = new Levels { level = content, totalEnemies = ArenaCatalog.Plan(mode, i + 1).TotalEnemies, playerPos = start.transform };
        }
        return levels;
    }

    /// <summary>A body with an eye-height camera, where a benchmark leaves the player out.</summary>
    public static GameObject StandInPlayer(ModePlan plan)
    {
        var body = ModelKit.Node(null, "playerController", Vector3.Zero);
        ModelKit.MainCamera(body.transform, new Vector3(0f, 1.6f, 0f), new Vector3(8f, 0f, 0f), plan.SkyBottom, CameraClearFlags.Skybox, 65f);
        return body;
    }
}
