using Engine.Core;

namespace Game.Weapons.Family;

/// <summary>A rocket launcher: the visible rocket in the tube goes with the shot and comes back with the reload.</summary>
public class RPG : LauncherWeapon
{
    public GameObject? rocket;

    protected override TouchReads Reads => TouchReads.Fire | TouchReads.Zoom | TouchReads.Smoke;
    protected override float CameraKick => 0f;

    protected override void ShowRounds() => ShowIf(rocket, currentammo > 0);
}
