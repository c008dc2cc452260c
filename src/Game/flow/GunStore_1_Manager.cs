/*
 * Runs the gun store: Start prepares the saved cash, selection and ownership, then spawns one
 * display copy per entry of guns. activateHideGuns shows the copy at gunNumber, fills its texts
 * and sliders, and gives PlayBtn one action, buying or playing. The browse buttons move gunNumber,
 * clear that action and refresh. Prefs holds the lasting state; isOwned is a copy of it, read
 * again whenever a gun is shown.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Engine.UI;

namespace Game.Flow;

/// <summary>
/// The gun store of the main menu: one display gun at a time with its name, price and values, buying with
/// saved cash and taking an owned gun into play. Its gun table stays readable after the menu scene is gone.
/// </summary>
public sealed class GunStore_1_Manager : Component
{
    public const int StartingCash = 100;
    public const string Owned = "Owned";
    public const string PlayLabel = "PLAY";
    public const string BuyLabel = "BUY";

    public static GunStore_1_Manager? instance;

    public Guns[] guns = [];
    public GameObject[] gunsClones = [];
    public Transform gunPos = null!;
    public GameObject gunObj = null!;
    public static int gunNumber;
    public Text totalCash = null!;
    public Text gunPrice = null!;
    public Text gunName = null!;
    public Button PlayBtn = null!;
    public Text PlayBuyBtnTxt = null!;
    public Slider[] gameSpecsObj = [];

    protected override void Start()
    {
        instance = this;
        gunObj = new GameObject("GUNS");
        // The menu shows and hides this container together with its gun screen. Its instance must
        // already be set here, which menuManager does in Awake.
        menuManager.instance!.guns = gunObj;
        gunObj.SetActive(false);
        // Written only when no balance is stored, so a player who has spent down to 0 is not given
        // the starting cash again.
        if (!Prefs.HasKey(PrefKeys.totalCash)) Prefs.SetInt(PrefKeys.totalCash, StartingCash);
        totalCash.Value = ULLManager.Number(Prefs.GetInt(PrefKeys.totalCash));
        // A damaged save must not leave the store without a gun to show: gun 0 is always owned.
        gunNumber = Prefs.GetInt(PrefKeys.isSelectedGunNumber);
        // As uint a negative number becomes huge, -1 turning into 4294967295, so one comparison
        // catches both ends of the range.
        if ((uint)gunNumber >= (uint)guns.Length) gunNumber = 0;
        Prefs.SetInt(PrefKeys.IsOwned(0), 1);
        Prefs.SetInt(PrefKeys.IsOwned(1), 1);
        generateGuns();
    }

    /// <summary>
    /// Copies are made in table order, so gunsClones[i] always belongs to guns[i]; the rest of the
    /// store indexes both with gunNumber.
    /// </summary>
    private void generateGuns()
    {
        gunsClones = new GameObject[guns.Length];
        for (var i = 0; i < guns.Length; i++)
        {
            var copy = Instantiate(guns[i].GunPrefab, gunPos.Position, gunPos.Rotation);
            gunsClones[i] = copy;
            copy.transform.SetParent(gunObj.transform, true);
        }
        activateHideGuns();
    }

    /// <summary>
    /// Adds a listener to PlayBtn without removing earlier ones, so callers that refresh the store
    /// must clear them first; otherwise one press would run several actions.
    /// </summary>
    private void activateHideGuns()
    {
        var shown = guns[gunNumber];
        gunPrice.Value = ULLManager.Number(shown.GunPrice);
        gunName.Value = shown.GunName;
        // Must come before the loop, which picks the button's label and action from isOwned.
        CheckIsOwned();
        for (var i = 0; i < gunsClones.Length; i++)
        {
            if (i != gunNumber)
            {
                gunsClones[i].SetActive(false);
                guns[i].isSelected = false;
                continue;
            }
            gunsClones[i].SetActive(true);
            shown.isSelected = true;
            gameSpecsObj[0].Value = shown.Demage;
            gameSpecsObj[1].Value = shown.range;
            gameSpecsObj[2].Value = shown.inaccuracy;
            if (shown.isOwned)
            {
                gunPrice.Value = Owned;
                PlayBuyBtnTxt.Value = PlayLabel;
                PlayBtn.OnClick.AddListener(playBtnFunction);
            }
            else
            {
                PlayBuyBtnTxt.Value = BuyLabel;
                PlayBtn.OnClick.AddListener(GunPurchase);
            }
        }
    }

    private void CheckIsOwned() => guns[gunNumber].isOwned = Prefs.GetInt(PrefKeys.IsOwned(gunNumber)) == 1;

    public void NextGunBtn()
    {
        gunNumber++;
        // Past the last gun the store starts over: with five guns, 4 becomes 5 and then 0.
        // LastGunBtn wraps the other way.
        if (gunNumber == gunsClones.Length) gunNumber = 0;
        PlayBtn.OnClick.RemoveAllListeners();
        activateHideGuns();
    }

    public void LastGunBtn()
    {
        gunNumber--;
        if (gunNumber == -1) gunNumber = gunsClones.Length - 1;
        PlayBtn.OnClick.RemoveAllListeners();
        activateHideGuns();
    }

    public void GunPurchase()
    {
        Log.Info("Purchasing...");
        var shown = guns[gunNumber];
        // Too little cash leaves everything as it was; a balance equal to the price is enough and
        // leaves 0.
        if (Prefs.GetInt(PrefKeys.totalCash) < shown.GunPrice) return;
        Prefs.SetInt(PrefKeys.totalCash, Prefs.GetInt(PrefKeys.totalCash) - shown.GunPrice);
        totalCash.Value = ULLManager.Number(Prefs.GetInt(PrefKeys.totalCash));
        gunPrice.Value = Owned;
        shown.isOwned = true;
        Prefs.SetInt(PrefKeys.IsOwned(gunNumber), 1);
        // The buy action has to go before the play action is added, or the next press would charge
        // for the gun again.
        PlayBtn.OnClick.RemoveAllListeners();
        PlayBtn.OnClick.AddListener(playBtnFunction);
        PlayBuyBtnTxt.Value = PlayLabel;
    }

    public void playBtnFunction()
    {
        Log.Info("Playing...");
        // Start reads this back, so the store next opens on the gun last taken into play.
        Prefs.SetInt(PrefKeys.isSelectedGunNumber, gunNumber);
        Scenes.Load(2);
    }
}
