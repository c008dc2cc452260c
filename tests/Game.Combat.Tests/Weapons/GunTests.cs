/*
 * Drives a gun on a RigFixture through reloads, shots, dry fire, grenade throws, hand-offs and
 * aiming. A test sets ammunition or flags, presses a button or calls the gun, advances the world
 * by steps or seconds, then reads the gun, the selector, the ray or a target. Ready() comes first
 * where a test needs the gun in hand. Many waits are built from the fixture's clip lengths, so
 * changing a clip moves the moments that are checked.
 */
using Engine.Persistence;
using Game.Content;
using Game.Weapons;
using TestKit;

namespace Game.Combat.Tests.Weapons;

public sealed class GunTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose()
    {
        FreshLaunch.Reset();
        w.Dispose();
    }

    /// <summary>
    /// With 5 rounds left, a magazine of 20 and 30 in reserve, the reload takes a whole 20 from the
    /// reserve and leaves 10; keeping the 5 would have left 15. With only 8 in reserve the magazine
    /// ends at 8, not 13.
    /// </summary>
    [Theory]
    [InlineData(5, 20, 30, 20, 10)]
    [InlineData(5, 20, 8, 8, 0)]
    [InlineData(0, 12, 12, 12, 0)]
    public void Reload_RefillsFromReserve_AndDiscardsRoundsLeftInTheMagazine(int left, int magazine, int reserve, int expectMagazine, int expectReserve)
    {
        // The round count given in configure becomes the magazine size, so it has to be set here.
        // Setting currentammo to left afterwards changes the rounds but not the size.
        var rig = new RigFixture(w, configure: g => g.currentammo = magazine).Ready();
        var gun = rig.Gun0;
        gun.currentammo = left;
        gun.ammo = reserve;
        w.Hold("Reload");
        w.Step();
        w.Release("Reload");
        Assert.True(gun.isreloading);
        Assert.False(rig.Selector.canswitch);
        // The rounds must have moved by just past half the clip. The gun and the selector are
        // checked for release only after the second half.
        w.StepSeconds(RigFixture.ReloadClip * 0.5f + 0.05f);
        Assert.Equal((expectMagazine, expectReserve), (gun.currentammo, gun.ammo));
        Assert.Equal(expectReserve, rig.Selector.WeaponsAmmo[0]);
        w.StepSeconds(RigFixture.ReloadClip * 0.5f);
        Assert.False(gun.isreloading);
        Assert.True(rig.Selector.canswitch);
    }

    /// <summary>
    /// The first row is a full magazine with rounds to spare, the second a part-empty one with
    /// nothing to draw on. Either condition alone must block the reload.
    /// </summary>
    [Theory]
    [InlineData(20, 50)]
    [InlineData(7, 0)]
    public void ReloadButton_DoesNothing_WithAFullMagazineOrAnEmptyReserve(int left, int reserve)
    {
        var rig = new RigFixture(w).Ready();
        rig.Gun0.currentammo = left;
        rig.Gun0.ammo = reserve;
        w.Hold("Reload");
        w.Step(3);
        Assert.False(rig.Gun0.isreloading);
        Assert.Equal(left, rig.Gun0.currentammo);
    }

    [Fact]
    public void TheSceneMagazineCount_IsTheMagazineSize()
    {
        // The two values disagree on purpose: clipSize must end at 12, the count in the magazine,
        // and not at the 30 written to it.
        var rig = new RigFixture(w, configure: g =>
        {
            g.currentammo = 12;
            g.clipSize = 30;
        }).Ready();
        Assert.Equal(12, rig.Gun0.clipSize);
    }

    [Fact]
    public void HoldingFire_FiresOncePerFireClip_AndEachRayDamagesTheHitBoxOnce()
    {
        // Fifty rounds outlast one second of fire, so no reload disturbs the count and the rounds
        // missing equal the shots fired.
        var rig = new RigFixture(w, configure: g => g.currentammo = 50).Ready();
        var target = rig.Target();
        rig.Flags.Fire();
        w.StepSeconds(1f);
        rig.Flags.stopFire();
        var shots = 50 - rig.Gun0.currentammo;
        // One shot per fire clip plus the frame that notices it ended.
        Assert.InRange(shots, 7, 10);
        Assert.Equal(shots, target.Hits.Count);
    }

    [Fact]
    public void AShotOfSixPellets_SendsSixDamageMessages()
    {
        var rig = new RigFixture(w, configure: g => g.projectilecount = 6).Ready();
        var target = rig.Target();
        rig.Gun0.fire();
        Assert.Equal(6, target.Hits.Count);
        // Each pellet carries the full 50 rather than a sixth of it, so one shot that lands whole
        // deals 300.
        Assert.All(target.Hits, d => Assert.Equal(50f, d));
        Assert.Equal(6, rig.Ray.targetHits);
    }

    [Fact]
    public void AHitOnABody_ShowsTheHitMarkerForAMoment()
    {
        var rig = new RigFixture(w).Ready();
        rig.Target();
        var stroke = w.Create("Stroke").AddComponent<Engine.UI.Image>();
        w.Create("Hud").AddComponent<Game.Content.Hud.HitFeedback>(f => f.markerTicks = [stroke]);
        // One frame runs before the shot so that the marker is seen hidden first; otherwise the
        // later 1 could be its starting state.
        w.Step();
        Assert.Equal(0f, stroke.Color.A);
        rig.Gun0.fire();
        w.Step();
        Assert.Equal(1f, stroke.Color.A);
        w.StepSeconds(0.3f);
        Assert.Equal(0f, stroke.Color.A);
    }

    [Fact]
    public void AMiss_DrawsNoTracer_AndLeavesNoImpact()
    {
        var rig = new RigFixture(w).Ready();
        rig.Ray.lineprefab = new Engine.Core.Template("Tracer", () => new Engine.Core.GameObject("Tracer"));
        rig.Ray.impactnormal = new Engine.Core.Template("Impact", () => new Engine.Core.GameObject("Impact"));
        rig.Gun0.fire();
        Assert.Equal(0, rig.Count("Tracer") + rig.Count("Impact"));
        // The first shot had nothing in front of it. This wall gives the second one something to
        // strike, so the same templates must now yield one copy each.
        RigFixture.Solid(w, new System.Numerics.Vector3(0f, 0f, 5f), new System.Numerics.Vector3(4f, 4f, 1f));
        // The held-fire test allows 7 to 10 shots a second, at most about 0.14 s apart, so 0.2 s
        // leaves the gun ready to fire again.
        w.StepSeconds(0.2f);
        rig.Gun0.fire();
        Assert.Equal((1, 1), (rig.Count("Tracer"), rig.Count("Impact")));
    }

    [Fact]
    public void ADryGun_Clicks_AndReloadsOnceRoundsArrive_WhenFireIsLetGo()
    {
        var rig = new RigFixture(w).Ready();
        var gun = rig.Gun0;
        gun.currentammo = 0;
        gun.ammo = 0;
        w.Hold("Fire1");
        w.Step(2);
        Assert.False(gun.canfire);
        Assert.True(gun.myAudioSource!.IsPlaying);
        rig.Selector.PickAmmo(0, 40);
        // The shown weapon takes the table's total as its reserve.
        Assert.Equal(rig.Selector.WeaponsAmmo[0], gun.ammo);
        // Rounds are in reserve now, but the held button must still keep the reload from starting;
        // letting go is what sets it off.
        w.Step(3);
        Assert.False(gun.isreloading);
        w.Release("Fire1");
        w.Step(2);
        Assert.True(gun.isreloading);
    }

    [Fact]
    public void HeldGrenadeFlag_ThrowsAtMostOncePerSecond_NotInTheFirstSecond_AndSpendsTheStoredCount()
    {
        // Ready() is not called, so the loop watches the level from its first frame and can see a
        // throw that comes too early.
        var rig = new RigFixture(w);
        rig.Flags.throwGernade();
        var times = new List<float>();
        var stored = Prefs.GetInt(PrefKeys.Grenade);
        Assert.Equal(15, stored);
        for (var i = 0; i < 300; i++)
        {
            w.Step();
            var now = Prefs.GetInt(PrefKeys.Grenade);
            // A throw is recognised by the drop in the stored count. Two throws in one frame would
            // be noted as one, and the last assertion would then fail because the count fell by
            // more than the throws listed.
            if (now < stored) times.Add(w.Clock.TimeSinceLevelLoad);
            stored = now;
        }
        Assert.True(times.Count >= 3, $"{times.Count} throws");
        Assert.True(times[0] > 1f, $"times[0] = {times[0]}");
        for (var i = 1; i < times.Count; i++) Assert.True(times[i] - times[i - 1] >= 1f, $"throws {times[i - 1]} and {times[i]}");
        Assert.Equal(15 - times.Count, Prefs.GetInt(PrefKeys.Grenade));
    }

    [Fact]
    public void AHandOff_RetractsTheGun_ForTheHandsClip_ThenGivesTheHandsBack()
    {
        var rig = new RigFixture(w).Ready();
        rig.Flags.meleeAttack();
        w.Step();
        // The flag is up for a single frame, so one hand-off runs and no second one follows when
        // the clip ends.
        rig.Flags.StopmeleeAttack();
        Assert.True(rig.Gun0.retract);
        Assert.True(rig.MeleeHand.ActiveSelf);
        w.StepSeconds(RigFixture.HandClip + 0.05f);
        Assert.False(rig.Gun0.retract);
        Assert.False(rig.MeleeHand.ActiveSelf);
        Assert.True(rig.Gun0.canfire);
    }

    [Fact]
    public void AGunHiddenDuringAHandOff_IsNotStuckRetractedWhenShownAgain()
    {
        var rig = new RigFixture(w, guns: 2).Ready();
        rig.Flags.meleeAttack();
        w.Step();
        rig.Flags.StopmeleeAttack();
        Assert.True(rig.Gun0.retract);
        // With two guns the first change goes to weapon 1 and the second back to 0. Each wait of
        // 1.1 s passes the one-second delay before a weapon is shown.
        rig.Selector.changeWeapon();
        w.StepSeconds(1.1f);
        rig.Selector.changeWeapon();
        w.StepSeconds(1.1f);
        Assert.True(rig.Selector.Weapons[0].ActiveSelf);
        Assert.False(rig.Gun0.retract);
        Assert.False(rig.MeleeHand.ActiveSelf);
    }

    [Fact]
    public void AReloadCutByHiding_StartsOverWhenTheGunIsShownAgain()
    {
        var rig = new RigFixture(w, guns: 2).Ready();
        rig.Gun0.currentammo = 3;
        rig.Gun0.reload();
        // This stops the reload before the rounds move, so the magazine still holds 3 when the gun
        // is hidden.
        w.StepSeconds(0.2f);
        rig.Selector.changeWeapon();
        w.StepSeconds(1.1f);
        Assert.Equal(3, rig.Gun0.currentammo);
        rig.Selector.changeWeapon();
        w.StepSeconds(1.05f);
        Assert.True(rig.Gun0.isreloading);
        // The reload begins again when the gun appears, so a whole clip is allowed for it and not
        // just the part that was left.
        w.StepSeconds(RigFixture.ReloadClip);
        Assert.Equal(20, rig.Gun0.currentammo);
    }

    [Fact]
    public void TheModelTurnsStraightWhileAiming_AndBackFromTheHip()
    {
        var rig = new RigFixture(w).Ready();
        var pivot = w.Create("Pivot", rig.Gun0.transform).AddComponent<AimAlign>(a => a.weapon = rig.Gun0);
        w.Step();
        // DeltaAngle gives the signed difference, so a Y angle read as 355 still counts as -5.
        Assert.Equal(-5f, Engine.Maths.Mathx.DeltaAngle(0f, pivot.transform.LocalEulerAngles.Y), 2);
        rig.Flags.canZoom();
        w.StepSeconds(0.3f);
        Assert.Equal(0f, Engine.Maths.Mathx.DeltaAngle(0f, pivot.transform.LocalEulerAngles.Y), 2);
        // canZoom toggles: the first call starts aiming, and this one returns the gun to the hip.
        rig.Flags.canZoom();
        w.StepSeconds(0.3f);
        Assert.Equal(-5f, Engine.Maths.Mathx.DeltaAngle(0f, pivot.transform.LocalEulerAngles.Y), 2);
    }
}
