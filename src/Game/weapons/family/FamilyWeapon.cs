using Engine.Core;
using Game.Player;

namespace Game.Weapons.Family;

/// <summary>
/// The frame step every other weapon kind shares: the inputs it reads (touch flags or buttons, per
/// kind), the pose block, fields of view, the magazine mirror, the dry-magazine click and the fire
/// gate. A kind adds its own per-frame work in <see cref="Step"/> and its attack in <c>fire()</c>.
/// </summary>
public abstract partial class FamilyWeapon : WeaponBase
{
    public float smoothdamping = 2f;

    /// <summary>Fire wanted this frame, from the fire flag or "Fire1" as the kind reads it.</summary>
    protected bool FireWanted { get; private set; }

    /// <summary>Aim wanted this frame, from the zoom flag or "Aim" as the kind reads it.</summary>
    protected bool ZoomWanted { get; private set; }

    protected virtual TouchReads Reads => TouchReads.None;

    /// <summary>Magazine kinds reload on "Reload" and click when dry; melee kinds have neither.</summary>
    protected virtual bool UsesMagazine => true;

    /// <summary>Kinds that give the hands to the grenade and melee objects on "ThrowGrenade" and "Melee".</summary>
    protected virtual bool UsesHandOffs => true;

    /// <summary>Kinds that put "Aim" to another use (guard, grip switch) never take the aim pose.</summary>
    protected virtual bool AimAllowed => true;

    /// <summary>A kind's own gate on top of the pose's (the minigun's spin, the remote's press).</summary>
    protected virtual bool MayFire => true;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var step = speed * dt;
        var flags = weaponBehaviour.instance;
        FireWanted = (Reads & TouchReads.Fire) != 0 ? flags != null && flags.startFiring : FireHeld;
        ZoomWanted = (Reads & TouchReads.Zoom) != 0 ? flags != null && flags.zoom : KeyHeld(InputNames.Aim);
        if (UsesMagazine && KeyHeld(InputNames.Reload) && currentammo != clipSize && ammo >= 1) reload();
        if (weaponfirer != null) weaponfirer.inaccuracy = inaccuracy;
        BlendFieldsOfView(dt);
        MirrorAmmo();
        if (flags != null && (Reads & TouchReads.Smoke) != 0) RequestSmoke(flags);
        if (UsesHandOffs) RequestHandOffsByButton();
        Step(dt);
        UpdatePose(step, ZoomWanted && AimAllowed);
        TiltTowardWanted(step);
        if (UsesMagazine) HandleEmptyMagazine();
        FireGate(FireWanted && MayFire);
        ShowRounds();
    }

    /// <summary>The kind's own work of the frame, before the pose decides whether it may fire.</summary>
    protected virtual void Step(float dt)
    {
    }

    /// <summary>Visible rounds (belts, cylinders, rockets, arrows) follow the magazine count.</summary>
    protected virtual void ShowRounds()
    {
    }

    /// <summary>
    /// "ThrowGrenade" asks against the level's own counter (the hand spends it), one second apart;
    /// "Melee" asks for a strike. Neither while a clip plays.
    /// </summary>
    private void RequestHandOffsByButton()
    {
        if (inventory == null || AnyClipPlaying || !canfire) return;
        var now = Time.TimeSinceLevelLoad;
        if (KeyHeld(InputNames.ThrowGrenade) && inventory.grenade >= 1 && now > inventory.lastGrenade + 1f)
        {
            inventory.lastGrenade = now;
            StartCoroutine(setThrowGrenade());
        }
        else if (KeyHeld(InputNames.Melee)) StartCoroutine(setMelee());
    }
}
