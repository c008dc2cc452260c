/*
 * Drives the settings screen through key presses and button clicks and checks which screens are
 * active afterwards. OpenSettings reaches it from the main menu or from the pause panel of a
 * running level, and the tests then open a page, go back, close or reopen. Input and clicks are
 * followed by a world step before the result is read, because the checks look at the state that
 * step leaves behind.
 */
using Engine.Inputs;
using Engine.Persistence;
using Engine.UI;
using Game.Controls;

namespace Game.Flow.Tests.Regression;

/// <summary>The back key and reopening in the settings: one level back at a time, and always the first page first.</summary>
public sealed class SettingsBackTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    private void OpenSettings(bool inALevel)
    {
        g.Catalogue();
        if (inALevel)
        {
            g.Enter(1, 2);
            g.Level.pauseBtn();
            g.T.Step();
            g.Click("Settings");
        }
        else
        {
            g.Load(1);
            menuManager.instance!.SettingBtn();
        }
        g.T.Step();
    }

    /// <summary>
    /// The name must match exactly, so "DesktopSettingScreen" never answers for "SettingScreen". An
    /// object under a hidden parent counts as not shown.
    /// </summary>
    private bool Shown(string name) => g.World.Objects.Any(o => o.Name == name && o.ActiveInHierarchy);

    /// <summary>
    /// The press is only fed to the input here; the step after it lets the game react.
    /// </summary>
    private void Back()
    {
        g.T.Input.PressBack();
        g.T.Step();
    }

    [Theory]
    [InlineData(false, "Desktop")]
    [InlineData(false, "Controls")]
    [InlineData(true, "Graphics")]
    public void TheBackKey_OnASettingsPage_GoesBackToTheSettingsFirstPage_ThenCloses(bool inALevel, string page)
    {
        OpenSettings(inALevel);
        g.Click(page);
        g.T.Step();
        Back();
        Assert.Equal((false, true), (Shown(page + "SettingScreen"), Shown("SettingScreen")));
        Back();
        Assert.False(Shown("SettingScreen"));
        // Closing must lead back to the place the settings were opened from: the pause panel in a
        // level, the menu screen otherwise.
        Assert.True(inALevel ? g.Named("PausePanel").ActiveSelf : menuManager.instance!.menuScreen.ActiveSelf);
    }

    [Fact]
    public void TheSettings_ReopenOnTheirFirstPage_SoAnEnterForTheFirstItemLeavesQualityAlone()
    {
        OpenSettings(inALevel: false);
        g.Click("Graphics");
        g.T.Step();
        menuManager.instance!.CloseSettingBtn();
        g.T.Step();

        menuManager.instance!.SettingBtn();
        g.T.Step();
        Assert.False(Shown("GraphicsSettingScreen"));
        var ui = g.World.GetSystem<UiSystem>();
        // The first Submit must end with the focus on the first page's top item, and the second
        // then acts on that item. Had the Graphics page stayed open, a Submit could have stored a
        // quality value.
        g.T.Tap(NavButtons.Submit);
        Assert.Equal("MASTERVolume", ui.Focused?.gameObject.Name);
        g.T.Tap(NavButtons.Submit);
        Assert.False(Prefs.HasKey(SettingsTable.Quality.Key));
    }

    [Fact]
    public void TheControlsPagesLastPage_ShowsOnlyItsActions_NoBlankRows()
    {
        OpenSettings(inALevel: false);
        g.Click("Controls");
        g.T.Step();
        var p = g.Named("ControlsSettingScreen").GetComponent<ControlsPanel>()!;
        // Going back from the page shown on opening is expected to wrap round to the last page.
        p.PreviousPage();
        // What remains after the full pages: 20 actions at 8 rows a page make 3 pages, and 20 - 2
        // * 8 leaves 4 rows.
        var left = ControlSettings.Table.Actions.Count - (p.Pages - 1) * ControlsPanel.RowsPerPage;
        Assert.True(left < ControlsPanel.RowsPerPage, "the fixture needs a short last page");
        Assert.Equal(left, p.rows.Count(r => r.ActiveSelf));
        Assert.All(p.rows.Where(r => r.ActiveSelf), r => Assert.NotEqual("", r.GetComponentInChildren<Engine.UI.Text>()!.Value));
    }
}
