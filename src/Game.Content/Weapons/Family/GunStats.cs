using Game.Weapons;

namespace Game.Content.Weapons.Family;

/// <summary>How much a gun of the family holds and how it hits: the numbers every hit-scan kind is given.</summary>
public readonly record struct GunStats(int Magazine, int Reserve, float Damage, float Range, float Spread, float AimSpread)
{
    /// <summary>A full magazine, the reserve behind it, and the shot's damage, reach and spread.</summary>
    public void ApplyTo(WeaponBase g)
    {
        g.currentammo = g.clipSize = Magazine;
        g.ammo = Reserve;
        g.damage = Damage;
        g.range = Range;
        g.spreadNormal = Spread;
        g.spreadAim = AimSpread;
    }
}
