/*
 * Loads and shows the interstitial placement through the static Advertisement class. Initialize
 * has to run first, because it starts the kit when needed and sets the placement id that the other
 * calls pass. No readiness flag is kept, so ShowAd goes through isAdLoaded, which also writes a
 * log line at each call.
 */
using AdNetworks.UnityAds;
using Velkano.Base;
using Velkano.Logger;
using Velkano.SO;

namespace Velkano.Adpater.UnityAds;

/// <summary>Readiness is the kit's own answer for the placement, asked at every call.</summary>
public sealed class UnityInterstitial : InterstitialBase
{
    private string placementID = "";

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        UnityStartup.EnsureInitialized(appId, consent, SetConsent);
        placementID = AdSequence.Instance?.adIds.unityAdsIds.InterstitialPlacementID ?? "";
    }

    public override void LoadAd() => Advertisement.Load(placementID);

    public override void ShowAd()
    {
        if (isAdLoaded()) Advertisement.Show(placementID);
    }

    public override bool isAdLoaded()
    {
        var ready = Advertisement.IsReady(placementID);
        Logs.ShowLog(ready ? "Unity Ads Interstitial Loaded" : "Unity Ads Interstitial not Loaded", LogType.Log);
        return ready;
    }

    private static void SetConsent(NetworkType.Consent consent) => UnityStartup.ApplyConsent(consent);
}
