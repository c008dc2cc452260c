using Engine.Core;
using Engine.Inputs;
using Engine.UI;
using Game.Content.Dressing;
using Game.Weapons;

namespace Game.Content.Hud;

/// <summary>
/// Copies the touch layer's readouts into the desktop HUD while it shows (the same strings, so nothing is
/// built per frame), names the weapon in hand and prompts the key that opens a door.
/// </summary>
public sealed class DesktopReadouts : Component
{
    public Text touchHealth = null!, touchAmmo = null!, touchReserve = null!, touchGrenades = null!, touchSmokes = null!;
    public Image touchBar = null!;
    public Text health = null!, weaponName = null!, ammo = null!, reserve = null!, grenades = null!, smokes = null!, promptText = null!;
    public Image bar = null!;
    public GameObject ammoRow = null!, prompt = null!;

    private string[] names = [];
    private string shownReserve = "";
    private string? reserveFrom;
    private string? promptKey;
    private InputDevice promptDevice = (InputDevice)(-1);

    protected override void LateUpdate()
    {
        health.Value = touchHealth.Value;
        health.Color = touchHealth.Color;
        bar.FillAmount = touchBar.FillAmount;
        bar.Color = touchBar.Color;
        var selector = weaponselector.instance;
        var showAmmo = selector.IsAlive() && selector!.AmmoPanel != null && selector.AmmoPanel.ActiveSelf;
        if (ammoRow.ActiveSelf != showAmmo) ammoRow.SetActive(showAmmo);
        ammo.Value = touchAmmo.Value;
        reserve.Value = Reserve(touchReserve.Value);
        grenades.Value = touchGrenades.Value;
        smokes.Value = touchSmokes.Value;
        if (selector.IsAlive()) weaponName.Value = NameOf(selector!);
        Prompt();
    }

    /// <summary>The reserve with its slash, rebuilt only when the count changes.</summary>
    private string Reserve(string value)
    {
        if (!ReferenceEquals(value, reserveFrom))
        {
            reserveFrom = value;
            shownReserve = "/ " + value;
        }
        return shownReserve;
    }

    private string NameOf(weaponselector selector)
    {
        if (names.Length != selector.Weapons.Length)
        {
            names = new string[selector.Weapons.Length];
            for (var i = 0; i < names.Length; i++)
            {
                var n = selector.Weapons[i] == null ? "" : selector.Weapons[i].Name;
                // Weapon objects are named "Weapon<n> <gun>"; the player reads the gun.
                var space = n.IndexOf(' ');
                names[i] = (space >= 0 ? n[(space + 1)..] : n).ToUpperInvariant();
            }
        }
        // The weapon in hand: the HUD's pistol and gun buttons show a weapon without making it the current one.
        var index = selector.shownWeapon >= 0 ? selector.shownWeapon : selector.currentweapon;
        return index >= 0 && index < names.Length ? names[index] : "";
    }

    private void Prompt()
    {
        var show = DoorPrompt.IsNear(gameObject.World);
        if (prompt.ActiveSelf != show) prompt.SetActive(show);
        if (!show) return;
        var input = gameObject.World.Input;
        var key = input.Labels?.Label(InputNames.Action, input.DeviceInUse) ?? "ACTION";
        if (ReferenceEquals(key, promptKey) && input.DeviceInUse == promptDevice) return;
        promptKey = key;
        promptDevice = input.DeviceInUse;
        promptText.Value = key + " — OPEN";
    }
}
