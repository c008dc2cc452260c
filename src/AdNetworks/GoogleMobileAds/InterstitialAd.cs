using AdNetworks.Simulation;

namespace AdNetworks.GoogleMobileAds;

/// <summary>
/// A simulated AdMob interstitial. Destroy releases the advert that was shown; one fetched since
/// (the next scene's load may answer while the advert is still up) is kept, and the object takes
/// later loads, so an interstitial closed once can be fetched and shown again.
/// </summary>
public sealed class InterstitialAd : FullScreenAd
{
    public InterstitialAd(string adUnitId) : base(adUnitId, AdRequestKind.Interstitial) { }

    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    public void Show()
    {
        if (!Loaded) return;
        AdRuntime.Record(SimNetwork.AdMob, AdRequestKind.Show, AdUnitId);
        var shown = AdRuntime.ShowFullScreen(SimNetwork.AdMob, AdUnitId, false, _ => RaiseClosed(),
            () => OnAdLeavingApplication?.Invoke(this, EventArgs.Empty));
        if (shown != null) Opened();
    }

    public void Destroy() => AdRuntime.Record(SimNetwork.AdMob, AdRequestKind.Destroy, AdUnitId);
}
