/*
 * Loads the menu, scene 1, and follows it into the store, the settings, the exit panel and the web
 * links. Tests click buttons by name or call the menu's handlers, then read which panels are
 * active. A back press on its own stands for a phone's back key; together with the DesktopBack
 * button it stands for Escape, and the two differ on the main screen and on the exit panel. Key
 * input is acted on by the step that follows it.
 */
using Engine.Core;
using Engine.Persistence;
using Engine.UI;

namespace Game.Flow.Tests;

public sealed class MenuTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    /// <summary>
    /// Read from the static instance at each use, so a test must load scene 1 before touching it.
    /// </summary>
    private static menuManager Menu => menuManager.instance!;

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void Start_RunsTheMenuAtNormalSpeedWhateverTheLevelLeft(float scale)
    {
        // Set before the load, so the speed of 1 must come from the menu's own start. Zero is what
        // a paused level leaves behind.
        Time.TimeScale = scale;
        g.Load(1);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Menu.hero.ActiveSelf);
        Assert.Equal("100", Menu.totalCash[0].Value);
        // The whole log is compared, so an extra call or a changed order fails too.
        Assert.Equal(["Hide", "Banner1"], g.Ads.Calls);
    }

    [Fact]
    public void PlayAndBack_SwitchScreensHeroGunsAndCanvasDrawing()
    {
        g.Load(1);
        g.Click("Play");
        Assert.Equal(RenderMode.ScreenSpaceCamera, Menu.maincanvas.RenderMode);
        Assert.True(Menu.gunScreen.ActiveSelf);
        Assert.False(Menu.hero.ActiveSelf);
        Assert.True(Menu.guns.ActiveSelf);
        g.Click("Back");
        Assert.Equal(RenderMode.ScreenSpaceOverlay, Menu.maincanvas.RenderMode);
        Assert.True(Menu.menuScreen.ActiveSelf);
        Assert.True(Menu.hero.ActiveSelf);
        Assert.False(Menu.guns.ActiveSelf);
        g.Click("Play");
        // Each PLAY requests one interstitial and Back requests none, so two visits to the store
        // make two.
        Assert.Equal(2, g.Ads.Count("Interstitial1"));
    }

    [Fact]
    public void BackKey_OnTheMainScreenQuitsAtOnce()
    {
        g.Load(1);
        g.T.Input.PressBack();
        g.T.Step();
        Assert.Equal(1, g.T.Device.QuitCount);
    }

    [Fact]
    public void DesktopBack_OnTheMainScreenOpensTheExitPanelInsteadOfQuitting()
    {
        g.Load(1);
        g.T.Input.PressBack();
        // The button is set before the step, so the press and the button are seen in the same
        // frame.
        g.T.Input.SetButton(Engine.Inputs.InputState.DesktopBack, true);
        g.T.Step();
        Assert.Equal(0, g.T.Device.QuitCount);
        Assert.True(Menu.exitScreen.ActiveSelf);
    }

    [Fact]
    public void BackKey_ClosesSettingsFirstThenLeavesTheGunScreen()
    {
        // Marks the difficulty offer as already made, so it takes no part in the order in which
        // the back key closes things.
        Prefs.SetInt(PrefKeys.DifficultyOffered, 1);
        g.Load(1);
        Menu.PlayBtn();
        Menu.SettingBtn();
        // One press closes one layer: the first takes the settings lying over the gun screen, the
        // second the gun screen, and neither quits.
        g.T.Input.PressBack();
        g.T.Step();
        Assert.False(Menu.settingScreen.ActiveSelf);
        Assert.True(Menu.gunScreen.ActiveSelf);
        g.T.Input.PressBack();
        g.T.Step();
        Assert.True(Menu.menuScreen.ActiveSelf);
        Assert.False(Menu.gunScreen.ActiveSelf);
        // As the back button does: the hero comes back, the store's gun goes and the canvas draws as the menu's.
        Assert.True(Menu.hero.ActiveSelf);
        Assert.False(Menu.guns.ActiveSelf);
        Assert.Equal(RenderMode.ScreenSpaceOverlay, Menu.maincanvas.RenderMode);
        Assert.Equal(0, g.T.Device.QuitCount);
    }

    [Fact]
    public void BackKey_WithTheExitPanelOpenDoesNothing_ButEscapeCancelsIt()
    {
        g.Load(1);
        g.Click("Quit");
        Assert.True(Menu.exitScreen.ActiveSelf);
        // DesktopBack is not set yet, so this is the phone's key, which must neither close the
        // panel nor quit.
        g.T.Input.PressBack();
        g.T.Step();
        Assert.True(Menu.exitScreen.ActiveSelf);
        Assert.Equal(0, g.T.Device.QuitCount);
        Menu.CloseExitBtn();
        Assert.False(Menu.exitScreen.ActiveSelf);

        g.Click("Quit");
        g.T.Input.PressBack();
        g.T.Input.SetButton(Engine.Inputs.InputState.DesktopBack, true);
        g.T.Step();
        Assert.False(Menu.exitScreen.ActiveSelf);
        Assert.True(Menu.menuScreen.ActiveSelf);
        Assert.Equal(0, g.T.Device.QuitCount);
    }

    [Fact]
    public void WebButtons_OpenTheConfiguredAddresses()
    {
        g.Load(1);
        g.Click("MoreGames");
        g.Click("RateUs");
        Assert.Equal([WebLinks.MoreGames, WebLinks.RateUs], g.T.Device.OpenedUrls);
    }

    [Fact]
    public void EveryMenuButton_Clicks()
    {
        var catalogue = g.Catalogue();
        g.Load(1);
        // Play comes last because it leaves the main screen.
        foreach (var button in new[] { "Settings", "Close", "MoreGames", "Play" })
        {
            g.Click(button);
            Assert.Single(catalogue.audioLive);
            Assert.True(catalogue.audioLive[0].IsPlaying, button);
            // Stopping the source makes the next check prove that the next button started the
            // sound itself. The single entry shows that clicks do not pile up live sources.
            catalogue.audioLive[0].Stop();
        }
    }
}
