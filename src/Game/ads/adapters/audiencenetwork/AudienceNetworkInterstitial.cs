/*
 * Loads and shows Audience Network interstitials through one ad object made in Initialize. Its
 * callbacks keep _isAdLoaded current, and ShowFirstReady reads that flag through isAdLoaded before
 * calling ShowAd.
 */
using AdNetworks.AudienceNetwork;
using Velkano.Base;
using Velkano.Logger;

namespace Velkano.Adpater.AudienceNetwork;

public sealed class AudienceNetworkInterstitial : InterstitialBase
{
    private bool _isAdLoaded;
    private InterstitialAd? interstitialAd;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        AudienceNetworkStartup.EnsureInitialized();
        interstitialAd = new InterstitialAd(id);
        AudienceNetworkStartup.Register(interstitialAd);
        // Callbacks are assigned once, here, because the same ad object serves later LoadAd calls.
        interstitialAd.InterstitialAdDidLoad = () =>
        {
            Logs.ShowLog("Interstitial ad loaded.", LogType.Log);
            _isAdLoaded = true;
        };
        interstitialAd.InterstitialAdDidFailWithError = error => Logs.ShowLog("Interstitial ad failed to load with error:" + error, LogType.Log);
        interstitialAd.InterstitialAdWillLogImpression = () => Logs.ShowLog("Interstitial ad logged impression.", LogType.Log);
        interstitialAd.InterstitialAdDidClick = () => Logs.ShowLog("Interstitial ad clicked.", LogType.Log);
        interstitialAd.InterstitialAdDidClose = () =>
        {
            Logs.ShowLog("Interstitial ad did close.", LogType.Log);
            // Closing ends the readiness; the network is passed over until a later load succeeds.
            _isAdLoaded = false;
        };
    }

    public override void LoadAd() => interstitialAd?.LoadAd();

    public override void ShowAd()
    {
        // A call without a loaded advert, or before Initialize, is ignored.
        if (isAdLoaded()) interstitialAd?.Show();
    }

    public override bool isAdLoaded() => _isAdLoaded;
}
