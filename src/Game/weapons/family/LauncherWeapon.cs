using Engine.Core;
using Game.Player;

namespace Game.Weapons.Family;

/// <summary>Kinds that fire a copy of a projectile template from <see cref="projectilePos"/> instead of a bullet ray.</summary>
public abstract class LauncherWeapon : FamilyWeapon
{
    public Template? projectile;
    public GameObject? projectilePos;

    /// <summary>Camera kick of a shot; 0 for none.</summary>
    protected virtual float CameraKick => recoil;

    public override void fire()
    {
        if (AnyClipPlaying || currentammo <= 0) return;
        flashthemuzzle();
        PlayShot(fireAudioSource, fireSound, 0.9f, 1f);
        PlayClipAt(fireAnim, fireAnimSpeed);
        Launch();
        FightNoise.Make(this, transform.Position);
        if (CameraKick > 0f) KickCamera(CameraKick);
        currentammo -= 1;
        if (currentammo <= 0) reload();
    }

    /// <summary>The projectile, placed and turned as <see cref="projectilePos"/>.</summary>
    protected GameObject? Launch()
    {
        if (projectile == null || projectilePos == null) return null;
        var t = projectilePos.Transform;
        return Pool.Spawn(projectile, t.Position, t.Rotation);
    }
}
