/*
 * Requests native adverts and wraps each fill in a new UnifiedNativeAd that keeps a reference to
 * this loader. The advert reports back through Clicked and Impression, so its events surface here
 * rather than on the advert. Showing lets an older advert notice that a newer one has taken over
 * the headline and stop watching it.
 */
using AdNetworks.Simulation;

namespace AdNetworks.GoogleMobileAds;

/// <summary>Fetches native adverts for one ad unit.</summary>
public sealed partial class AdLoader
{
    private readonly string adUnitId;

    private AdLoader(string adUnitId) => this.adUnitId = adUnitId;

    public event EventHandler<UnifiedNativeAdEventArgs>? OnUnifiedNativeAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnNativeAdClicked;
    public event EventHandler<EventArgs>? OnNativeAdImpression;

    /// <summary>
    /// Each call schedules its own answer; overlapping loads are not merged.
    /// </summary>
    public void LoadAd(AdRequest request)
    {
        AdRuntime.Record(SimNetwork.AdMob, AdRequestKind.Native, adUnitId, request.ExtrasText());
        AdRuntime.ScheduleLoad(SimNetwork.AdMob,
            () => OnUnifiedNativeAdLoaded?.Invoke(this, new UnifiedNativeAdEventArgs(new UnifiedNativeAd(this, adUnitId))),
            error => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(error)));
    }

    /// <summary>The advert whose headline was registered last: the one the native UI shows.</summary>
    internal UnifiedNativeAd? Showing { get; set; }

    internal void Clicked() => OnNativeAdClicked?.Invoke(this, EventArgs.Empty);

    internal void Impression() => OnNativeAdImpression?.Invoke(this, EventArgs.Empty);
}
