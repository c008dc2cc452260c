using AdNetworks.Simulation;

namespace AdNetworks.GoogleMobileAds;

/// <summary>What AdMob's full-screen adverts share: one ad unit, a fetch that fills or fails, and the events around showing.</summary>
public abstract class FullScreenAd
{
    private readonly AdRequestKind kind;

    private protected FullScreenAd(string adUnitId, AdRequestKind kind)
    {
        AdUnitId = adUnitId;
        this.kind = kind;
    }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;

    private protected string AdUnitId { get; }
    private protected bool Loaded { get; set; }

    public void LoadAd(AdRequest request)
    {
        AdRuntime.Record(SimNetwork.AdMob, kind, AdUnitId, request.ExtrasText());
        AdRuntime.ScheduleLoad(SimNetwork.AdMob,
            () => { Loaded = true; OnAdLoaded?.Invoke(this, EventArgs.Empty); },
            error => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(error)));
    }

    public bool IsLoaded() => Loaded;

    /// <summary>The advert is up: it is spent, and the opening event follows on the next step.</summary>
    private protected void Opened()
    {
        Loaded = false;
        AdRuntime.Schedule(0f, () => OnAdOpening?.Invoke(this, EventArgs.Empty));
    }

    private protected void RaiseClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);
}
