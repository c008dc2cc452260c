/*
 * Plays one continuous session from the privacy notice through store, level choice and a completed
 * level back to the store. Cash and unlocks carry over from step to step, so a later check relies
 * on the earlier ones, and the reward is what makes the last purchase possible.
 */
using Engine.Persistence;

namespace Game.Flow.Tests;

public sealed class FirstLaunchFlowTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    [Fact]
    public void FirstLaunch_GoesFromPrivacyNoticeThroughStoreAndALevelBackHome()
    {
        g.Load(0);
        g.Click("Accept");
        g.T.Step(2);
        Assert.Equal(1, g.Scene);

        g.Click("Play");
        var store = GunStore_1_Manager.instance!;
        // Two steps on from gun 0 is gun 2, which costs 120. With 100 cash the press changes
        // nothing; one step back is gun 1, owned from the start, so the same button plays.
        store.NextGunBtn();
        store.NextGunBtn();
        g.Click("PlayBuy");
        Assert.Equal("BUY", store.PlayBuyBtnTxt.Value);
        Assert.Equal(100, g.Cash);
        store.LastGunBtn();
        g.Click("PlayBuy");
        g.T.Step(2);
        Assert.Equal(2, g.Scene);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.isSelectedGunNumber));

        g.Click("Select");
        g.Click("Level1");
        g.T.Step(2);
        Assert.Equal(6, g.Scene);
        Assert.Equal(1, g.Level.ModeNumber);
        Assert.Equal(1, LevelManager.currentLevel);
        Assert.True(g.Level.levels[0].level.ActiveSelf);
        Assert.Equal("musicGameplay", Game.Audio.AudioRetrigger.instance!.musicLive[^1].gameObject.Name);

        var kills = g.Level.CurrentLevel.totalEnemies;
        // Five per kill plus five per kill times the level number, here 1; 4 kills would earn 20 +
        // 20 = 40.
        var earned = kills * 5 + kills * 1 * 5;
        g.Level.killedEnemies = kills;
        g.Level.IslevelCompleted = true;
        // 2.9 and then 0.2 seconds bracket the three-second delay before the panel.
        g.T.StepSeconds(2.9f);
        Assert.False(g.Level.levelCompletePanel.ActiveSelf);
        g.T.StepSeconds(0.2f);
        Assert.True(g.Level.levelCompletePanel.ActiveSelf);
        g.T.StepSeconds(5f);
        Assert.Equal(100 + earned, g.Cash);
        Assert.Equal(2, Prefs.GetInt("unlockedLevelsUrban"));

        g.Click("Home");
        g.T.Step(2);
        Assert.Equal(1, g.Scene);
        Assert.Equal((100 + earned).ToString(), menuManager.instance!.totalCash[0].Value);
        g.Click("Play");
        // The menu scene was loaded anew, so the store must be fetched again.
        store = GunStore_1_Manager.instance!;
        Assert.Equal(1, GunStore_1_Manager.gunNumber);
        store.NextGunBtn();
        g.Click("PlayBuy");
        Assert.Equal(100 + earned - 120, g.Cash);
        Assert.Equal("PLAY", store.PlayBuyBtnTxt.Value);
        Assert.Equal(0, g.T.ErrorCount);
    }
}
