using Engine.Core;
using Engine.Persistence;
using Game.Content;
using Game.Content.Catalog;
using Game.Player;
using Game.Weapons;
using TestKit;

namespace Game.Combat.Tests.Weapons;

/// <summary>A level entered the way a player reaches it, with a gun bought in the store.</summary>
public sealed class LevelFlowTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose()
    {
        FreshLaunch.Reset();
        w.Dispose();
    }

    [Fact]
    public void BoughtGun_ShootsTarget_Reloads_AndAGrenadeAtTheFeetHurtsThePlayer()
    {
        Prefs.SetInt(PrefKeys.isSelectedGunNumber, 3);
        Prefs.SetInt(PrefKeys.IsOwned(3), 1);
        GameScenes.RegisterAll(w.World.Scenes);
        LevelShortcut.Enter(w.World, 1, 1);
        w.StepSeconds(1.8f);

        var selector = weaponselector.instance!;
        var player = playercontroller.instance!;
        Assert.Equal(3, selector.currentweapon);
        var gun = selector.Weapons[3].GetComponent<genericShooter>()!;
        Assert.True(selector.Weapons[3].ActiveSelf);
        Assert.Equal(GunCatalog.Guns[3].Damage, gun.damage);
        for (var i = 0; i < selector.Weapons.Length; i++) Assert.Equal(i == 3, selector.Weapons[i].ActiveSelf);

        // A target in the line of sight takes one "Damage" per bullet.
        var eye = Camera().Position;
        var target = DamageTarget.Create(w, eye + Camera().Forward * 8f);
        var magazine = gun.currentammo;
        weaponBehaviour.instance!.Fire();
        w.StepSeconds(0.5f);
        weaponBehaviour.instance.stopFire();
        w.Step(2);
        var shots = magazine - gun.currentammo;
        Assert.True(shots >= 3, $"fired {shots}");
        Assert.Equal(shots, target.Hits.Count);
        Assert.All(target.Hits, d => Assert.Equal(gun.damage, d));

        // Reload: the magazine is full again and the reserve paid for it.
        var reserve = gun.ammo;
        w.Hold("Reload");
        w.StepSeconds(0.3f);
        w.Release("Reload");
        Assert.True(gun.isreloading);
        w.StepSeconds(gun.reloadAnim!.Length);
        Assert.False(gun.isreloading);
        Assert.Equal(gun.clipSize, gun.currentammo);
        Assert.Equal(reserve - gun.clipSize, gun.ammo);

        // Looking at the floor, a grenade lands at the player's feet; its explosion hurts him.
        Camera().gameObject.GetComponent<camerarotate>()!.rotationY = -70f;
        w.StepSeconds(0.5f);
        Engine.Diagnostics.Log.ClearCaptured();
        weaponBehaviour.instance.throwGernade();
        w.Step(2);
        weaponBehaviour.instance.stopthrowGernade();
        Assert.Equal(14, Prefs.GetInt(PrefKeys.Grenade));
        w.StepSeconds(3.5f);
        // The level's enemies may shoot too; the explosion's own hit is the 150 one.
        Assert.True(w.Logged(Engine.Diagnostics.LogLevel.Info, "demage is :150"), TestWorld.CapturedLog);
    }

    private static Transform Camera() => Engine.Rendering.Camera.Main!.transform;
}
