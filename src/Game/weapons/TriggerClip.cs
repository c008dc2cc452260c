namespace Game.Weapons;

/// <summary>Ammunition for one weapon of the list.</summary>
public class TriggerClip : PlayerPickup
{
    public int weaponNumber;
    public int ammo;

    protected override void Give(weaponselector selector) => selector.PickAmmo(weaponNumber, ammo);
}
