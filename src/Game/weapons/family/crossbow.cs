using Engine.Core;

namespace Game.Weapons.Family;

/// <summary>Shoots its loaded bolt, then spans and loads one more from the reserve.</summary>
public class crossbow : LauncherWeapon
{
    public int ammoToReload = 1;
    public GameObject? arrow;

    protected override float CameraKick => 0f;

    public override void reload() => ReloadRounds(reloadAnim, reloadSound, ammoToReload);

    protected override void ShowRounds() => ShowIf(arrow, currentammo > 0 && !isreloading);
}
