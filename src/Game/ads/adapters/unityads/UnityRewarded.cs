/*
 * Tracks one rewarded placement by listening to the kit's events. Initialize registers the
 * listener, starts the kit when needed and reads the placement id; the ready event then sets the
 * flag that ShowAd tests. A finished video clears the flag, starts the next load and raises the
 * completed event, so after a full view the caller need not call LoadAd.
 */
using AdNetworks.UnityAds;
using Velkano.Base;
using Velkano.Logger;
using Velkano.SO;

namespace Velkano.Adpater.UnityAds;

/// <summary>Listens to every placement's events and acts only on its own, except for the failure and skip lines.</summary>
public sealed class UnityRewarded : RewardedBase, IUnityAdsListener
{
    private bool _isAdLoaded;
    private string placementID = "";

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        // Registered ahead of the start-up, so that an error the kit reports while starting is
        // logged here.
        Advertisement.AddListener(this);
        UnityStartup.EnsureInitialized(appId, consent, SetConsent);
        placementID = AdSequence.Instance?.adIds.unityAdsIds.RewardedPlacementID ?? "";
    }

    public override void LoadAd() => Advertisement.Load(placementID);

    public override void ShowAd()
    {
        if (isAdLoaded()) Advertisement.Show(placementID);
    }

    public override bool isAdLoaded() => _isAdLoaded;

    public void OnUnityAdsReady(string placementId)
    {
        if (placementId != placementID) return;
        _isAdLoaded = true;
        RaiseAdLoaded();
        Logs.ShowLog("UnityAds Rewarded Ad Available", LogType.Log);
    }

    public void OnUnityAdsDidError(string message) => Logs.ShowLog("UnityAds Rewarded Ad Error: " + message, LogType.Log);

    public void OnUnityAdsDidStart(string placementId)
    {
    }

    public void OnUnityAdsDidFinish(string placementId, ShowResult showResult)
    {
        switch (showResult)
        {
            case ShowResult.Failed:
                Logs.ShowLog("UnityAds Rewarded Ad Failed to Complete", LogType.Log);
                break;
            case ShowResult.Skipped:
                Logs.ShowLog("UnityAds Rewarded Ad Skipped", LogType.Log);
                break;
            // The guard keeps out other placements: a finished interstitial is reported here too,
            // matches no case and changes nothing.
            case ShowResult.Finished when placementId == placementID:
                // Cleared before LoadAd, so a ready event that arrives during that call is not
                // overwritten.
                _isAdLoaded = false;
                LoadAd();
                RaiseAdCompleted();
                Logs.ShowLog("UnityAds Rewarded Ad Completed", LogType.Log);
                break;
        }
    }

    private static void SetConsent(NetworkType.Consent consent) => UnityStartup.ApplyConsent(consent);
}
