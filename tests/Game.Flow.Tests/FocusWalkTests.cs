/*
 * Checks that the screens can be worked without a pointer. The theory opens a screen, confirms
 * which control has the focus and then walks the ring with Next. The other tests check where a
 * long level list opens and play from the first launch into a level with Submit alone. The
 * UiSystem is asked for the focus after a frame, since a new screen has to settle first.
 */
using Engine.Inputs;
using Engine.Persistence;
using Engine.UI;

namespace Game.Flow.Tests;

/// <summary>Every screen can be worked with the navigation buttons alone, starting where a player would.</summary>
public sealed class FocusWalkTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    private UiSystem Ui => g.World.GetSystem<UiSystem>();

    [Theory]
    [InlineData("privacy", "Accept", 2)]
    [InlineData("menu", "Play", 5)]
    [InlineData("gun", "PlayBuy", 4)]
    [InlineData("difficulty", "DifficultyNORMAL", 3)]
    [InlineData("settings", "MASTERVolume", -1)]
    [InlineData("desktop", "desktopLookSensitivity", -1)]
    [InlineData("exit", "Stay", 2)]
    [InlineData("modes", "Select", 4)]
    [InlineData("levels", "Level1", 2)]
    [InlineData("pause", "Resume", 6)]
    [InlineData("complete", "Next", 4)]
    [InlineData("fail", "Retry", 3)]
    public void EachScreen_StartsOnItsMainControl_AndTabReachesEveryControlOnce(string screen, string first, int controls)
    {
        if (controls < 0)
            // -1: counted from the settings table. The first page: five audio controls, CLOSE and a button a page; a page of rows: its rows and BACK.
            controls = screen == "settings" ? 6 + SettingsTable.Pages.Count : SettingsTable.On(SettingsTable.DesktopPage).Length + 1;
        switch (screen)
        {
            case "privacy": g.Load(0); break;
            case "menu": g.Load(1); break;
            // The offer is marked as already made, or PLAY would put the difficulty card on top,
            // as the next case wants.
            case "gun": Prefs.SetInt(PrefKeys.DifficultyOffered, 1); g.Load(1); menuManager.instance!.PlayBtn(); break;
            case "difficulty": g.Load(1); menuManager.instance!.PlayBtn(); break;
            case "settings": g.Catalogue(); g.Load(1); menuManager.instance!.SettingBtn(); break;
            case "desktop": g.Catalogue(); g.Load(1); menuManager.instance!.SettingBtn(); g.T.Step(); g.Click("Desktop"); break;
            case "exit": g.Load(1); g.Click("Quit"); break;
            case "modes": g.Load(2); break;
            case "levels": g.Load(2); LevelManager.instance!.modeBtn(3); break;
            case "pause": g.Enter(2, 2); g.Level.pauseBtn(); break;
            // Setting the flag ends the level; the wait covers the delay before the panel appears.
            case "complete": g.Enter(1, 2); g.Level.IslevelCompleted = true; g.T.StepSeconds(3.2f); break;
            case "fail": g.Enter(3, 3); g.Level.IslevelFailed = true; g.T.StepSeconds(3.2f); break;
        }
        g.T.Step();
        // Read before any key is pressed, so the screen itself must have chosen the control.
        Assert.Equal(first, Ui.Focused?.gameObject.Name);

        g.T.Tap(NavButtons.Next); // shows the focus
        var seen = new List<Selectable>();
        for (var i = 0; i < controls; i++)
        {
            // Recorded before the tap, so the starting control counts as the first.
            seen.Add(Ui.Focused!);
            g.T.Tap(NavButtons.Next);
        }
        // Together the two checks fix the size of the ring. With 5 expected, a ring of 4 gives
        // only 4 distinct controls, while a ring of 6 gives 5 but ends on the sixth instead of the
        // start.
        Assert.Equal(controls, seen.Distinct().Count());
        Assert.Same(seen[0], Ui.Focused);
    }

    [Fact]
    public void LevelList_StartsOnTheNewestOpenLevel_ScrollingToIt()
    {
        g.Load(2);
        var last = Game.Content.LevelScenes.LevelCatalog.LevelCount(1);
        // Progress is stored before the mode opens, so the list is built with its last level
        // unlocked.
        Prefs.SetInt(Game.Content.LevelScenes.LevelCatalog.Mode(1).ProgressKey, last);
        LevelManager.instance!.modeBtn(1);
        g.T.Step();
        var level = Ui.Focused!;
        Assert.Equal("Level" + last, level.gameObject.Name);
        var view = level.gameObject.GetComponentInParent<ScrollRect>()!;
        var r = level.Rect.ScreenRect;
        // Both corners inside the clip area mean that the whole button is visible, not just part
        // of it.
        Assert.True(view.ClipRect.Contains(r.Min) && view.ClipRect.Contains(r.Max), $"{r} outside {view.ClipRect}");
    }

    /// <summary>
    /// Each Submit acts on whatever has the focus, so the walk works only if each screen starts on
    /// the control that leads onward. Scenes 0, 1 and 2 are the notice, the menu and the mode
    /// choice.
    /// </summary>
    [Fact]
    public void FromFirstLaunchIntoALevel_WithTheKeyboardAlone()
    {
        g.Catalogue();
        g.Load(0);
        g.T.Tap(NavButtons.Down); // shows the focus
        Submit(); // accept the privacy notice
        g.T.StepSeconds(4f);
        Assert.Equal(1, g.Scene);
        Submit(); // PLAY
        Assert.True(g.Named("GunScreen").ActiveSelf);
        Submit(); // the first PLAY's difficulty, NORMAL
        Assert.False(g.Named("GunScreen").transform.Parent!.Find("DifficultyScreen")!.gameObject.ActiveSelf);
        Submit(); // the store's PLAY with the free gun
        g.T.StepSeconds(1f);
        Assert.Equal(2, g.Scene);
        Submit(); // mode 1
        Submit(); // its first level
        g.T.StepSeconds(1f);
        // Scenes from 3 up lie beyond the mode choice, so this does not depend on which one the
        // level uses.
        Assert.True(g.Scene >= 3, $"still in scene {g.Scene}");
    }

    /// <summary>
    /// The extra frames let the press take effect and the next screen set its focus before another
    /// press.
    /// </summary>
    private void Submit()
    {
        g.T.Tap(NavButtons.Submit);
        g.T.Step(3);
    }
}
