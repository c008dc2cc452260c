using System.Collections;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;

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
        // Reloads come once a magazine on full fire: their routines reuse their records and steps.
        RestartCoroutine(ref reloadRun, setreload(length));
        RestartCoroutine(ref shellRun, deactivateShell(length * 0.5f));
        PlayOn(myAudioSource, sound);
        PlayClip(clip);
    }

    /// <summary>
    /// Half-way through the clip the magazine refills from the reserve; rounds left in it are
    /// discarded, not returned.
    /// </summary>
    public IEnumerator setreload(float waitTime)
    {
        // A second run while the first still goes gets steps of its own.
        var steps = reloadSteps != null && reloadRun is not { IsDone: false } ? reloadSteps : new TimedSteps(ReloadBegins, ReloadRefills, ReloadEnds);
        reloadSteps ??= steps;
        return steps.Begin(waitTime * 0.5f, waitTime * 0.5f);
    }

    private void ReloadBegins()
    {
        if (playercontrol != null) playercontrol.canclimb = false;
        if (inventory != null) inventory.canswitch = false;
        oldammo = currentammo;
        isreloading = true;
        canaim = false;
    }

    private void ReloadRefills()
    {
        var n = Math.Min(clipSize, ammo);
        currentammo = n;
        ammo -= n;
        inventory?.UpdateCurrentWeaponAmmo(ammo);
    }

    private void ReloadEnds()
    {
        isreloading = false;
        canaim = true;
        if (inventory != null) inventory.canswitch = true;
        if (playercontrol != null) playercontrol.canclimb = true;
    }

    /// <summary>The magazine left in the hand: hidden for the first half of the reload.</summary>
    public IEnumerator deactivateShell(float waitTime)
    {
        var steps = shellSteps != null && shellRun is not { IsDone: false } ? shellSteps : new TimedSteps(HideShell, ShowShell);
        shellSteps ??= steps;
        return steps.Begin(waitTime);
    }

    private void HideShell() => clipShell?.SetActive(false);

    private void ShowShell()
    {
        if (clipShell == null) return;
        clipShell.SetActive(true);
        var t = clipShell.transform;
        EffectFeed.Push(gameObject.World, new EffectEvent(EffectKind.Seat, t.Position, -t.Up, SurfaceKind.Plain, 1f, Figure: t));
    }

    private TimedSteps? reloadSteps;
    private TimedSteps? shellSteps;
    private Routine? reloadRun;
    private Routine? shellRun;

    /// <summary>Magazine count when the last reload began.</summary>
    protected int oldammo;
}
