using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Persistence;
using Game.Messages;
using Game.Player;

namespace Game.Weapons;

public abstract partial class WeaponBase
{
    // The hand object a running hand-off showed; kept so a gun hidden mid-hand-off can recover.
    private GameObject? handOffObject;

    /// <summary>Grenade and smoke requests: stored count, one second apart, not while a clip plays.</summary>
    protected void RequestThrows(weaponBehaviour flags)
    {
        if (inventory == null) return;
        var now = Time.TimeSinceLevelLoad;
        if (flags.throwing && CanRequestThrow(PrefKeys.Grenade, inventory.lastGrenade, now))
        {
            inventory.lastGrenade = now;
            var left = SpendStored(PrefKeys.Grenade);
            StartCoroutine(setThrowGrenade());
            if (inventory.grenadetext != null) inventory.grenadetext.Value = ShownNumber.Format(left);
        }
        RequestSmoke(flags);
    }

    protected void RequestSmoke(weaponBehaviour flags)
    {
        if (inventory == null) return;
        var now = Time.TimeSinceLevelLoad;
        if (!flags.SmokeThrowning || !CanRequestThrow(PrefKeys.SmokeGrenade, inventory.lastSmokeGrenade, now)) return;
        inventory.lastSmokeGrenade = now;
        var left = SpendStored(PrefKeys.SmokeGrenade);
        StartCoroutine(setSmokeThrowGrenade());
        if (inventory.smokeGrenadetext != null) inventory.smokeGrenadetext.Value = ShownNumber.Format(left);
    }

    private bool CanRequestThrow(string key, float last, float now) =>
        !AnyClipPlaying && Prefs.GetInt(key) >= 1 && canfire && now > last + 1f;

    private static int SpendStored(string key)
    {
        var left = Prefs.GetInt(key) - 1;
        Prefs.SetInt(key, left);
        return left;
    }

    protected void RequestMelee(weaponBehaviour flags)
    {
        if (flags.Melee && !AnyClipPlaying && canfire) StartCoroutine(setMelee());
    }

    public IEnumerator setThrowGrenade() => HandOff(grenadethrower, Msg.throwstuff);
    public IEnumerator setSmokeThrowGrenade() => HandOff(smokethrower, Msg.throwSmokeStuff);

    public IEnumerator setMelee()
    {
        if (meleeweapon != null && meleeweapon.ActiveInHierarchy) return Empty();
        return HandOff(meleeweapon, Msg.melee);
    }

    private static IEnumerator Empty()
    {
        yield break;
    }

    /// <summary>The hands go to another object for the length of its default clip, then come back.</summary>
    private IEnumerator HandOff(GameObject? hand, string message)
    {
        canfire = false;
        retract = true;
        handOffObject = hand;
        hand?.SetActive(true);
        hand?.BroadcastMessage(message, Engine.Core.SendMessageOptions.DontRequireReceiver);
        var clip = hand?.GetComponent<Animation>()?.DefaultClip;
        yield return new WaitForSeconds(clip?.Length ?? 0f);
        retract = false;
        canaim = canfire = true;
        hand?.SetActive(false);
        handOffObject = null;
    }

    /// <summary>
    /// A gun hidden during a hand-off lost the routine that would end it: end it now, so a shown
    /// gun is never stuck retracted and the hand does not stay up.
    /// </summary>
    private void RecoverFromCutHandOff()
    {
        if (!retract) return;
        retract = false;
        handOffObject?.SetActive(false);
        handOffObject = null;
    }
}
