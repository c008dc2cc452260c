namespace Game.Weapons.Family;

/// <summary>Fires heavy slugs, each a projectile of its own, with a kick of the view.</summary>
public class slugger : LauncherWeapon
{
}
