using System.Collections;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;

namespace Game.Weapons.Family;

/// <summary>
/// Kinds that work an action after each shot (pump, bolt): the fire routine <c>setfire</c> shoots,
/// waits out the fire clip, then plays the cycle clip and sound, and no shot follows until it ends.
/// </summary>
public abstract class CyclingWeapon : FamilyWeapon
{
    private bool cycling;

    protected abstract AnimationClip? CycleClip { get; }
    protected abstract AudioClip? CycleSound { get; }

    /// <summary>The casing leaves with the cycle rather than with the shot.</summary>
    protected virtual bool EjectsOnCycle => true;

    public override void fire()
    {
        if (AnyClipPlaying || cycling || currentammo <= 0) return;
        StartCoroutine(setfire());
    }

    public IEnumerator setfire()
    {
        cycling = true;
        Shoot(MainBarrel, 0.9f, 1f, !EjectsOnCycle);
        AfterShot();
        var fireLength = fireAnim == null ? 0f : fireAnim.Length / MathF.Max(0.01f, fireAnimSpeed);
        yield return new WaitForSeconds(fireLength);
        if (currentammo > 0)
        {
            PlayClip(CycleClip);
            PlayOn(myAudioSource, CycleSound);
            if (EjectsOnCycle) ejectshell(shellejectdelay);
            yield return new WaitForSeconds(CycleClip?.Length ?? 0f);
        }
        cycling = false;
        if (currentammo <= 0) reload();
    }

    /// <summary>A kind's extra at the moment of the shot (the sniper's camera kick).</summary>
    protected virtual void AfterShot()
    {
    }

    protected override void OnDisable()
    {
        cycling = false;
        base.OnDisable();
    }
}
