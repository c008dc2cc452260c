/*
 * Runs one Audience Network rewarded video through the kit's callbacks. Initialize creates the ad
 * object and attaches the handlers; until then LoadAd and ShowAd do nothing. The load handler sets
 * the ready flag and raises the loaded event, and the close handler clears the flag and raises the
 * completed event. Closing does not fetch the next video, so LoadAd has to be called again.
 */
using AdNetworks.AudienceNetwork;
using Velkano.Base;
using Velkano.Logger;

namespace Velkano.Adpater.AudienceNetwork;

/// <summary>Completion is reported when the video closes, whether or not the server confirmed the reward.</summary>
public sealed class AudienceNetworkRewarded : RewardedBase
{
    private bool _isAdLoaded;
    private RewardedVideoAd? rewardedVideoAd;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        AudienceNetworkStartup.EnsureInitialized();
        rewardedVideoAd = new RewardedVideoAd(id);
        AudienceNetworkStartup.Register(rewardedVideoAd);
        rewardedVideoAd.RewardedVideoAdDidLoad = () =>
        {
            // Set before the event is raised, so a listener that calls ShowAd at once finds the
            // video ready.
            _isAdLoaded = true;
            RaiseAdLoaded();
            Logs.ShowLog("Audience Network Rewarded Video Loaded", LogType.Log);
        };
        rewardedVideoAd.RewardedVideoAdDidFailWithError = error =>
            Logs.ShowLog("Audience Network Rewarded Video fail to load with error: " + error, LogType.Log);
        rewardedVideoAd.RewardedVideoAdWillLogImpression = () => Logs.ShowLog("Audience Network Rewarded Video log impression", LogType.Log);
        rewardedVideoAd.RewardedVideoAdDidClick = () => Logs.ShowLog("Audience Network Rewarded Video ad clicked", LogType.Log);
        rewardedVideoAd.RewardedVideoAdDidSucceed = () => Logs.ShowLog("Audience Network Rewarded Video Succeed S2S", LogType.Log);
        rewardedVideoAd.RewardedVideoAdDidFail = () => Logs.ShowLog("Audience Network Rewarded Video ad failed to finish S2S", LogType.Log);
        rewardedVideoAd.RewardedVideoAdDidClose = () =>
        {
            // Cleared before the completed event, so a listener that asks for readiness is not
            // told that the video just closed can still be shown.
            _isAdLoaded = false;
            RaiseAdCompleted();
            Logs.ShowLog("Audience Network Rewarded Video Closed", LogType.Log);
        };
    }

    public override void LoadAd() => rewardedVideoAd?.LoadAd();

    public override void ShowAd()
    {
        if (isAdLoaded()) rewardedVideoAd?.Show();
    }

    public override bool isAdLoaded() => _isAdLoaded;
}
