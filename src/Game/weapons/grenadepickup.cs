namespace Game.Weapons;

/// <summary>One more grenade for this level's counter; the stored count, which gates throws, stays as it is.</summary>
public class grenadepickup : PlayerPickup
{
    protected override void Give(weaponselector selector) => selector.grenade += 1;
}
