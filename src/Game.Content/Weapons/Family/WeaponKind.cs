namespace Game.Content.Weapons.Family;

/// <summary>The weapon kinds of the family, one per behaviour class.</summary>
public enum WeaponKind
{
    Machinegun,
    Minigun,
    Shotgun,
    Rpg,
    Akimbo,
    AutoShooter,
    Blaster,
    Sniper,
    Revolver,
    Shield,
    Thumper,
    Pulser,
    Slugger,
    Bow,
    Crossbow,
    Flamethrower,
    Molotov,
    Remoter,
    Knife,
    BaseballBat,
    Flashlight,
    Chainsaw,
}
