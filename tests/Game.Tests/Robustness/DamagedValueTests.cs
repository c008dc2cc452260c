/*
 * Writes out-of-range numbers into the preferences and plays on through the menu, gun store and
 * level end to see that they are contained. When the value is stored matters: before the scene
 * loads for the gun, before a retry for the mode, and during the level for the cash.
 */
using Engine.Persistence;
using Game.Flow;

namespace Game.Tests.Robustness;

/// <summary>Values a damaged save can hold, read where the screens use them: kept in range, never a lock-out.</summary>
public sealed class DamagedValueTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    [Theory]
    [InlineData(8)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void ASelectedGunOutOfRange_ShowsGunZero_AndPlayStillLeadsToTheLevels(int stored)
    {
        Prefs.SetInt(PrefKeys.isSelectedGunNumber, stored);
        g.Load(1);
        menuManager.instance!.PlayBtn();
        var store = GunStore_1_Manager.instance!;

        Assert.Equal(0, GunStore_1_Manager.gunNumber);
        Assert.True(store.gunsClones[0].ActiveSelf);
        Assert.Single(store.gunsClones, c => c.ActiveSelf);
        store.PlayBtn.OnClick.Invoke();
        g.T.Step(2);
        Assert.Equal(2, g.Scene);
    }

    [Fact]
    public void ADamagedModeNumber_PlaysTheLevelAsModeOne_AndPays()
    {
        g.Enter(1, 2);
        Prefs.SetInt(PrefKeys.modeNumber, 9);
        g.Level.retryBtn();
        g.T.Step(2);
        var before = g.Cash;
        g.Level.killedEnemies = 3;
        g.Level.IslevelCompleted = true;
        g.T.StepSeconds(4f);

        Assert.Equal(1, g.Level.ModeNumber);
        // Three kills give 3 * 5 = 15 and the second term 3 * 2 * 5 = 30, so the cash rises by 45.
        Assert.Equal(before + 3 * 5 + 3 * 2 * 5, g.Cash);
    }

    [Theory]
    [InlineData(int.MaxValue - 10, 3)]
    [InlineData(100, int.MaxValue / 2)]
    public void CashEarnedInPlay_StopsAtTheLargestInt(int cash, int kills)
    {
        // The first case starts 10 below the limit and earns at least 15; in the second, the kills
        // times 5 already exceed an int.
        g.Enter(1, 3);
        Prefs.SetInt(PrefKeys.totalCash, cash);
        g.Level.killedEnemies = kills;
        g.Level.IslevelCompleted = true;
        g.Level.IslevelFailed = true;
        g.T.StepSeconds(4f);

        Assert.Equal(int.MaxValue, g.Cash);
        // A sum that wrapped round would show as a negative total.
        Assert.True(int.Parse(g.Level.totaltxt.Value, System.Globalization.CultureInfo.InvariantCulture) >= 0, $"the total reads '{g.Level.totaltxt.Value}'");
    }
}
