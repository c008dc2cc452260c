using System.Collections;
using Engine.Core;
using Game.Messages;

namespace Game.Weapons;

public partial class weaponselector
{
    /// <summary>
    /// The switch transition: hide everything, then show <paramref name="index"/> 1 s after the call.
    /// Callers that want the choice to stick set <see cref="currentweapon"/> themselves.
    /// </summary>
    public IEnumerator selectWeapon(int index)
    {
        if (!IsWeaponIndex(index, nameof(selectWeapon))) yield break;
        switchesRunning++;
        yield return HalfSecond;
        for (var i = 0; i < Weapons.Length; i++) StartCoroutine(hidecurrentWeapon(i));
        if (previousWeapon >= 0 && previousWeapon < Weapons.Length)
            Weapons[previousWeapon].BroadcastMessage(Msg.doRetract, SendMessageOptions.DontRequireReceiver);
        yield return HalfSecond;
        switchesRunning--;
        if (nextBtn != null) nextBtn.Interactable = true;
        Shown(index);
        // Overlapping transitions must not leave two weapons in hand: the last one to finish wins.
        for (var i = 0; i < Weapons.Length; i++)
            if (i != index && Weapons[i].ActiveSelf) Weapons[i].SetActive(false);
        Weapons[index].SetActive(true);
        Weapons[index].BroadcastMessage(Msg.doNormal, SendMessageOptions.DontRequireReceiver);
    }

    public IEnumerator hidecurrentWeapon(int index)
    {
        Weapons[index].BroadcastMessage(Msg.doRetract, SendMessageOptions.DontRequireReceiver);
        yield return HideDelay;
        Weapons[index].SetActive(false);
        oldhideweapons = hideweapons;
    }

    public IEnumerator unhidecurrentWeapon(int index)
    {
        yield return HideDelay;
        Weapons[index].SetActive(true);
        Weapons[index].BroadcastMessage(Msg.doNormal, SendMessageOptions.DontRequireReceiver);
        oldhideweapons = hideweapons;
    }

    /// <summary>The next-weapon button: hide at once, show the next usable weapon (cyclic) a second later.</summary>
    public void changeWeapon()
    {
        // The HUD outlives the player: a press after his death finds no weapons to switch.
        if (IsDestroyed || Weapons.Length == 0) return;
        var n = Weapons.Length;
        var start = currentweapon >= n - 1 ? -1 : currentweapon;
        var next = currentweapon;
        for (var step = 1; step <= n; step++)
        {
            var candidate = (start + step) % n;
            if (!HaveWeapons[candidate]) continue;
            next = candidate;
            break;
        }
        SwitchTo(next);
    }

    public void InitCurrentWeaponAmmo(int amountAmmo)
    {
        if (WeaponsAmmo.Length == 0) WeaponsAmmo = new int[Weapons.Length];
        WeaponsAmmo[currentweapon] += amountAmmo;
    }

    public void UpdateCurrentWeaponAmmo(int amountAmmo) => WeaponsAmmo[currentweapon] = amountAmmo;

    /// <summary>Ammunition pickups: the shown weapon is told its new reserve, others only grow their entry.</summary>
    public void PickAmmo(int weaponNumber, int amountAmmo)
    {
        if (!IsWeaponIndex(weaponNumber, nameof(PickAmmo))) return;
        WeaponsAmmo[weaponNumber] += amountAmmo;
        if (weaponNumber != currentweapon) return;
        var total = WeaponsAmmo[weaponNumber];
        var shown = Weapons[weaponNumber];
        if (shown.ActiveInHierarchy) shown.BroadcastMessage(Msg.pickAmmo, total);
        // Mid-switch the weapon is hidden and deaf to messages; tell it directly so the rounds are not lost.
        else shown.GetComponentInChildren<WeaponBase>(true)?.pickAmmo(total);
    }

    /// <summary>Marks a weapon usable (weapon pickups, the store hand-over).</summary>
    public void GiveWeapon(int weaponNumber)
    {
        if (IsWeaponIndex(weaponNumber, nameof(GiveWeapon))) HaveWeapons[weaponNumber] = true;
    }
}
