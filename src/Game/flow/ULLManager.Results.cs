/*
 * Ends a level by showing its result panel and paying the reward. Update schedules levelCompleted
 * or levelfailed by name; each calls Fill, which sets totalearn, and only then adds that amount to
 * the saved cash.
 */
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
        // Only finishing the newest unlocked level opens another, and never beyond the last: with
        // 3 of 5 unlocked, level 3 raises the count to 4, while replaying level 2 changes nothing.
        if (LevelManager.currentLevel >= unlocked && unlocked < mode.levels.Length)
        {
            Log.Info("etheee a gya!" + Number(unlocked));
            Prefs.SetInt(mode.playerPref, unlocked + 1);
        }
        levelCompletePanel.SetActive(true);
        Fill(5, killtxt, killbonustxt, totalenemiestxt, levelbonustxt, totaltxt);
        // The cast to long makes the addition 64-bit, so the clamp sees the true sum and not one
        // that has already wrapped.
        Prefs.SetInt(PrefKeys.totalCash, SaturatedCash(Prefs.GetInt(PrefKeys.totalCash) + (long)totalearn));
        ServiceCalls.ShowInterstitialAd(AdsHook.GameplayScene);
    }

    public void levelfailed()
    {
        leveFailPanel.SetActive(true);
        ServiceCalls.ShowInterstitialAd(AdsHook.GameplayScene);
        Fill(2, f_killtxt, f_killbonustxt, f_totalenemiestxt, f_levelbonustxt, f_totaltxt);
        Prefs.SetInt(PrefKeys.totalCash, SaturatedCash(Prefs.GetInt(PrefKeys.totalCash) + (long)totalearn));
    }

    /// <summary>Works out and shows the five result values; completion pays 5 per kill and failure 2.</summary>
    private void Fill(int rate, Text kills, Text bonus, Text total, Text level, Text earned)
    {
        killenemies = killedEnemies;
        kills.Value = Number(killenemies);
        killbonus = SaturatedCash((long)killenemies * rate);
        bonus.Value = Number(killbonus);
        total.Value = Number(CurrentLevel.totalEnemies);
        // Ten kills on level 3 at rate 5 give a kill bonus of 50 and a level bonus of 150, 200 in
        // all; at rate 2 they give 20 + 60 = 80.
        levelbonus = SaturatedCash((long)killenemies * LevelManager.currentLevel * rate);
        level.Value = Number(levelbonus);
        totalearn = SaturatedCash((long)killbonus + levelbonus);
        earned.Value = Number(totalearn);
    }

    /// <summary>Cash stops at the largest int rather than wrapping round to a debt.</summary>
    internal static int SaturatedCash(long sum) => (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
}
