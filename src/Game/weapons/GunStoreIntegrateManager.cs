using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Engine.Rendering;
using Engine.UI;
using Game.Flow;

namespace Game.Weapons;

/// <summary>
/// At level start makes the gun taken into play in the store the current weapon with the store's
/// values, and sets up the HUD's pistol and gun buttons.
/// </summary>
public class GunStoreIntegrateManager : Component
{
    private GunStore_1_Manager? gunStoreManagerObj;
    private weaponselector? weaponSelectorObj;
    public Texture2D[] gunsSprites = [];
    public Image? gunImage;

    /// <summary>The store's guns are weapons 0 to 7; the weapons after them are the level's own kinds.</summary>
    public const int LastStoreGun = 7;

    private bool handedOver;

    /// <summary>The gun the store selected; a saved value that is no store gun (a damaged save) is gun 0.</summary>
    public static int StoredSelection()
    {
        var s = Prefs.GetInt(PrefKeys.isSelectedGunNumber, 0);
        return s is >= 0 and <= LastStoreGun ? s : 0;
    }

    protected override void Start() => HandOver();

    /// <summary>Runs the start's work once; the weapon selector calls it before showing its first weapon.</summary>
    public void HandOver()
    {
        if (handedOver) return;
        handedOver = true;
        gunStoreManagerObj = GunStore_1_Manager.instance;
        weaponSelectorObj = weaponselector.instance;
        SelectStorePickedGun();
    }

    public void SelectStorePickedGun()
    {
        var selector = weaponSelectorObj;
        if (selector == null) return;
        var s = StoredSelection();
        if (!selector.IsWeaponIndex(s, nameof(SelectStorePickedGun))) s = 0;
        for (var i = 0; i < selector.Weapons.Length; i++)
        {
            if (i != s) continue;
            selector.HaveWeapons[i] = true;
            selector.currentweapon = i;
            setGunProperties(i);
        }
        var button = gunImage?.GetComponent<Button>();
        var target = s >= 1 ? s : 1;
        if (s >= 1 && gunImage != null && s - 1 < gunsSprites.Length) gunImage.Texture = gunsSprites[s - 1];
        button?.OnClick.AddListener(() => gunSelect(target));
    }

    /// <summary>Weapon 6 is a kind of its own and keeps its configured values.</summary>
    public void setGunProperties(int i)
    {
        if (i < 0 || i > LastStoreGun || i == 6) return;
        Log.Info("i is :" + i);
        var table = gunStoreManagerObj?.guns;
        var selector = weaponSelectorObj;
        if (table == null || selector == null || i >= table.Length || i >= selector.Weapons.Length) return;
        var gun = selector.Weapons[i].GetComponentInChildren<WeaponBase>(true);
        if (gun == null) return;
        gun.damage = table[i].Demage;
        gun.range = table[i].range;
        gun.inaccuracy = table[i].inaccuracy;
    }

    public void gunSelect(int i) => SelectNow(i);

    public void pistolSelect()
    {
        Log.Info("pistol SELECT");
        SelectNow(0);
    }

    private void SelectNow(int i)
    {
        var selector = weaponSelectorObj ?? weaponselector.instance;
        if (!selector.IsAlive() || !selector!.IsWeaponIndex(i, "gun button")) return;
        selector.HaveWeapons[i] = true;
        StartCoroutine(selector.selectWeapon(i));
    }
}
