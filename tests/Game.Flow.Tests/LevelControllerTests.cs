/*
 * Takes the level controller through start, pause, result, payout, unlock and the move to another
 * scene. A test enters a mode and level through the fixture, sets the public result flags or calls
 * the button handlers directly, then advances time and reads panels, cash, stored progress, scene
 * number and logged ad calls. The result panel appears three seconds of game time after a flag is
 * set, so many of the step lengths are chosen to fall just before or just after that moment.
 */
using Engine.Core;
using Engine.Persistence;
using Game.Content.LevelScenes;

namespace Game.Flow.Tests;

public sealed class LevelControllerTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    /// <summary>
    /// A win pays kills * 5 + kills * level * 5, a loss the same with 2 in place of 5, and the mode
    /// plays no part. With 12 kills on level 3 a win gives 60 + 180 = 240 and a loss 24 + 72 = 96;
    /// no kills pay nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 12, true, 240)]
    [InlineData(1, 3, 12, false, 96)]
    [InlineData(2, 1, 4, true, 40)]
    [InlineData(3, 5, 7, false, 84)]
    [InlineData(1, 2, 0, true, 0)]
    public void Result_PaysKillAndLevelBonusOnce(int mode, int level, int kills, bool completed, int earned)
    {
        g.Enter(mode, level);
        var before = g.Cash;
        g.Level.killedEnemies = kills;
        if (completed) g.Level.IslevelCompleted = true;
        else g.Level.IslevelFailed = true;
        // Ten seconds run far past the three-second delay, so a payout or interstitial repeated on
        // later frames would break the exact cash and the count of 1 below.
        g.T.StepSeconds(10f);

        Assert.Equal(before + earned, g.Cash);
        var panel = completed ? g.Level.levelCompletePanel : g.Level.leveFailPanel;
        var total = completed ? g.Level.totaltxt : g.Level.f_totaltxt;
        var enemies = completed ? g.Level.totalenemiestxt : g.Level.f_totalenemiestxt;
        Assert.True(panel.ActiveSelf);
        Assert.Equal(earned.ToString(), total.Value);
        // The enemies text carries the level's total, not the number killed, so it is the same for
        // a win and a loss.
        Assert.Equal(g.Level.CurrentLevel.totalEnemies.ToString(), enemies.Value);
        Assert.Equal(1, g.Ads.Count("Interstitial2"));
    }

    [Fact]
    public void Completion_HidesHudAtOnceAndShowsPanelAfterThreeSecondsOfGameTime()
    {
        g.Enter(1, 1);
        g.Level.IslevelCompleted = true;
        g.T.Step();
        Assert.False(g.Level.gameplayPanel.ActiveSelf);
        // One frame plus 2.9 seconds stays short of three seconds; the 0.2 that follow cross it.
        g.T.StepSeconds(2.9f);
        Assert.False(g.Level.levelCompletePanel.ActiveSelf);
        g.T.StepSeconds(0.2f);
        Assert.True(g.Level.levelCompletePanel.ActiveSelf);
    }

    [Fact]
    public void Failure_AtHalfSpeedTakesSixSecondsOfRealTime()
    {
        g.Enter(1, 2);
        Time.TimeScale = 0.5f;
        g.Level.IslevelFailed = true;
        // The delay counts scaled time while the steps count real time: at half speed 5.8 seconds
        // are 2.9 of game time, and the further 0.4 bring it to 3.1.
        g.T.StepSeconds(5.8f);
        Assert.False(g.Level.leveFailPanel.ActiveSelf);
        g.T.StepSeconds(0.4f);
        Assert.True(g.Level.leveFailPanel.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyInALevel_PausesAndResumes()
    {
        g.Enter(1, 1);
        g.T.StepSeconds(1.5f);
        g.World.Input.PressBack();
        g.T.Step();
        Assert.True(g.Level.levelPausePanel.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // Time scale is 0 here, so the controller must go on reading the back key while the game
        // is frozen.
        g.World.Input.PressBack();
        g.T.Step();
        Assert.False(g.Level.levelPausePanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Pause_FreezesTheResultDelayAndRequestsAnInterstitial()
    {
        g.Enter(1, 1);
        g.Level.IslevelCompleted = true;
        // One of the three seconds passes before the pause. The ten paused seconds add nothing,
        // and the last 2.1 bring the total to 3.1.
        g.T.StepSeconds(1f);
        g.Level.pauseBtn();
        // The result panel has not come up yet, so this one interstitial comes from the pause
        // itself.
        Assert.Equal(1, g.Ads.Count("Interstitial2"));
        Assert.True(g.Level.levelPausePanel.ActiveSelf);
        g.T.StepSeconds(10f);
        Assert.False(g.Level.levelCompletePanel.ActiveSelf);
        g.Level.resumeBtn();
        g.T.StepSeconds(2.1f);
        Assert.True(g.Level.levelCompletePanel.ActiveSelf);
    }

    [Fact]
    public void CompletingThenDying_ShowsBothPanelsAndPaysBoth()
    {
        g.Enter(2, 2);
        var before = g.Cash;
        g.Level.killedEnemies = 3;
        g.Level.IslevelCompleted = true;
        g.T.StepSeconds(1f);
        g.Level.IslevelFailed = true;
        // Each flag runs its own delay: by now five seconds have passed since the win and four
        // since the loss, so both panels are due.
        g.T.StepSeconds(4f);
        Assert.True(g.Level.levelCompletePanel.ActiveSelf);
        Assert.True(g.Level.leveFailPanel.ActiveSelf);
        // Three kills on level 2 pay 15 + 30 = 45 for the win and 6 + 12 = 18 for the loss, 63
        // together.
        Assert.Equal(before + (3 * 5 + 3 * 2 * 5) + (3 * 2 + 3 * 2 * 2), g.Cash);
    }

    /// <summary>
    /// The columns are the stored progress, the level completed and the progress expected
    /// afterwards. The last level is read from the catalogue, so that row follows the content when
    /// levels are added.
    /// </summary>
    public static TheoryData<int, int, int> UnlockRows()
    {
        var last = LevelCatalog.LevelCount(1);
        return new()
        {
            { 1, 1, 2 },  // the highest unlocked level opens the next
            { 3, 1, 3 },  // replaying an earlier level changes nothing
            { 2, 3, 3 },  // a level beyond the count still raises it by one
            { last, last, last },  // the last level of a full mode stores nothing but still pays
        };
    }

    [Theory]
    [MemberData(nameof(UnlockRows))]
    public void Completion_UnlockRule(int progress, int level, int expected)
    {
        Prefs.SetInt("unlockedLevelsUrban", progress);
        g.Enter(1, level);
        var before = g.Cash;
        // One kill makes the payout nonzero, so the cash check can tell that a result was paid
        // even in rows where the progress does not change.
        g.Level.killedEnemies = 1;
        g.Level.IslevelCompleted = true;
        g.T.StepSeconds(3.2f);
        Assert.Equal(expected, Prefs.GetInt("unlockedLevelsUrban"));
        Assert.True(g.Cash > before, $"g.Cash = {g.Cash}, before = {before}");
        // Progress is stored per mode, so a win in mode 1 must leave this one at 1.
        Assert.Equal(1, Prefs.GetInt("unlockedLevelsDesert"));
    }

    [Fact]
    public void Start_PlacesPlayerAtTheLevelsStartAndShowsOnlyThatLevel()
    {
        g.Enter(3, 4);
        Assert.Equal(5, g.Scene);
        var levels = g.Level.levels;
        // Level numbers start at 1 and the array at 0, so level 4 is index 3.
        for (var i = 0; i < levels.Length; i++) Assert.Equal(i == 3, levels[i].level.ActiveSelf);
        var start = levels[3].playerPos.Position;
        var at = g.Level.player.transform.Position;
        // The horizontal position must match exactly; the height may differ by up to half a unit.
        Assert.Equal((start.X, start.Z), (at.X, at.Z));
        Assert.InRange(at.Y - start.Y, -0.5f, 0.5f);
        Assert.Equal("4", g.Level.levelNumberTxt.Value);
        Assert.True(g.Level.isValueUpdated);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.LevelNumber));
        // Only the last two calls are compared, so whatever was logged earlier on the way into the
        // level does not matter.
        Assert.Equal(["Hide", "Banner2"], g.Ads.Calls.GetRange(g.Ads.Calls.Count - 2, 2));
    }

    [Theory]
    [InlineData(1, 2, 3, 3)]  // main scene reloads with the next level
    [InlineData(2, 1, 7, 2)]  // the first-level scene reloads itself for level 2
    public void NextLevel_ReloadsTheSameSceneOneLevelHigherWithItsNumberShown(int mode, int level, int scene, int next)
    {
        g.Enter(mode, level);
        g.Level.nextLevel();
        g.T.Step(2);
        Assert.Equal(scene, g.Scene);
        Assert.Equal(next, LevelManager.currentLevel);
        Assert.Equal(next.ToString(), g.Level.levelNumberTxt.Value);
        Assert.True(g.Level.levels[next - 1].level.ActiveSelf);
    }

    [Fact]
    public void NextLevel_FromTheModesLastLevelGoesHome()
    {
        var last = LevelCatalog.LevelCount(1);
        g.Enter(1, last);
        g.Level.nextLevel();
        g.T.Step(2);
        Assert.Equal(1, g.Scene);
        // The current level must stay at the last one and not move on to a number the mode does
        // not have.
        Assert.Equal(last, LevelManager.currentLevel);
    }

    [Theory]
    [InlineData(nameof(ULLManager.nextLevel), 3)]
    [InlineData(nameof(ULLManager.levelBtn), 2)]
    [InlineData(nameof(ULLManager.retryBtn), 3)]
    [InlineData(nameof(ULLManager.Home), 1)]
    public void LeavingAPausedLevel_StartsTheNextSceneAtNormalSpeed(string button, int scene)
    {
        g.Enter(1, 2);
        g.Level.pauseBtn();
        // Drops the interstitial logged by the pause, so index 0 below is the first call made by
        // the button that leaves the level.
        g.Ads.Calls.Clear();
        // The handler is found by name so one test can cover four buttons. It must stay public and
        // without parameters, or the lookup or the call fails.
        typeof(ULLManager).GetMethod(button)!.Invoke(g.Level, null);
        Assert.Equal("Hide", g.Ads.Calls[0]);
        g.T.Step(2);
        Assert.Equal(scene, g.Scene);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Retry_AfterDeathRunsTheResultDelayAtFullSpeed()
    {
        g.Enter(1, 2);
        Time.TimeScale = 0.5f;
        g.Level.retryBtn();
        g.T.Step(2);
        g.Level.IslevelFailed = true;
        // If the half speed outlived the retry, 3.2 seconds would be only 1.6 of game time and the
        // panel would still be hidden.
        g.T.StepSeconds(3.2f);
        Assert.True(g.Level.leveFailPanel.ActiveSelf);
    }
}
