using System.Globalization;
using Engine.Core;
using Engine.Persistence;
using Engine.UI;
using Game.Content.Ui;
using Game.Flow;

namespace Game.Content.Menu;

/// <summary>
/// Greys the store's BUY button and shows how much cash is missing while the shown gun costs more
/// than the player has: pressing it then does nothing, and the screen should say so before the press.
/// </summary>
public sealed class StoreAffordability : Component
{
    public GunStore_1_Manager store = null!;
    public Image buyButton = null!;
    public Text buyLabel = null!;
    public Text price = null!;
    public Text shortfall = null!;

    private int shownGun = -1;
    private int shownCash = -1;
    private bool shownOwned;

    protected override void LateUpdate()
    {
        var index = GunStore_1_Manager.gunNumber;
        if (index < 0 || index >= store.guns.Length) return;
        var gun = store.guns[index];
        var cash = Prefs.GetInt(PrefKeys.totalCash);
        if (index == shownGun && cash == shownCash && gun.isOwned == shownOwned) return;
        shownGun = index;
        shownCash = cash;
        shownOwned = gun.isOwned;
        var missing = gun.isOwned ? 0 : gun.GunPrice - cash;
        var tooDear = missing > 0;
        buyButton.Color = tooDear ? Theme.Locked : Theme.Primary;
        buyLabel.Color = tooDear ? Theme.Muted : Theme.Text;
        price.Color = tooDear ? Theme.Danger : Theme.Gold;
        shortfall.Value = tooDear ? "NEED " + missing.ToString(CultureInfo.InvariantCulture) + " MORE" : "";
    }
}
