/*
 * Runs a hand-held gun each frame: Update takes the reload key, refreshes the view and ammo,
 * passes on throw and melee requests, poses the weapon and ends at the fire gate. The fire method
 * does the kick, sound, animation and round count of one shot, while weaponfirer casts the rays.
 * Without a weaponBehaviour instance, zoom and firing count as false and no throw or melee is
 * requested.
 */
using Engine.Core;
using Engine.Randomness;
using Game.Player;

namespace Game.Weapons;

/// <summary>A hand-held hit-scan gun: the rate of fire is the fire clip's length over its speed.</summary>
public class genericShooter : WeaponBase
{
    public static genericShooter? instance;

    protected override void Awake()
    {
        instance = this;
        base.Awake();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var step = speed * dt;
        if (KeyHeld(InputNames.Reload) && currentammo != clipSize && ammo >= 1) reload();
        // Copied each frame because firebullet reads its own spread field, so a change here
        // reaches the next shot.
        if (weaponfirer != null) weaponfirer.inaccuracy = inaccuracy;
        BlendFieldsOfView(dt);
        MirrorAmmo();
        var flags = weaponBehaviour.instance;
        if (flags != null)
        {
            RequestThrows(flags);
            RequestMelee(flags);
        }
        UpdatePose(step, flags != null && flags.zoom);
        TiltTowardWanted(step);
        HandleEmptyMagazine();
        FireGate(flags != null && flags.startFiring);
    }

    public override void fire()
    {
        if (AnyClipPlaying) return;
        var p = transform.LocalPosition;
        p.Z += Rng.Range(-0.05f, -0.01f);
        transform.LocalPosition = p;
        flashthemuzzle();
        if (weaponfirer != null)
        {
            // Set before the shot, since the tracer starts at currentmuzzle.
            weaponfirer.currentmuzzle = muzzle;
            weaponfirer.fire();
        }
        if (fireAudioSource != null && fireSound != null)
        {
            fireAudioSource.Pitch = 0.9f + 0.1f * Rng.Value;
            fireAudioSource.PlayOneShot(fireSound);
            PlayTail(fireAudioSource);
        }
        var fireState = fireAnim == null ? null : myanimation?[fireAnim.Name];
        if (fireState != null)
        {
            fireState.Speed = fireAnimSpeed;
            myanimation!.Play(fireState.Name);
        }
        currentammo -= 1;
        // Tested after the count drops: with lastRounds at 5, the click first sounds on the shot
        // that leaves 4.
        if (currentammo < lastRounds && lastRoundsClick != null) fireAudioSource?.PlayOneShot(lastRoundsClick);
        ejectshell(shellejectdelay);
        if (currentammo <= 0) reload();
    }
}
