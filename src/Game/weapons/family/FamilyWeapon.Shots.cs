using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Randomness;
using Game.Player;

namespace Game.Weapons.Family;

public abstract partial class FamilyWeapon
{
    private camerarotate? cameraKick;

    /// <summary>
    /// One hit-scan discharge from a side: kick, flash, the rays, the shot at a pitch in
    /// <paramref name="pitchLow"/>..<paramref name="pitchHigh"/>, the side's fire clip, a round spent and
    /// (unless the kind ejects later, on its pump or bolt) a casing.
    /// </summary>
    protected void Shoot(in Barrel side, float pitchLow, float pitchHigh, bool eject = true)
    {
        var p = transform.LocalPosition;
        p.Z += Rng.Range(-0.05f, -0.01f);
        transform.LocalPosition = p;
        flashmuzzle(side.Flash, side.Smoke);
        if (weaponfirer != null)
        {
            weaponfirer.currentmuzzle = side.Flash;
            weaponfirer.fire();
        }
        PlayShot(side.Source, fireSound, pitchLow, pitchHigh);
        PlayTail(side.Source);
        PlayClipAt(side.Clip, fireAnimSpeed);
        currentammo -= 1;
        if (eject) ejectshellAt(side.Port, shellejectdelay);
    }

    /// <summary>A hit-scan shot from the main side, with an optional camera kick; a dry magazine reloads.</summary>
    protected void FireHitScan(float pitchLow, float pitchHigh, float cameraKick = 0f)
    {
        if (AnyClipPlaying || currentammo <= 0) return;
        Shoot(MainBarrel, pitchLow, pitchHigh);
        if (cameraKick > 0f) KickCamera(cameraKick);
        if (currentammo <= 0) reload();
    }

    /// <summary>The main side: the weapon's own muzzle, smoke, casing port, fire clip and shot source.</summary>
    protected Barrel MainBarrel => new(muzzle, muzzlesmoke, shellPos, fireAnim, fireAudioSource);

    protected static void PlayShot(AudioSource? source, AudioClip? clip, float pitchLow, float pitchHigh)
    {
        if (source == null || clip == null) return;
        source.Pitch = Rng.Range(pitchLow, pitchHigh);
        source.PlayOneShot(clip);
    }

    protected void PlayClipAt(AnimationClip? clip, float clipSpeed)
    {
        var state = clip == null ? null : myanimation?[clip.Name];
        if (state == null) return;
        state.Speed = clipSpeed;
        myanimation!.Play(state.Name);
    }

    /// <summary>Kicks the view's pitch up by <paramref name="amount"/> (the pose's <see cref="WeaponBase.recoil"/> by default).</summary>
    protected void KickCamera(float amount)
    {
        cameraKick ??= player?.GetComponentInChildren<camerarotate>();
        cameraKick?.dorecoil(amount);
    }

    /// <summary>An idle clip is ambience: it plays whenever nothing else does and any request cuts it short.</summary>
    protected void Idle(AnimationClip? idle, bool busy)
    {
        if (idle == null || myanimation == null) return;
        if (busy)
        {
            if (myanimation.IsPlayingClip(idle.Name)) myanimation.Stop();
        }
        else if (!myanimation.IsPlaying) PlayClip(idle);
    }

    /// <summary>Shows the first <paramref name="count"/> of <paramref name="rounds"/>.</summary>
    protected static void ShowFirst(GameObject?[] rounds, int count)
    {
        for (var i = 0; i < rounds.Length; i++) ShowIf(rounds[i], i < count);
    }

    protected static void ShowIf(GameObject? o, bool shown)
    {
        if (o != null && o.ActiveSelf != shown) o.SetActive(shown);
    }
}
