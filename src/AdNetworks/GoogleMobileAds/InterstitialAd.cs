using AdNetworks.Simulation;

namespace AdNetworks.GoogleMobileAds;

/// <summary>
/// A simulated AdMob interstitial. Destroy releases the advert it holds; the object itself takes
/// later loads, so an interstitial closed once can be fetched and shown again.
/// </summary>
public sealed class InterstitialAd
{
    private readonly string adUnitId;
    private bool loaded;
    private int generation;

    public InterstitialAd(string adUnitId) => this.adUnitId = adUnitId;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    public void LoadAd(AdRequest request)
    {
        AdRuntime.Record(SimNetwork.AdMob, AdRequestKind.Interstitial, adUnitId, request.ExtrasText());
        var g = generation;
        AdRuntime.ScheduleLoad(SimNetwork.AdMob,
            () => { if (g != generation) return; loaded = true; OnAdLoaded?.Invoke(this, EventArgs.Empty); },
            error => { if (g == generation) OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(error)); });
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
        OnAdOpening?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Drops the loaded advert and any answer still on its way.</summary>
    public void Destroy()
    {
        loaded = false;
        generation++;
    }
}
