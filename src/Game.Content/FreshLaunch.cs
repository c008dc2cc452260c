using Game.Audio;
using Game.Content.Dressing;
using Game.Enemies;
using Game.Flow;
using Game.Messages;
using Game.Player;
using Game.Weapons;

namespace Game.Content;

/// <summary>Clears what the game keeps process-wide, so a second run in one process starts as a new launch.</summary>
/// <remarks>Every static a launch changes is cleared here; a test finds one that is not.</remarks>
public static class FreshLaunch
{
    public static void Reset()
    {
        Velkano.AdsBootstrap.ResetAll();
        AdsHook.Requests = MediationAdRequests.Instance;
        AudioRetrigger.instance = null;
        AudioPoolManager.Forget();
        LevelManager.instance = null;
        LevelManager.currentLevel = 0;
        ULLManager.instance = null;
        menuManager.instance = null;
        GunStore_1_Manager.instance = null;
        GunStore_1_Manager.gunNumber = 0;
        settingPanel.instance = null;
        Spawner.instance = null;
        SpecificLevelThings.instance = null;
        weaponBehaviour.instance = null;
        playercontroller.instance = null;
        weaponselector.instance = null;
        raycastfire.instance = null;
        genericShooter.instance = null;
        SightPicture.Forget();
        SmoothMouseLook.instance = null;
        SettingsTable.Forget();
        PadAimSlowdown.Forget();
        IncomingFire.Forget();
        DoorPrompt.Forget();
        GameDifficulty.Forget();
    }
}
