/*
 * Checks the gun store in the menu scene: browsing, buying, owning and starting play. Tests open
 * it through the menu's PLAY button, turn to a gun and press the one button that either buys or
 * plays. Cash, ownership and the selected gun live in the preferences, while the gun on show is a
 * static number, so tests put any cash or ownership they need in place before the scene loads.
 */
using Engine.Persistence;

namespace Game.Flow.Tests;

public sealed class GunStoreTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    /// <summary>
    /// Follows the static instance, so after a reload it gives the new store and not the one from
    /// the earlier scene.
    /// </summary>
    private static GunStore_1_Manager Store => GunStore_1_Manager.instance!;

    private void OpenStore()
    {
        g.Load(1);
        menuManager.instance!.PlayBtn();
    }

    /// <summary>
    /// Pages forward until the gun is on show, relying on the wrap at the end. The index must be
    /// one of 0 to 7, or the loop does not end.
    /// </summary>
    private void ShowGun(int index)
    {
        while (GunStore_1_Manager.gunNumber != index) Store.NextGunBtn();
    }

    [Fact]
    public void FirstRun_HundredCashTwoFreeGunsAndGunZeroReadyToPlay()
    {
        OpenStore();
        Assert.Equal(100, g.Cash);
        Assert.Equal(1, Prefs.GetInt("isOwned0"));
        Assert.Equal(1, Prefs.GetInt("isOwned1"));
        Assert.Equal(0, GunStore_1_Manager.gunNumber);
        Assert.Equal("PLAY", Store.PlayBuyBtnTxt.Value);
        Assert.Equal("Owned", Store.gunPrice.Value);
        // One listener matters because the button changes its job: a leftover one would make a
        // single press act twice.
        Assert.Equal(1, Store.PlayBtn.OnClick.ListenerCount);
        Assert.Equal(Store.guns.Length, Store.gunObj.transform.ChildCount);
        Assert.Same(Store.gunObj, menuManager.instance!.guns);
        Assert.True(Store.gunObj.ActiveSelf);
        Assert.Equal(Store.guns[0].Demage, Store.gameSpecsObj[0].Value);
    }

    /// <summary>
    /// Ownership of the free guns is restored when the store opens, so a cleared key cannot leave
    /// the player without a gun.
    /// </summary>
    [Fact]
    public void Restart_GivesGunsZeroAndOneBackEvenWhenClearedByHand()
    {
        Prefs.SetInt("isOwned0", 0);
        Prefs.SetInt("isOwned1", 0);
        OpenStore();
        Store.NextGunBtn();
        Assert.Equal("PLAY", Store.PlayBuyBtnTxt.Value);
    }

    /// <summary>
    /// The price is 120, and cash equal to it is enough: 120 leaves 0, 500 leaves 380, and 119 buys
    /// nothing and stays 119.
    /// </summary>
    [Theory]
    [InlineData(120, true, 0)]
    [InlineData(500, true, 380)]
    [InlineData(119, false, 119)]
    public void Purchase_RunsOnlyWhenCashCoversThePrice(int cash, bool bought, int cashAfter)
    {
        Prefs.SetInt(PrefKeys.totalCash, cash);
        OpenStore();
        var menuCash = menuManager.instance!.totalCash[0].Value;
        ShowGun(2);
        Assert.Equal(120, Store.guns[2].GunPrice);
        Assert.Equal("BUY", Store.PlayBuyBtnTxt.Value);
        Store.PlayBtn.OnClick.Invoke();

        Assert.Equal(cashAfter, g.Cash);
        Assert.Equal(cashAfter.ToString(), Store.totalCash.Value);
        // A purchase updates the store's own cash text; the menu's first cash text must stay as it
        // was.
        Assert.Equal(menuCash, menuManager.instance.totalCash[0].Value);
        Assert.Equal(bought ? 1 : 0, Prefs.GetInt("isOwned2"));
        Assert.Equal(bought ? "PLAY" : "BUY", Store.PlayBuyBtnTxt.Value);
        Assert.Equal(bought ? "Owned" : "120", Store.gunPrice.Value);
        Assert.Equal(1, Store.PlayBtn.OnClick.ListenerCount);
        // Buying must not start play; that takes another press.
        Assert.Equal(1, g.Scene);
    }

    [Fact]
    public void OwnedGun_PlaysInsteadOfBuyingAgain()
    {
        Prefs.SetInt(PrefKeys.totalCash, 1000);
        OpenStore();
        ShowGun(2);
        Store.PlayBtn.OnClick.Invoke();
        // The second press finds the gun owned and plays. Cash falls only once, from 1000 to 880.
        Store.PlayBtn.OnClick.Invoke();
        Assert.Equal(880, g.Cash);
        g.T.Step(2);
        Assert.Equal(2, g.Scene);
        Assert.Equal(2, Prefs.GetInt(PrefKeys.isSelectedGunNumber));
    }

    [Fact]
    public void NextAndPrevious_WrapAround()
    {
        OpenStore();
        Store.LastGunBtn();
        Assert.Equal(7, GunStore_1_Manager.gunNumber);
        Assert.True(Store.gunsClones[7].ActiveSelf);
        Assert.True(Store.guns[7].isSelected);
        Assert.False(Store.gunsClones[0].ActiveSelf);
        Store.NextGunBtn();
        Assert.Equal(0, GunStore_1_Manager.gunNumber);
        Assert.Equal(Store.guns[0].GunName, Store.gunName.Value);
        Assert.Equal(1, Store.PlayBtn.OnClick.ListenerCount);
    }

    /// <summary>
    /// Paging to gun 1 and reloading shows gun 0 again, as browsing stores nothing. Only after
    /// playing with gun 1 does the next visit open on it.
    /// </summary>
    [Fact]
    public void Browsing_KeepsTheSelection_PlayStoresItForTheNextVisit()
    {
        OpenStore();
        Store.NextGunBtn();
        g.Load(1);
        Assert.Equal(0, GunStore_1_Manager.gunNumber);
        Store.NextGunBtn();
        Store.playBtnFunction();
        g.T.Step(2);
        g.Load(1);
        Assert.Equal(1, GunStore_1_Manager.gunNumber);
        Assert.True(Store.gunsClones[1].ActiveSelf);
    }

    /// <summary>
    /// The instance and its gun table must outlive the menu scene, so clearing either when the
    /// store is destroyed would break this.
    /// </summary>
    [Fact]
    public void GunTable_StaysReadableAfterTheMenuIsGone()
    {
        OpenStore();
        // Held in a local so that the same object can be compared after the scene change.
        var store = Store;
        store.playBtnFunction();
        g.T.Step(2);
        Assert.True(store.IsDestroyed);
        Assert.Same(store, GunStore_1_Manager.instance);
        Assert.Equal(8, store.guns.Length);
        Assert.True(store.guns[7].range > store.guns[0].range, $"store.guns[7].range = {store.guns[7].range}, store.guns[0].range = {store.guns[0].range}");
    }
}
