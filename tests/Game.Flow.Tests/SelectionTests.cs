/*
 * Exercises scene 2, where a mode and then a level is chosen; the constructor loads it, so each
 * test begins on a new visit. modeBtn opens a mode's list and applies its stored progress to the
 * buttons, and levelBtn stores the choice and starts a scene load that is done two steps later.
 * Mode numbers start at 1 but the modes array at 0, so mode 2 is modes[1].
 */
using Engine.Persistence;
using Engine.UI;
using Game.Dressing;

namespace Game.Flow.Tests;

public sealed class SelectionTests : IDisposable
{
    private readonly GameFixture g = new();

    public SelectionTests() => g.Load(2);

    public void Dispose() => g.Dispose();

    private static LevelManager Screen => LevelManager.instance!;

    /// <summary>
    /// Counts a mode's unlocked levels and, on the way, checks that each button's first child and
    /// the Rotator on its second agree with whether it can be pressed. The tests open the mode
    /// first, since that is when progress is applied.
    /// </summary>
    private static int Unlocked(int mode)
    {
        var n = 0;
        foreach (var b in Screen.modes[mode - 1].levels)
        {
            var on = b.GetComponent<Button>()!.Interactable;
            Assert.Equal(on, b.transform.GetChild(0).gameObject.ActiveSelf);
            Assert.Equal(on, b.transform.GetChild(1).gameObject.GetComponent<Rotator>()!.Enabled);
            if (on) n++;
        }
        return n;
    }

    [Fact]
    public void FirstVisit_EveryModeShowsOnlyItsFirstLevel()
    {
        for (var m = 1; m <= 3; m++)
        {
            Screen.modeBtn(m);
            Assert.Equal(1, Unlocked(m));
            Screen.backtoModes();
        }
        Assert.Equal(["Hide", "Banner1"], g.Ads.Calls);
    }

    [Fact]
    public void Progress_UnlocksOnlyThatModesButtons()
    {
        // The preference holds how many levels are open, and it is written before modeBtn reads
        // it. A 2 for mode 2 gives the counts 1, 2, 1.
        Prefs.SetInt(Screen.modes[1].playerPref, 2);
        foreach (var m in new[] { 1, 2, 3 }) Screen.modeBtn(m);
        Assert.Equal([1, 2, 1], new[] { Unlocked(1), Unlocked(2), Unlocked(3) });
    }

    [Fact]
    public void OpeningAnotherMode_ShowsAndScrollsOnlyThatList()
    {
        Screen.modeBtn(1);
        Screen.backtoModes();
        Assert.True(Screen.modePanel.ActiveSelf);
        Screen.modeBtn(2);
        Assert.False(Screen.modePanel.ActiveSelf);
        Assert.True(Screen.levelPanel.ActiveSelf);
        Assert.Equal([false, true, false], Array.ConvertAll(Screen.modes, m => m.levelContent.ActiveSelf));
        // The three lists share one scroller, so it must be pointed at the open list, or dragging
        // would move a hidden one.
        Assert.Same(Screen.modes[1].levelContentRect, Screen.mainscroller.Content);
    }

    /// <summary>
    /// The last number is the scene to load, and it depends on the level as well as the mode: mode
    /// 3 leads to scene 8 for level 1 but to scene 5 for level 4.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 8)]
    [InlineData(3, 4, 5)]
    [InlineData(1, 1, 6)]
    [InlineData(2, 2, 4)]
    public void LevelButton_StoresTheChoiceAndLoadsThatModesScene(int mode, int level, int scene)
    {
        Screen.modeBtn(mode);
        Screen.levelBtn(level);
        Assert.Equal("Interstitial2", g.Ads.Calls[^1]);
        Assert.True(Screen.loadingScreen.ActiveSelf);
        g.T.Step(2);
        Assert.Equal(scene, g.Scene);
        Assert.Equal(mode, Prefs.GetInt(PrefKeys.modeNumber));
        Assert.Equal(level, Prefs.GetInt(PrefKeys.CurrentLevelMode(mode)));
        Assert.Equal(level, LevelManager.currentLevel);
        Assert.Equal(mode, g.Level.ModeNumber);
    }

    [Fact]
    public void Visiting_ClearsTheChoiceButKeepsProgressAndCash()
    {
        Screen.modeBtn(2);
        Prefs.SetInt(Screen.modes[1].playerPref, 3);
        Prefs.SetInt(PrefKeys.totalCash, 55);
        Screen.levelBtn(2);
        // Lets the level really load, so that the second visit to scene 2 has a stored choice to
        // clear.
        g.T.Step(2);
        g.Load(2);
        Assert.False(Prefs.HasKey(PrefKeys.modeNumber));
        for (var m = 1; m <= 3; m++) Assert.False(Prefs.HasKey(PrefKeys.CurrentLevelMode(m)));
        Assert.Equal(3, Prefs.GetInt(Screen.modes[1].playerPref));
        Assert.Equal("55", Screen.totalCash[0].Value);
    }

    [Fact]
    public void BackToStore_OpensTheMenuOnItsMainScreen()
    {
        Screen.backtoStore();
        g.T.Step(2);
        Assert.Equal(1, g.Scene);
        Assert.True(menuManager.instance!.menuScreen.ActiveSelf);
        Assert.False(menuManager.instance.gunScreen.ActiveSelf);
    }

    [Fact]
    public void ModeTable_StaysReadableInTheLevelAfterTheScreenIsGone()
    {
        Screen.modeBtn(3);
        Screen.levelBtn(1);
        g.T.Step(2);
        // The static instance still points at the destroyed screen. Its plain fields must stay
        // readable, since the mode table is looked up through it after the scene has changed.
        Assert.True(Screen.IsDestroyed);
        Assert.Equal(6, Screen.modes[2].levels.Length);
        Assert.Equal("unlockedLevelsNight", Screen.modes[2].playerPref);
    }
}
