using System.Collections;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;

namespace Game.Weapons.Family;

public abstract partial class FamilyWeapon
{
    /// <summary>Kinds that load round by round start here instead of the magazine reload.</summary>
    protected void ReloadRounds(AnimationClip? clip, AudioClip? sound, int rounds)
    {
        if (AnyClipPlaying || !canreload || isreloading) return;
        StartCoroutine(setreload(clip?.Length ?? 0f, rounds));
        PlayOn(myAudioSource, sound);
        PlayClip(clip);
    }

    /// <summary>
    /// Half-way through the clip up to <paramref name="rounds"/> move from the reserve into the
    /// magazine; what the magazine already holds stays in it.
    /// </summary>
    public IEnumerator setreload(float waitTime, int rounds)
    {
        BeginReload();
        yield return new WaitForSeconds(waitTime * 0.5f);
        LoadRounds(rounds);
        yield return new WaitForSeconds(waitTime * 0.5f);
        EndReload();
    }

    /// <summary>
    /// Open, then one round per insert clip until the magazine is full or the reserve is empty (each
    /// round seated at 0.4 of its clip), then close. The rounds already loaded stay.
    /// </summary>
    protected IEnumerator reloadbyround(AnimationClip? open, AnimationClip? close, AudioClip? closeSound)
    {
        BeginReload();
        PlayClip(open);
        yield return new WaitForSeconds(open?.Length ?? 0f);
        while (currentammo < clipSize && ammo > 0)
        {
            var round = currentammo + 1;
            var insert = InsertClip(round);
            PlayClip(insert);
            PlayOn(myAudioSource, InsertSound(round));
            RoundTaken();
            var length = insert?.Length ?? 0f;
            yield return new WaitForSeconds(length * 0.4f);
            LoadRounds(1);
            RoundSeated();
            yield return new WaitForSeconds(length * 0.6f);
        }
        PlayClip(close);
        PlayOn(myAudioSource, closeSound);
        Closed();
        yield return new WaitForSeconds(close?.Length ?? 0f);
        EndReload();
    }

    protected virtual AnimationClip? InsertClip(int round) => null;
    protected virtual AudioClip? InsertSound(int round) => null;

    /// <summary>A round is in the hand.</summary>
    protected virtual void RoundTaken()
    {
    }

    /// <summary>The round in the hand went into the magazine.</summary>
    protected virtual void RoundSeated()
    {
    }

    /// <summary>The close clip started.</summary>
    protected virtual void Closed()
    {
    }

    protected int LoadRounds(int rounds)
    {
        var n = Math.Min(rounds, Math.Min(clipSize - currentammo, ammo));
        if (n <= 0) return 0;
        currentammo += n;
        ammo -= n;
        inventory?.UpdateCurrentWeaponAmmo(ammo);
        return n;
    }

    /// <summary>No aiming, switching or climbing while the hands are busy reloading.</summary>
    protected void BeginReload()
    {
        if (playercontrol != null) playercontrol.canclimb = false;
        if (inventory != null) inventory.canswitch = false;
        isreloading = true;
        canaim = false;
    }

    protected void EndReload()
    {
        isreloading = false;
        canaim = true;
        if (inventory != null) inventory.canswitch = true;
        if (playercontrol != null) playercontrol.canclimb = true;
    }
}
