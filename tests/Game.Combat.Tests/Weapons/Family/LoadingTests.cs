/*
 * Checks how rounds move from reserve to weapon: shell by shell in the shotgun, one arrow at a
 * time in the bow, and as fractional fuel in the flamethrower. Each test sets the counts in the
 * rig's configure step, waits with Ready, then compares the weapon's own fields, in places with
 * the selector's copies. The rig carries one weapon, so its reserve is at index 0 of WeaponsAmmo.
 */
using Game.Weapons.Family;
using TestKit;

namespace Game.Combat.Tests.Weapons.Family;

public sealed class LoadingTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// The rows cover a full refill, where 2 + 4 reaches 6 and leaves 6 of 10, then a reserve that
    /// runs out at 5, and an empty gun with one shell to load.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 6, 6)]
    [InlineData(2, 3, 5, 0)]
    [InlineData(0, 1, 1, 0)]
    public void TheShotgun_LoadsOneShellAtATime_AndKeepsTheShellsAlreadyIn(int left, int reserve, int expectLoaded, int expectReserve)
    {
        var rig = new FamilyRig<shotgun>(w, (g, r) =>
        {
            g.currentammo = 6;
            g.toreloadAnim = r.Clip("toreload");
            g.reloadonceAnim = r.Clip("reloadonce", 0.5f);
            g.reloadlastAnim = r.Clip("reloadlast");
            g.pumpAnim = r.Clip("pump");
        }).Ready();
        var gun = rig.Weapon;
        // The count of 6 given during configuration acts as the capacity, so the gun is only
        // lowered to its starting load after Ready.
        gun.currentammo = left;
        gun.ammo = reserve;
        w.Hold("Reload");
        w.Step();
        w.Release("Reload");
        Assert.True(gun.isreloading);
        // Open, then the first shell seats at 0.4 of its clip.
        w.StepSeconds(FamilyRig<shotgun>.ClipLength + 0.5f * 0.4f + 0.03f);
        Assert.Equal(left + 1, gun.currentammo);
        Assert.Equal(reserve - 1, rig.Selector.WeaponsAmmo[0]);
        w.StepSeconds(4f);
        Assert.False(gun.isreloading);
        Assert.Equal((expectLoaded, expectReserve), (gun.currentammo, gun.ammo));
    }

    [Fact]
    public void TheBow_LoosesOnlyAfterAFullDraw_AndNocksASingleArrowFromTheReserve()
    {
        var rig = new FamilyRig<bow>(w, (g, r) =>
        {
            g.currentammo = 1;
            g.ammo = 5;
            g.aimAnim = r.Clip("draw", 0.5f);
            g.unaimAnim = r.Clip("relax");
            g.projectile = FamilyRig<bow>.Marker("Arrow");
            g.projectilePos = r.Ray.gameObject;
        }).Ready();
        var bow = rig.Weapon;
        w.Hold("Fire1");
        // The draw clip lasts 0.5 s: letting go at 0.2 s keeps the arrow, and holding for 0.6 s
        // completes the draw.
        w.StepSeconds(0.2f);
        w.Release("Fire1");
        w.Step();
        Assert.Equal((0, 1), (rig.Count("Arrow"), bow.currentammo));

        w.StepSeconds(0.3f);
        w.Hold("Fire1");
        w.StepSeconds(0.6f);
        Assert.True(bow.Drawn);
        w.Release("Fire1");
        w.Step();
        Assert.Equal(1, rig.Count("Arrow"));
        w.StepSeconds(1f);
        Assert.False(bow.isreloading);
        Assert.Equal((1, 4), (bow.currentammo, bow.ammo));
    }

    [Fact]
    public void TheFlamethrower_BurnsFractionalFuel_AndARefillTopsTheTankUp()
    {
        var rig = new FamilyRig<flamethrower>(w, (g, _) =>
        {
            g.currentammo = 40f;
            g.burnrate = 10f;
        }).Ready();
        var f = rig.Weapon;
        Assert.Equal(40, f.clipSize);
        rig.Flags.Fire();
        // Fifteen steps are about a quarter of a second, so a burn rate of 10 uses about 2.5 and
        // leaves 37.5, shown as 38. The reserve is untouched until the refill, which takes only
        // the missing 2.5 and leaves 197.5, shown as 198.
        w.Step(15);
        rig.Flags.stopFire();
        w.Step();
        Assert.InRange(f.currentammo, 37.4f, 37.6f);
        Assert.NotEqual(MathF.Floor(f.currentammo), f.currentammo);
        Assert.Equal(200f, f.ammo);
        // The shown count rounds up: a part-filled tank still fires.
        Assert.Equal(38, rig.Selector.currentammo);

        f.reload();
        w.StepSeconds(FamilyRig<flamethrower>.ClipLength + 0.05f);
        Assert.Equal(40f, f.currentammo);
        Assert.InRange(f.ammo, 197.4f, 197.6f);
        Assert.Equal(198, rig.Selector.WeaponsAmmo[0]);
    }
}
