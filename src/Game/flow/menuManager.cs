using Engine.Core;
using Engine.Inputs;
using Engine.Persistence;
using Engine.Platform;
using Engine.UI;
using Game.Settings;

namespace Game.Flow;

/// <summary>The main menu: main screen with the hero, gun screen with the store, settings and exit overlays.</summary>
public sealed class menuManager : Component
{
    public static menuManager? instance;

    public string MoreGameURL = "";
    public string RateUsURL = "";
    public GameObject menuScreen = null!;
    public GameObject gunScreen = null!;

    /// <summary>The card that offers the player's difficulty over the gun screen, on the first PLAY only.</summary>
    public DifficultyOffer? difficultyOffer;
    public GameObject exitScreen = null!;
    public GameObject settingScreen = null!;
    public GameObject hero = null!;
    public GameObject guns = null!;
    public Canvas maincanvas = null!;
    public Text[] totalCash = [];

    /// <summary>Registered on waking too, so a store that starts before the menu finds it.</summary>
    protected override void Awake() => instance = this;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        ServiceCalls.HideBanner();
        ServiceCalls.ShowBanner(AdsHook.MenuScene);
        var cash = ULLManager.Number(Prefs.GetInt(PrefKeys.totalCash));
        foreach (var t in totalCash) t.Value = cash;
        instance = this;
        hero.SetActive(true);
    }

    protected override void Update()
    {
        if (!Input.BackKeyDown) return;
        // Only the first rule that matches applies; none of them clicks.
        if (difficultyOffer != null && difficultyOffer.IsOpen)
        {
            // Closing the offer keeps the difficulty as it is.
            difficultyOffer.Choose(SettingsTable.Difficulty.Index);
            return;
        }
        if (settingScreen.ActiveSelf)
        {
            // One level back: a page over the settings' first page closes first.
            if (settingScreen.GetComponent<SettingsPages>()?.Back() != true) settingScreen.SetActive(false);
            return;
        }
        if (exitScreen.ActiveSelf)
        {
            // Escape cancels the dialog, as a desktop's does; a phone's back key leaves it up.
            if (Input.GetButtonDown(InputState.DesktopBack)) exitScreen.SetActive(false);
            return;
        }
        if (menuScreen.ActiveSelf)
        {
            // A PC player expects to confirm before the game closes; a phone's back key still quits at once.
            if (Input.GetButtonDown(InputState.DesktopBack)) exitScreen.SetActive(true);
            else Device.Quit();
            return;
        }
        // Back from the store is its BACK button without the click: the hero returns and the store's gun goes.
        if (gunScreen.ActiveSelf) LeaveStore();
    }

    public void PlayBtn()
    {
        maincanvas.RenderMode = RenderMode.ScreenSpaceCamera;
        menuScreen.SetActive(false);
        gunScreen.SetActive(true);
        hero.SetActive(false);
        guns.SetActive(true);
        ServiceCalls.ShowInterstitialAd(AdsHook.MenuScene);
        ServiceCalls.Click();
        difficultyOffer?.OfferOnce();
    }

    public void BackBtn()
    {
        LeaveStore();
        ServiceCalls.Click();
    }

    private void LeaveStore()
    {
        maincanvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        gunScreen.SetActive(false);
        menuScreen.SetActive(true);
        hero.SetActive(true);
        guns.SetActive(false);
    }

    public void SettingBtn()
    {
        settingScreen.SetActive(true);
        ServiceCalls.Click();
    }

    public void CloseSettingBtn()
    {
        settingScreen.SetActive(false);
        ServiceCalls.Click();
    }

    public void CloseExitBtn()
    {
        exitScreen.SetActive(false);
        ServiceCalls.Click();
    }

    public void MoreGamesBtn()
    {
        Device.OpenUrl(MoreGameURL);
        ServiceCalls.Click();
    }

    public void RateUsBtn()
    {
        Device.OpenUrl(RateUsURL);
        ServiceCalls.Click();
    }
}
