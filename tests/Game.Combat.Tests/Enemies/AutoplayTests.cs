/*
 * Lets the automatic player fight through the first level of each mode and checks that the level
 * completes, counts its kills and pays out. The player is attached before the level is entered,
 * and the cash is read before the fight so that the payout can be measured as a difference.
 */
using Engine.Persistence;
using Game.Content;
using Game.Content.Autoplay;
using Game.Content.Catalog;
using Game.Flow;
using Shooter.Cli;
using TestKit;

namespace Game.Combat.Tests.Enemies;

public sealed class AutoplayTests
{
    [Theory]
    [Trait("Category", "Slow")]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheAutomaticPlayer_ClearsLevelOneOfEachModeAndIsPaid(int mode)
    {
        using var t = new TestWorld(seed: 7);
        GameScenes.RegisterAll(t.World.Scenes);
        AutoPlay.Attach(t.World);
        LevelShortcut.Enter(t.World, mode, 1);
        var ull = ULLManager.instance!;
        var total = ull.CurrentLevel.totalEnemies;
        var cash = Prefs.GetInt(PrefKeys.totalCash);
        Assert.Equal(ArenaCatalog.Plan(mode, 1).TotalEnemies, total);
        // Failure ends the wait too, so a lost fight is reported at once and not after all 14,400
        // frames.
        Assert.True(t.StepUntil(() => ull.IslevelCompleted || ull.IslevelFailed, maxFrames: 60 * 240), "the level neither ended nor failed in four minutes");
        Assert.True(ull.IslevelCompleted);
        Assert.Equal(total, ull.killedEnemies);
        t.StepSeconds(3.2f);
        // With 12 enemies the payout is 12 × 5 + 12 × 1 × 5 = 120, ten per kill.
        Assert.True(ull.levelCompletePanel.ActiveSelf);
        // Level 1 pays kills × 5 plus kills × level × 5.
        Assert.Equal(cash + total * 10, Prefs.GetInt(PrefKeys.totalCash));
    }

    [Fact]
    public void TheCommandLine_TurnsTheAutomaticPlayerOn() =>
        Assert.True(OptionParser.Parse(["--headless", "--autoplay", "--level", "1:1"]).Autoplay);
}
