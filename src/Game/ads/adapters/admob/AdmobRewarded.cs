/*
 * Loads and shows AdMob rewarded videos and reports their progress through RewardedBase.
 * Initialize creates the ad object and attaches the handlers, LoadAd requests a video and ShowAd
 * plays it when one is ready. The loaded and earned-reward handlers update the flag and raise the
 * shared events, which VelkanoAdsMediation passes on to the game.
 */
using AdNetworks.GoogleMobileAds;
using Velkano.Base;
using Velkano.Logger;

namespace Velkano.Adpater.Admob;

/// <summary>The flag clears only when the reward is earned; a video closed early stays counted as ready.</summary>
public sealed class AdmobRewarded : RewardedBase
{
    private bool _isAdLoaded;
    private RewardedAd? rewardedAd;
    private NetworkType.Consent Adconsent;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        MobileAds.Initialize(static _ => { });
        rewardedAd = new RewardedAd(id);
        Adconsent = consent;
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnAdFailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.OnAdOpening += HandleRewardedAdOpening;
        rewardedAd.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
    }

    /// <summary>
    /// Does nothing until Initialize has created the ad object. The request carries the consent
    /// stored there.
    /// </summary>
    public override void LoadAd() => rewardedAd?.LoadAd(SetConsent(Adconsent));

    public override void ShowAd()
    {
        if (isAdLoaded()) rewardedAd?.Show();
    }

    public override bool isAdLoaded() => _isAdLoaded;

    private void HandleRewardedAdLoaded(object? sender, EventArgs args)
    {
        // Set before the event is raised, so a listener that asks for the video at once finds it
        // ready.
        _isAdLoaded = true;
        RaiseAdLoaded();
        Logs.ShowLog("Admob Rewarded Video Loaded", LogType.Log);
    }

    private void HandleRewardedAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Logs.ShowLog("Admob Rewarded Video fail to load", LogType.Log);

    private void HandleRewardedAdOpening(object? sender, EventArgs args) => Logs.ShowLog("Admob Rewarded Video opened", LogType.Log);

    private void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args) => Logs.ShowLog("Admob Rewarded Video fail to show", LogType.Log);

    private void HandleUserEarnedReward(object? sender, Reward args)
    {
        // Cleared before the event is raised: a listener that asks for another video straight away
        // is not offered the one just used.
        _isAdLoaded = false;
        RaiseAdCompleted();
        Logs.ShowLog("Admob Rewarded Video giving reward", LogType.Log);
    }

    /// <summary>
    /// Closing alone brings no reward; the game learns of that from HandleUserEarnedReward.
    /// </summary>
    private void HandleRewardedAdClosed(object? sender, EventArgs args) => Logs.ShowLog("Admob Rewarded Video Closed", LogType.Log);

    private static AdRequest SetConsent(NetworkType.Consent consent) => AdmobConsent.Request(consent);
}
