using Game.Player;

namespace Game.Weapons;

/// <summary>The PC weapon keys: straight to a weapon, the wheel both ways, and back to the last weapon held.</summary>
public partial class weaponselector
{
    /// <summary>The weapon shown before the one in hand now (−1 until a second one has been shown); Q goes back to it.</summary>
    public int lastWeapon = -1;

    /// <summary>The weapon the last finished transition showed (−1 before the first).</summary>
    public int shownWeapon = -1;

    private int switchesRunning;

    /// <summary>A transition is running or the next button is greyed out: a key now would overlap it.</summary>
    public bool Switching => switchesRunning > 0 || (nextBtn != null && !nextBtn.Interactable);

    /// <summary>The wheel down: <see cref="changeWeapon"/> going back through the usable weapons.</summary>
    public void changeWeaponBack()
    {
        if (IsDestroyed || Weapons.Length == 0) return;
        var n = Weapons.Length;
        var start = currentweapon <= 0 ? n : currentweapon;
        for (var step = 1; step <= n; step++)
        {
            var candidate = ((start - step) % n + n) % n;
            if (!HaveWeapons[candidate]) continue;
            SwitchTo(candidate);
            return;
        }
    }

    /// <summary>Q: the weapon held before this one, when it is still usable.</summary>
    public void switchToLastWeapon()
    {
        if (IsDestroyed || lastWeapon < 0 || lastWeapon >= Weapons.Length || !HaveWeapons[lastWeapon]) return;
        SwitchTo(lastWeapon);
    }

    /// <summary>
    /// The k-th (0-based) weapon from <paramref name="first"/> on that the player has in hand or has
    /// picked up, in list order; −1 when there are fewer.
    /// </summary>
    public int UsableFrom(int first, int k)
    {
        for (var i = Math.Max(0, first); i < Weapons.Length; i++)
        {
            if (!HaveWeapons[i]) continue;
            if (k-- == 0) return i;
        }
        return -1;
    }

    /// <summary>The next button's switch, to a chosen weapon: hide at once, show it a second later.</summary>
    public void SwitchTo(int index)
    {
        if (IsDestroyed || !IsWeaponIndex(index, nameof(SwitchTo))) return;
        if (nextBtn != null) nextBtn.Interactable = false;
        for (var i = 0; i < Weapons.Length; i++) StartCoroutine(hidecurrentWeapon(i));
        currentweapon = index;
        StartCoroutine(selectWeapon(currentweapon));
        var flags = weaponBehaviour.instance;
        if (flags != null && flags.zoom) flags.zoom = false;
    }

    private void Shown(int index)
    {
        if (shownWeapon >= 0 && shownWeapon != index) lastWeapon = shownWeapon;
        shownWeapon = index;
    }
}
