using System.Collections;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;

namespace Game.Weapons;

public abstract partial class WeaponBase
{
    /// <summary>Refused while a clip plays, while reloading, or when reloading is barred.</summary>
    public virtual void reload() => ReloadWith(reloadAnim, reloadSound);

    /// <summary>The magazine reload on a given clip and sound (kinds with a second reload clip pick theirs).</summary>
    protected void ReloadWith(AnimationClip? clip, AudioClip? sound)
    {
        if (AnyClipPlaying || !canreload || isreloading) return;
        var length = clip?.Length ?? 0f;
        StartCoroutine(setreload(length));
        StartCoroutine(deactivateShell(length * 0.5f));
        PlayOn(myAudioSource, sound);
        PlayClip(clip);
    }

    /// <summary>
    /// Half-way through the clip the magazine refills from the reserve; rounds left in it are
    /// discarded, not returned.
    /// </summary>
    public IEnumerator setreload(float waitTime)
    {
        if (playercontrol != null) playercontrol.canclimb = false;
        if (inventory != null) inventory.canswitch = false;
        oldammo = currentammo;
        isreloading = true;
        canaim = false;
        yield return new WaitForSeconds(waitTime * 0.5f);
        var n = Math.Min(clipSize, ammo);
        currentammo = n;
        ammo -= n;
        inventory?.UpdateCurrentWeaponAmmo(ammo);
        yield return new WaitForSeconds(waitTime * 0.5f);
        isreloading = false;
        canaim = true;
        if (inventory != null) inventory.canswitch = true;
        if (playercontrol != null) playercontrol.canclimb = true;
    }

    /// <summary>The magazine left in the hand: hidden for the first half of the reload.</summary>
    public IEnumerator deactivateShell(float waitTime)
    {
        clipShell?.SetActive(false);
        yield return new WaitForSeconds(waitTime);
        clipShell?.SetActive(true);
    }

    /// <summary>Magazine count when the last reload began.</summary>
    protected int oldammo;
}
