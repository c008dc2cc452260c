using Engine.Core;
using Engine.Persistence;

namespace Game.Flow;

public sealed partial class ULLManager
{
    public void pauseBtn()
    {
        levelPausePanel.SetActive(true);
        gameplayPanel.SetActive(true);
        ServiceCalls.ShowInterstitialAd(AdsHook.GameplayScene);
        Time.TimeScale = 0f;
        ServiceCalls.Click();
    }

    public void resumeBtn()
    {
        levelPausePanel.SetActive(false);
        gameplayPanel.SetActive(true);
        Time.TimeScale = 1f;
        ServiceCalls.Click();
    }

    /// <summary>The pause panel's QUIT GAME: the question first, as the menu's QUIT asks it.</summary>
    public void QuitGameBtn()
    {
        quitPanel?.SetActive(true);
        ServiceCalls.Click();
    }

    public void CloseQuitBtn()
    {
        quitPanel?.SetActive(false);
        ServiceCalls.Click();
    }

    public void nextLevel()
    {
        ServiceCalls.HideBanner();
        LeaveAtNormalSpeed();
        if (LevelManager.currentLevel == PlayedMode.levels.Length)
        {
            Scenes.Load(1);
        }
        else
        {
            LevelManager.currentLevel++;
            // The level number text follows the level being played, not only the one picked on the selection screen.
            Prefs.SetInt(PrefKeys.CurrentLevelMode(modeNumber), LevelManager.currentLevel);
            Scenes.Load(Scenes.ActiveSceneName);
        }
        ServiceCalls.Click();
    }

    public void levelBtn()
    {
        ServiceCalls.HideBanner();
        LeaveAtNormalSpeed();
        Scenes.Load(2);
        ServiceCalls.Click();
    }

    public void retryBtn()
    {
        ServiceCalls.HideBanner();
        LeaveAtNormalSpeed();
        Scenes.Load(Scenes.ActiveSceneName);
        ServiceCalls.Click();
    }

    public void Home()
    {
        ServiceCalls.HideBanner();
        LeaveAtNormalSpeed();
        Scenes.Load(1);
        ServiceCalls.Click();
    }

    /// <summary>A level left from the pause panel or after the player's death must not start the next scene frozen or slowed.</summary>
    private static void LeaveAtNormalSpeed() => Time.TimeScale = 1f;
}
