/*
 * Brings up one screen at one window size and measures its visible graphics against the window's
 * edges. Screens supplies the pairs, Show drives the game to the named screen, and
 * NothingIsOffScreen walks the world's objects, leaving out content inside scroll views. A new
 * screen needs both a name in Screens and a case in Show, because Show ignores a name it does not
 * know.
 */
using Engine.Core;
using Engine.Persistence;
using Engine.UI;
using Game.Flow;

namespace Game.Tests.Flow;

/// <summary>Every control of every screen lies inside the window, at both window sizes the game is shown at.</summary>
public sealed class ScreenLayoutTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in new[] { "privacy", "loading", "menu", "gun", "settings", "exit", "modes", "levels", "hud", "pause", "complete", "fail" })
        {
            data.Add(screen, 1280, 720);
            data.Add(screen, 1920, 1080);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void NothingIsOffScreen(string screen, int width, int height)
    {
        // The size is set before the screen is loaded, so the layout is made for this window.
        g.T.Device.ScreenWidth = width;
        g.T.Device.ScreenHeight = height;
        Show(screen);
        var checkedCount = 0;
        foreach (var o in g.World.Objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy || o.GetComponent<Graphic>() is not { } graphic || InsideScrollView(o)) continue;
            var r = graphic.Rect.ScreenRect;
            // Half a pixel of rounding is allowed on each side: in a 1280 wide window a right edge
            // at 1280.5 passes and one at 1281 fails.
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f,
                $"{screen}: '{Path(o)}' at {r} leaves the {width}x{height} window");
            checkedCount++;
        }
        // Without this check a screen that failed to appear would pass with nothing measured; at
        // least six graphics are required.
        Assert.True(checkedCount > 5, $"{screen}: only {checkedCount} controls shown");
    }

    private void Show(string screen)
    {
        switch (screen)
        {
            case "privacy": g.Load(0); break;
            // Loads the same scene as the privacy case; the preference stored before the load is
            // what makes the difference.
            case "loading": Prefs.SetInt(PrefKeys.PrivacyShown, 1); g.Load(0); break;
            case "menu": g.Load(1); break;
            case "gun": g.Load(1); menuManager.instance!.PlayBtn(); break;
            case "settings": g.Catalogue(); g.Load(1); menuManager.instance!.SettingBtn(); g.T.Step(); break;
            case "exit": g.Load(1); g.Click("Quit"); break;
            case "modes": g.Load(2); break;
            case "levels": g.Load(2); LevelManager.instance!.modeBtn(3); break;
            case "hud": g.Enter(1, 1); break;
            case "pause": g.Enter(2, 2); g.Level.pauseBtn(); break;
            // Setting the flag is not enough: the level needs time to react, so 3.2 seconds pass
            // before anything is measured.
            case "complete": g.Enter(1, 2); g.Level.IslevelCompleted = true; g.T.StepSeconds(3.2f); break;
            case "fail": g.Enter(3, 3); g.Level.IslevelFailed = true; g.T.StepSeconds(3.2f); break;
        }
    }

    /// <summary>Level buttons scroll inside their clipped view; only the view itself must fit.</summary>
    private static bool InsideScrollView(GameObject o)
    {
        // The search starts at the parent, so an object holding the ScrollRect is still measured
        // itself.
        for (var t = o.Transform.Parent; t != null; t = t.Parent)
            if (t.gameObject.GetComponent<ScrollRect>() != null) return true;
        return false;
    }

    /// <summary>
    /// Builds a name such as Canvas/Panel/Quit from the root down, for the failure message.
    /// </summary>
    private static string Path(GameObject o) => o.Transform.Parent == null ? o.Name : Path(o.Transform.Parent.gameObject) + "/" + o.Name;
}
