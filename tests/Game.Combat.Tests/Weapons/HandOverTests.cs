/*
 * Checks that the gun chosen in the store arrives in the level with its numbers, its button
 * picture and its place in the hand. The constructor puts a store table in the static
 * GunStore_1_Manager.instance, and each test writes the selected number to Prefs before it builds
 * the rig and the GunStoreIntegrateManager. That order matters, because the choice must be there
 * when the level's first frame runs.
 */
using Engine.Diagnostics;
using Engine.Persistence;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Flow;
using Game.Weapons;
using TestKit;

namespace Game.Combat.Tests.Weapons;

public sealed class HandOverTests : IDisposable
{
    private readonly TestWorld w = new();

    public HandOverTests()
    {
        // The store's table outlives the menu; here it stands alone, its own start never run.
        var store = w.Create("Store");
        // The object must be inactive before the component is added, or the manager's own start
        // could run.
        store.SetActive(false);
        var manager = store.AddComponent<GunStore_1_Manager>();
        manager.guns = new Guns[8];
        // Every slot has its own numbers so that a wrong index shows: slot 3 holds damage 13,
        // range 103 and spread 3.5.
        for (var i = 0; i < 8; i++) manager.guns[i] = new Guns { Demage = 10f + i, range = 100f + i, inaccuracy = 0.5f + i };
        GunStore_1_Manager.instance = manager;
    }

    public void Dispose()
    {
        FreshLaunch.Reset();
        w.Dispose();
    }

    /// <summary>
    /// Gun 0 has no picture, written as -1, and its button leads to weapon 1. The others lead to
    /// themselves and use sprite selected - 1, so gun 3 shows sprites[2].
    /// </summary>
    [Theory]
    [InlineData(0, 1, -1)]
    [InlineData(3, 3, 2)]
    [InlineData(6, 6, 5)]
    public void TheStoreGun_IsShownAtLevelStart_AndTheGunButtonSwitchesToIt(int selected, int buttonWeapon, int picture)
    {
        Prefs.SetInt(PrefKeys.isSelectedGunNumber, selected);
        var sprites = new Texture2D[7];
        for (var i = 0; i < sprites.Length; i++) sprites[i] = new Texture2D(1, 1, "gun" + (i + 1));
        GunStoreIntegrateManager handOver = null!;
        Image gunImage = null!;
        Button gunButton = null!;
        var rig = new RigFixture(w, guns: 8);
        w.Build(() =>
        {
            var buttonObject = w.Create("GunButton");
            gunImage = buttonObject.AddComponent<Image>();
            gunButton = buttonObject.AddComponent<Button>();
            // Created after the selector: its start alone would come too late to decide the first weapon.
            handOver = w.Create("HandOver").AddComponent<GunStoreIntegrateManager>(h =>
            {
                h.gunsSprites = sprites;
                h.gunImage = gunImage;
            });
            return 0;
        });
        w.Step();
        var gun = rig.Guns[selected];
        // The store's spread reaches the gun at start; its own frame steps replace it once it is in hand.
        Assert.Equal(selected == 6 ? 0.02f : 0.5f + selected, gun.inaccuracy);
        w.StepSeconds(1.05f);

        var selector = rig.Selector;
        Assert.Equal(selected, selector.currentweapon);
        for (var i = 0; i < 8; i++) Assert.Equal(i == selected, selector.Weapons[i].ActiveSelf);
        // Gun 6 is the exception: it keeps 50 and 100 instead of the table's 16 and 106.
        if (selected == 6) Assert.Equal((50f, 100f), (gun.damage, gun.range));
        else Assert.Equal((10f + selected, 100f + selected), (gun.damage, gun.range));
        // A gun that was not selected must keep its own damage.
        Assert.Equal(50f, rig.Guns[selected == 0 ? 1 : 0].damage);
        Assert.Same(picture < 0 ? null : sprites[picture], gunImage.Texture);

        gunButton.OnClick.Invoke();
        w.StepSeconds(1.05f);
        Assert.True(selector.Weapons[buttonWeapon].ActiveSelf);
        // The button shows a weapon without moving currentweapon: with gun 0 selected, weapon 1 is
        // out while currentweapon stays 0.
        Assert.Equal(selected, selector.currentweapon);
    }

    [Fact]
    public void ThePistolButton_AlwaysSwitchesToWeaponZero()
    {
        Prefs.SetInt(PrefKeys.isSelectedGunNumber, 5);
        var rig = new RigFixture(w, guns: 8);
        // No sprites or image are assigned here, and the hand-over must still start and switch.
        var handOver = w.Create("HandOver").AddComponent<GunStoreIntegrateManager>();
        w.StepSeconds(1.6f);
        Assert.True(rig.Selector.Weapons[5].ActiveSelf);
        handOver.pistolSelect();
        w.StepSeconds(1.05f);
        Assert.True(rig.Selector.Weapons[0].ActiveSelf);
        Assert.False(rig.Selector.Weapons[5].ActiveSelf);
        Assert.True(w.Logged(LogLevel.Info, "pistol SELECT"), TestWorld.CapturedLog);
    }
}
