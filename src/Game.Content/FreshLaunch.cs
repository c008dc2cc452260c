using Game.Audio;
using Game.Flow;
using Game.Player;
using Game.Weapons;

namespace Game.Content;

/// <summary>Clears what the game keeps process-wide, so a second run in one process starts as a new launch.</summary>
public static class FreshLaunch
{
    public static void Reset()
    {
        Velkano.AdsBootstrap.ResetAll();
        AudioRetrigger.instance = null;
        LevelManager.instance = null;
        LevelManager.currentLevel = 0;
        ULLManager.instance = null;
        menuManager.instance = null;
        GunStore_1_Manager.instance = null;
        GunStore_1_Manager.gunNumber = 0;
        settingPanel.instance = null;
        weaponBehaviour.instance = null;
        playercontroller.instance = null;
        weaponselector.instance = null;
        raycastfire.instance = null;
        genericShooter.instance = null;
        SmoothMouseLook.instance = null;
        SettingsTable.Forget();
    }
}
