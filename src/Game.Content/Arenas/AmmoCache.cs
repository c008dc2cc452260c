using Game.Weapons;

namespace Game.Content.Arenas;

/// <summary>A box of rounds for whichever gun the player is holding.</summary>
public sealed class AmmoCache : PlayerPickup
{
    public int ammo = 60;

    protected override void Give(weaponselector selector) => selector.PickAmmo(selector.currentweapon, ammo);
}
