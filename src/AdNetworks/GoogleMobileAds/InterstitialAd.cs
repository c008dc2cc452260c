using AdNetworks.Simulation;

namespace AdNetworks.GoogleMobileAds;

/// <summary>
/// A simulated AdMob interstitial. Destroy releases the advert that was shown; one fetched since
/// (the next scene's load may answer while the advert is still up) is kept, and the object takes
/// later loads, so an interstitial closed once can be fetched and shown again.
/// </summary>
public sealed class InterstitialAd
{
    private readonly string adUnitId;
    private bool loaded;

    public InterstitialAd(string adUnitId) => this.adUnitId = adUnitId;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    public void LoadAd(AdRequest request)
    {
        AdRuntime.Record(SimNetwork.AdMob, AdRequestKind.Interstitial, adUnitId, request.ExtrasText());
        AdRuntime.ScheduleLoad(SimNetwork.AdMob,
            () => { loaded = true; OnAdLoaded?.Invoke(this, EventArgs.Empty); },
            error => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(error)));
    }

    public bool IsLoaded() => loaded;

    public void Show()
    {
        if (!loaded) return;
        AdRuntime.Record(SimNetwork.AdMob, AdRequestKind.Show, adUnitId);
        var shown = AdRuntime.ShowFullScreen(SimNetwork.AdMob, adUnitId, false, _ => OnAdClosed?.Invoke(this, EventArgs.Empty),
            () => OnAdLeavingApplication?.Invoke(this, EventArgs.Empty));
        if (shown == null) return;
        loaded = false;
        AdRuntime.Schedule(0f, () => OnAdOpening?.Invoke(this, EventArgs.Empty));
    }

    public void Destroy() => AdRuntime.Record(SimNetwork.AdMob, AdRequestKind.Destroy, adUnitId);
}
