namespace Game.Weapons.Family;

/// <summary>Fires energy pulses, each a projectile of its own, with a kick of the view.</summary>
public class pulser : LauncherWeapon
{
}
