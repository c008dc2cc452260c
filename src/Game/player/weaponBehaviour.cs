using Engine.Core;

namespace Game.Player;

/// <summary>
/// The flags the on-screen action buttons hold. Buttons never call the player or the guns; these
/// levels are read every frame, so a held button keeps acting.
/// </summary>
public class weaponBehaviour : Component
{
    public static weaponBehaviour? instance;

    public bool startFiring;
    public bool zoom;
    public bool jump;
    public bool throwing;
    public bool SmokeThrowning;
    public bool Melee;

    protected override void Awake() => instance = this;

    public void canZoom() => zoom = !zoom;
    public void doJump() => jump = true;
    public void stopJumping() => jump = false;
    public void Fire() => startFiring = true;
    public void stopFire() => startFiring = false;
    public void throwGernade() => throwing = true;
    public void stopthrowGernade() => throwing = false;
    public void SmokethrowGernade() => SmokeThrowning = true;
    public void stopSmokethrowGernade() => SmokeThrowning = false;
    public void meleeAttack() => Melee = true;
    public void StopmeleeAttack() => Melee = false;
}
