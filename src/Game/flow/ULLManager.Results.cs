using Engine.Diagnostics;
using Engine.Persistence;
using Engine.UI;

namespace Game.Flow;

public sealed partial class ULLManager
{
    public void levelCompleted()
    {
        var mode = PlayedMode;
        var unlocked = Prefs.GetInt(mode.playerPref);
        if (LevelManager.currentLevel >= unlocked && unlocked < mode.levels.Length)
        {
            Log.Info("etheee a gya!" + Number(unlocked));
            Prefs.SetInt(mode.playerPref, unlocked + 1);
        }
        levelCompletePanel.SetActive(true);
        Fill(5, killtxt, killbonustxt, totalenemiestxt, levelbonustxt, totaltxt);
        Prefs.SetInt(PrefKeys.totalCash, Prefs.GetInt(PrefKeys.totalCash) + totalearn);
        ServiceCalls.ShowInterstitialAd(AdsHook.GameplayScene);
    }

    public void levelfailed()
    {
        leveFailPanel.SetActive(true);
        ServiceCalls.ShowInterstitialAd(AdsHook.GameplayScene);
        Fill(2, f_killtxt, f_killbonustxt, f_totalenemiestxt, f_levelbonustxt, f_totaltxt);
        Prefs.SetInt(PrefKeys.totalCash, Prefs.GetInt(PrefKeys.totalCash) + totalearn);
    }

    /// <summary>Works out and shows the five result values; completion pays 5 per kill and failure 2.</summary>
    private void Fill(int rate, Text kills, Text bonus, Text total, Text level, Text earned)
    {
        killenemies = killedEnemies;
        kills.Value = Number(killenemies);
        killbonus = killenemies * rate;
        bonus.Value = Number(killbonus);
        total.Value = Number(CurrentLevel.totalEnemies);
        levelbonus = killenemies * LevelManager.currentLevel * rate;
        level.Value = Number(levelbonus);
        totalearn = killbonus + levelbonus;
        earned.Value = Number(totalearn);
    }
}
