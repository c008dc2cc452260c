namespace Game.Weapons;

/// <summary>Makes one weapon of the list selectable.</summary>
public class TriggerWeapon : PlayerPickup
{
    public int weaponNumber;

    protected override void Give(weaponselector selector) => selector.GiveWeapon(weaponNumber);
}
