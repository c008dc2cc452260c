/*
 * Loads and shows AdMob interstitials through one ad object created in Initialize. LoadAd sends a
 * request, and the kit's events then keep _isAdLoaded up to date. The mediation asks isAdLoaded
 * before it calls ShowAd, to choose between networks.
 */
using AdNetworks.GoogleMobileAds;
using Velkano.Base;
using Velkano.Logger;

namespace Velkano.Adpater.Admob;

public sealed class AdmobInterstitial : InterstitialBase
{
    /// <summary>
    /// True from the loaded event until the advert opens; it is the whole answer of isAdLoaded.
    /// </summary>
    private bool _isAdLoaded;
    private InterstitialAd? interstitial;
    private NetworkType.Consent Adconsent;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        MobileAds.Initialize(static _ => { });
        interstitial = new InterstitialAd(id);
        Adconsent = consent;
        interstitial.OnAdLoaded += HandleOnAdLoaded;
        interstitial.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        interstitial.OnAdOpening += HandleOnAdOpened;
        interstitial.OnAdClosed += HandleOnAdClosed;
        interstitial.OnAdLeavingApplication += HandleOnAdLeavingApplication;
    }

    /// <summary>
    /// Before Initialize there is no ad object and the call does nothing.
    /// </summary>
    public override void LoadAd() => interstitial?.LoadAd(SetConsent(Adconsent));

    public override void ShowAd()
    {
        // Repeats the check ShowFirstReady makes, so a direct call without a loaded advert is
        // ignored.
        if (isAdLoaded()) interstitial?.Show();
    }

    public override bool isAdLoaded() => _isAdLoaded;

    private void HandleOnAdLoaded(object? sender, EventArgs args)
    {
        _isAdLoaded = true;
        Logs.ShowLog("Admob Interstitial Ad Loaded", LogType.Log);
    }

    private void HandleOnAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Logs.ShowLog("Admob Interstitial Ad fail to load", LogType.Log);

    private void HandleOnAdOpened(object? sender, EventArgs args)
    {
        // Cleared on opening, since an interstitial is used up once shown. ShowFirstReady then
        // passes over this network until another load succeeds.
        _isAdLoaded = false;
        Logs.ShowLog("Admob Interstitial Ad Shown", LogType.Log);
    }

    private void HandleOnAdClosed(object? sender, EventArgs args)
    {
        interstitial?.Destroy();
        Logs.ShowLog("Admob Interstitial Ad Closed", LogType.Log);
    }

    private void HandleOnAdLeavingApplication(object? sender, EventArgs args) => Logs.ShowLog("User leaving application", LogType.Log);

    private static AdRequest SetConsent(NetworkType.Consent consent) => AdmobConsent.Request(consent);
}
