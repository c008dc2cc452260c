using System.Globalization;
using Engine.Core;
using Engine.Persistence;
using Engine.UI;
using Game.Audio;

namespace Game.Flow;

/// <summary>
/// The controller of a level scene: starts the chosen level, turns the completion and failure flags into
/// their panels three seconds of game time later, pays the reward and unlocks the next level.
/// </summary>
public sealed partial class ULLManager : Component
{
    public static ULLManager? instance;

    public GameObject player = null!;
    public Text levelNumberTxt = null!;
    public Text killedEnemiesTxt = null!;
    public int killedEnemies;
    public bool isValueUpdated;
    public bool IslevelCompleted;
    public Levels[] levels = [];
    private int modeNumber;
    private LevelManager? levelManager;
    public bool IslevelFailed;
    public GameObject levelCompletePanel = null!;
    public GameObject leveFailPanel = null!;
    public GameObject levelPausePanel = null!;
    /// <summary>The pause panel's QUIT GAME question; null where a level has none.</summary>
    public GameObject? quitPanel;
    public GameObject gameplayPanel = null!;
    private bool temp;
    private bool temp1;
    public Text killtxt = null!, totalenemiestxt = null!, killbonustxt = null!, levelbonustxt = null!, totaltxt = null!;
    public Text f_killtxt = null!, f_totalenemiestxt = null!, f_killbonustxt = null!, f_levelbonustxt = null!, f_totaltxt = null!;
    private int killenemies;
    private int killbonus;
    private int levelbonus;
    private int totalearn;

    /// <summary>
    /// Whether the level's HUD is up, so its player is still at the controls: once a result hides the HUD, a
    /// phone has no stick, look area or buttons left, and the keyboard and mouse stop steering too (the desktop
    /// frees the mouse for the result panel and gives it the arrows). True where no level runs.
    /// </summary>
    public static bool AtTheControls => !InPlay(instance) || instance!.gameplayPanel == null || instance.gameplayPanel.ActiveSelf;

    // The last controller registered may be left from a level already gone (its world unloaded or replaced):
    // then no level runs here, and the controls are free.
    private static bool InPlay(ULLManager? controller) =>
        controller != null && !controller.gameObject.IsDestroyed && controller.gameObject.World == Engine.Core.World.Current;

    /// <summary>The mode being played, as read at start.</summary>
    public int ModeNumber => modeNumber;

    /// <summary>The record of the level being played.</summary>
    public Levels CurrentLevel => levels[LevelManager.currentLevel - 1];

    protected override void OnEnable()
    {
        instance = this;
        levelManager = LevelManager.instance;
    }

    protected override void Start()
    {
        modeNumber = Prefs.GetInt(PrefKeys.modeNumber);
        // A damaged save can hold any number; the selection screen only ever writes one of its modes.
        if (levelManager != null && (modeNumber < 1 || modeNumber > levelManager.modes.Length)) modeNumber = 1;
        ServiceCalls.HideBanner();
        ServiceCalls.ShowBanner(AdsHook.GameplayScene);
        ServiceCalls.MusicGetByName(SoundNames.musicGameplay);
        if (!Prefs.HasKey(PrefKeys.LevelNumber)) Prefs.SetInt(PrefKeys.LevelNumber, 1);
        if (levelManager.IsAlive())
        {
            var key = levelManager!.modes[modeNumber - 1].playerPref;
            if (!Prefs.HasKey(key)) Prefs.SetInt(key, 1);
        }
        levelNumberTxt.Value = Number(Prefs.GetInt(PrefKeys.CurrentLevelMode(modeNumber)));
        var current = CurrentLevel;
        current.level.SetActive(true);
        player.transform.Position = current.playerPos.Position;
        player.transform.Rotation = current.playerPos.Rotation;
        isValueUpdated = true;
    }

    protected override void Update()
    {
        if (IslevelCompleted && !temp)
        {
            gameplayPanel.SetActive(false);
            Invoke(nameof(levelCompleted), 3f);
            temp = true;
        }
        if (IslevelFailed && !temp1)
        {
            gameplayPanel.SetActive(false);
            Invoke(nameof(levelfailed), 3f);
            temp1 = true;
        }
    }

    internal static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The selection screen's mode table outlives its scene, so this holds after the screen is gone.</summary>
    private Modes PlayedMode => levelManager!.modes[modeNumber - 1];
}
