using Engine.Core;
using Engine.Inputs;
using Engine.Persistence;
using Engine.UI;
using Game.Dressing;

namespace Game.Flow;

/// <summary>
/// The mode and level selection screen. Its mode table and the static current level carry the player's
/// choice into the level scene, and stay readable after this scene is gone.
/// </summary>
public sealed class LevelManager : Component
{
    public static LevelManager? instance;

    public Modes[] modes = [];
    public GameObject levelPanel = null!;
    public GameObject modePanel = null!;
    public static int currentLevel;
    public GameObject loadingScreen = null!;
    public ScrollRect mainscroller = null!;
    public Text[] totalCash = [];
    private int modenumber;

    protected override void Start()
    {
        instance = this;
        ServiceCalls.HideBanner();
        ServiceCalls.ShowBanner(AdsHook.MenuScene);
        for (var m = 1; m <= modes.Length; m++) initPlayerpref(m);
        var cash = ULLManager.Number(Prefs.GetInt(PrefKeys.totalCash));
        foreach (var t in totalCash) t.Value = cash;
    }

    /// <summary>Escape goes back one level, as the screen's MODES and BACK do; a phone's back key does nothing here.</summary>
    protected override void Update()
    {
        if (!Input.BackKeyDown || !Input.GetButtonDown(InputState.DesktopBack) || loadingScreen.ActiveSelf) return;
        if (levelPanel.ActiveSelf) backtoModes();
        else if (modePanel.ActiveSelf) backtoStore();
    }

    public void initPlayerpref(int modeNumber)
    {
        var key = modes[modeNumber - 1].playerPref;
        // The stored value is the count of unlocked levels, so a new mode opens with its first
        // level only.
        if (!Prefs.HasKey(key)) Prefs.SetInt(key, 1);
        Prefs.DeleteKey(PrefKeys.CurrentLevelMode(modeNumber));
        Prefs.DeleteKey(PrefKeys.modeNumber);
    }

    public void modeBtn(int modeNumber)
    {
        modePanel.SetActive(false);
        levelPanel.SetActive(true);
        modenumber = modeNumber;
        var mode = modes[modeNumber - 1];
        mode.levelContent.SetActive(true);
        mainscroller.Content = mode.levelContentRect;
        var unlocked = Prefs.GetInt(mode.playerPref);
        // The second bound protects against a saved count above the number of buttons; a count of
        // 3 unlocks indices 0 to 2.
        for (var i = 0; i < unlocked && i < mode.levels.Length; i++) Unlock(mode.levels[i]);
        ServiceCalls.Click();
    }

    /// <summary>
    /// Each level button needs a Button and at least two children, the second carrying a Rotator; a
    /// missing one throws here.
    /// </summary>
    private static void Unlock(GameObject levelButton)
    {
        levelButton.GetComponent<Button>()!.Interactable = true;
        levelButton.transform.GetChild(0).gameObject.SetActive(true);
        levelButton.transform.GetChild(1).gameObject.GetComponent<Rotator>()!.Enabled = true;
    }

    /// <summary>
    /// modeBtn must have run first, since modenumber is 0 until then. The choice is stored before
    /// the load because the new scene reads it on starting.
    /// </summary>
    public void levelBtn(int levelNumber)
    {
        Prefs.SetInt(PrefKeys.modeNumber, modenumber);
        currentLevel = levelNumber;
        Prefs.SetInt(PrefKeys.CurrentLevelMode(modenumber), levelNumber);
        loadingScreen.SetActive(true);
        // For mode 2, level 1 loads scene 7 and level 4 loads scene 4.
        Scenes.Load(LevelSceneIndex(modenumber, levelNumber));
        ServiceCalls.ShowInterstitialAd(AdsHook.GameplayScene);
        ServiceCalls.Click();
    }

    /// <summary>Level 1 of mode m is in scene 5 + m, later levels in scene 2 + m.</summary>
    public static int LevelSceneIndex(int mode, int level) => level == 1 ? 5 + mode : 2 + mode;

    public void backtoModes()
    {
        modePanel.SetActive(true);
        levelPanel.SetActive(false);
        // modeBtn only switches its own mode's content on, so without this the next mode chosen
        // would appear along with the previous one.
        foreach (var m in modes) m.levelContent.SetActive(false);
        ServiceCalls.Click();
    }

    public void backtoStore()
    {
        Scenes.Load(1);
        ServiceCalls.Click();
    }
}
