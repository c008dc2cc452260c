using System.Numerics;
using Engine.Inputs;
using Engine.Maths;
using Engine.Rendering;

namespace Game.Weapons;

public abstract partial class WeaponBase
{
    /// <summary>Both cameras' fields of view drift toward their targets.</summary>
    protected void BlendFieldsOfView(float dt)
    {
        var main = Camera.Main;
        if (main == null) return;
        main.FieldOfView = Mathx.Lerp(main.FieldOfView, Flow.DesktopSettings.Scaled(nextField), 2f * dt);
        if (weaponcamera != null) weaponcamera.FieldOfView = Mathx.Lerp(weaponcamera.FieldOfView, weaponnextfield, 2f * dt);
    }

    /// <summary>Keeps the selector's magazine mirror and the shown counts current.</summary>
    protected void MirrorAmmo()
    {
        if (inventory == null) return;
        inventory.currentammo = currentammo;
        if (CountsRounds) inventory.ShowAmmo(currentammo, ammo);
        else inventory.ShowNoAmmo();
    }

    /// <summary>False for the melee kinds, which have no magazine or reserve to show.</summary>
    protected virtual bool CountsRounds => true;

    /// <summary>Retracted, running, aiming or hip, first match wins; recomputes whether the gun may fire.</summary>
    protected void UpdatePose(float step, bool zoomWanted)
    {
        var t = transform;
        if (retract)
        {
            canaim = canfire = false;
            t.LocalPosition = Vec.MoveTowards(t.LocalPosition, retractPos, 2f * step);
            nextField = normalFOV;
            weaponnextfield = weaponnormalFOV;
        }
        else if (playercontrol != null && playercontrol.running)
        {
            canfire = false;
            t.LocalPosition = Vec.MoveTowards(t.LocalPosition, runposition, step);
            wantedrotation = new Vector3(runXrotation, runYrotation, 0f);
            nextField = normalFOV;
            weaponnextfield = weaponnormalFOV;
        }
        else
        {
            canfire = true;
            wantedrotation = Vector3.Zero;
            if (zoomWanted && canaim)
            {
                inaccuracy = spreadAim;
                t.LocalPosition = Vec.MoveTowards(t.LocalPosition, aimposition, step);
                weaponnextfield = weaponaimFOV;
                nextField = aimFOV;
                recoil = 1f;
            }
            else
            {
                inaccuracy = spreadNormal;
                t.LocalPosition = Vec.MoveTowards(t.LocalPosition, normalposition, step);
                weaponnextfield = weaponnormalFOV;
                nextField = normalFOV;
                recoil = 5f;
            }
        }
    }

    protected void TiltTowardWanted(float step) =>
        transform.LocalRotation = Rot.Lerp(transform.LocalRotation, Rot.Euler(wantedrotation), 3f * step);

    protected static bool FireHeld => KeyHeld(InputNames.Fire1) || (Flow.ULLManager.AtTheControls && Input.GetAxis(InputNames.Fire1) > 0.1f);

    /// <summary>A weapon key held while the HUD is up: behind a result panel the keys do what the hidden buttons do, nothing.</summary>
    protected static bool KeyHeld(string name) => Flow.ULLManager.AtTheControls && Input.GetButton(name);

    /// <summary>
    /// Dry magazine: with nothing left the gun cannot fire or reload; holding fire clicks, letting
    /// go allows reloading again, so rounds picked up meanwhile go in once fire is released.
    /// </summary>
    protected void HandleEmptyMagazine()
    {
        if (currentammo > 0) return;
        if (ammo <= 0) canfire = canreload = false;
        if (FireHeld)
        {
            if (myAudioSource != null && emptySound != null && !myAudioSource.IsPlaying) myAudioSource.PlayOneShot(emptySound);
        }
        else canreload = true;
        if (ammo > 0) reload();
    }

    /// <summary>The crosshair shows unless aiming is the target; the fire flag fires while the gun may.</summary>
    protected void FireGate(bool fireWanted)
    {
        if (!isreloading && canfire)
        {
            inventory?.showAIM(weaponnextfield != weaponaimFOV);
            if (fireWanted) fire();
        }
        else inventory?.showAIM(false);
    }

    /// <summary>One shot of this weapon kind.</summary>
    public abstract void fire();
}
