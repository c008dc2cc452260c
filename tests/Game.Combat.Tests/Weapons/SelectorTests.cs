/*
 * Checks how the selector puts weapons in the hand and keeps ammunition and grenade counts. A
 * change hides the weapons at once and shows the chosen one a second later, so the tests step to
 * either side of that second. Counts live in several places, the selector's table and counters,
 * the gun's own reserve and Prefs, and the tests pin down which of them a call changes.
 */
using Engine.Diagnostics;
using Engine.Persistence;
using Game.Content;
using TestKit;

namespace Game.Combat.Tests.Weapons;

public sealed class SelectorTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose()
    {
        FreshLaunch.Reset();
        w.Dispose();
    }

    [Fact]
    public void AtLevelStart_WeaponZeroIsShownOneSecondLater_AndOnlyIt()
    {
        var rig = new RigFixture(w, guns: 3);
        // The two waits enclose the one-second mark: nothing is out at 0.95 s, and weapon 0 is out
        // by 1.05 s.
        w.StepSeconds(0.95f);
        Assert.All(rig.Selector.Weapons, g => Assert.False(g.ActiveSelf, $"{g.Name} is out"));
        w.StepSeconds(0.1f);
        Assert.Equal([true, false, false], rig.Selector.Weapons.Select(g => g.ActiveSelf));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    public void Next_HidesAtOnce_AndShowsTheNextWeaponCyclicallyASecondLater(int from, int expected)
    {
        var rig = new RigFixture(w, guns: 3);
        // Set before the first step, so it decides which weapon the level starts with.
        rig.Selector.currentweapon = from;
        w.StepSeconds(1.6f);
        rig.Selector.changeWeapon();
        w.StepSeconds(0.2f);
        Assert.All(rig.Selector.Weapons, g => Assert.False(g.ActiveSelf, $"{g.Name} is out"));
        // The index moves on at once, while the weapon itself is still hidden; from 2 it wraps
        // round to 0.
        Assert.Equal(expected, rig.Selector.currentweapon);
        w.StepSeconds(0.85f);
        for (var i = 0; i < 3; i++) Assert.Equal(i == expected, rig.Selector.Weapons[i].ActiveSelf);
    }

    [Fact]
    public void Next_SkipsWeaponsThePlayerDoesNotHave()
    {
        var rig = new RigFixture(w, guns: 3).Ready();
        rig.Selector.HaveWeapons[1] = false;
        rig.Selector.changeWeapon();
        // Weapon 1 is passed over, so the change from 0 lands on 2.
        Assert.Equal(2, rig.Selector.currentweapon);
    }

    [Fact]
    public void Next_WhileAiming_StartsTheNextWeaponFromTheHip()
    {
        var rig = new RigFixture(w, guns: 2).Ready();
        rig.Flags.canZoom();
        rig.Selector.changeWeapon();
        // No step runs in between, so changeWeapon itself must end the aiming.
        Assert.False(rig.Flags.zoom);
    }

    [Fact]
    public void AmmoPickup_RaisesTheShownWeaponsReserveAtOnce_AndOnlyTheTableForAnother()
    {
        var rig = new RigFixture(w, guns: 2).Ready();
        var shown = rig.Guns[0];
        var before = shown.ammo;
        rig.Selector.PickAmmo(0, 30);
        Assert.Equal(before + 30, shown.ammo);
        rig.Selector.PickAmmo(1, 30);
        Assert.Equal(30, rig.Selector.WeaponsAmmo[1]);
        // The hidden gun keeps its own 200 while the table holds 30 for it.
        Assert.Equal(200, rig.Guns[1].ammo);
    }

    /// <summary>
    /// The rows lie just outside both ends of a two-gun list, whose valid indices are 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void AnIndexOutsideTheList_IsRejectedWithAWarning(int index)
    {
        var rig = new RigFixture(w, guns: 2).Ready();
        rig.Selector.PickAmmo(index, 30);
        rig.Selector.GiveWeapon(index);
        rig.Selector.StartCoroutine(rig.Selector.selectWeapon(index));
        w.StepSeconds(1.1f);
        Assert.True(w.Logged(LogLevel.Warning, $"weapon index {index} is outside the weapon list"), TestWorld.CapturedLog);
        Assert.Equal(0, w.ErrorCount);
        // A rejected index must also leave the hand as it was, with weapon 0 out after the time a
        // change would take.
        Assert.True(rig.Selector.Weapons[0].ActiveSelf);
    }

    [Fact]
    public void OverlappingTransitions_LeaveOneWeaponInHand()
    {
        var rig = new RigFixture(w, guns: 3).Ready();
        rig.Selector.StartCoroutine(rig.Selector.selectWeapon(1));
        w.StepSeconds(0.3f);
        rig.Selector.StartCoroutine(rig.Selector.selectWeapon(2));
        // By now 1.5 s have passed since the first request and 1.2 s since the second, so both
        // were due. Only the later one may show its weapon, or two would be out together.
        w.StepSeconds(1.2f);
        Assert.Equal([false, false, true], rig.Selector.Weapons.Select(g => g.ActiveSelf));
    }

    /// <summary>
    /// With nothing stored, the defaults 15 and 10 are used and also written to Prefs; stored
    /// values such as 4 and 2 are taken as they are.
    /// </summary>
    [Theory]
    [InlineData(false, 15, 10)]
    [InlineData(true, 4, 2)]
    public void GrenadeCounts_StartAtFifteenAndTen_ThenFollowTheStore(bool stored, int grenades, int smokes)
    {
        if (stored)
        {
            Prefs.SetInt(PrefKeys.Grenade, grenades);
            Prefs.SetInt(PrefKeys.SmokeGrenade, smokes);
        }
        var rig = new RigFixture(w);
        w.Step();
        Assert.Equal((grenades, smokes), (rig.Selector.grenade, rig.Selector.smokeGrenade));
        Assert.Equal((grenades, smokes), (Prefs.GetInt(PrefKeys.Grenade), Prefs.GetInt(PrefKeys.SmokeGrenade)));
    }

    [Fact]
    public void TheHudsButtons_DoNothingOnceThePlayerIsGone()
    {
        var rig = new RigFixture(w, guns: 2).Ready();
        var handOver = w.Create("HandOver").AddComponent<Game.Weapons.GunStoreIntegrateManager>();
        w.Step();
        Engine.Core.Component.Destroy(rig.Player);
        // This frame lets the destruction take effect before the buttons are pressed.
        w.Step();
        rig.Selector.changeWeapon();
        handOver.pistolSelect();
        handOver.gunSelect(1);
        // The wait passes the one-second delay, so an error raised late by a pending change would
        // be counted too.
        w.StepSeconds(1.2f);
        Assert.Equal(0, w.ErrorCount);
    }
}
