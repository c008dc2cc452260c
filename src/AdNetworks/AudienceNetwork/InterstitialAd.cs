using AdNetworks.Simulation;

namespace AdNetworks.AudienceNetwork;

/// <summary>A simulated Audience Network interstitial with assignable callbacks.</summary>
public sealed class InterstitialAd(string placementId) : AudienceNetworkAd(placementId)
{
    public Action? InterstitialAdDidLoad;
    public Action<string>? InterstitialAdDidFailWithError;
    public Action? InterstitialAdWillLogImpression;
    public Action? InterstitialAdDidClick;
    public Action? InterstitialAdDidClose;

    public void LoadAd() =>
        Load(AdRequestKind.Interstitial, () => InterstitialAdDidLoad?.Invoke(), e => InterstitialAdDidFailWithError?.Invoke(e));

    public bool IsValid() => Loaded && !Disposed;

    public bool Show()
    {
        if (!IsValid()) return false;
        AdRuntime.Record(SimNetwork.AudienceNetwork, AdRequestKind.Show, PlacementId);
        var shown = AdRuntime.ShowFullScreen(SimNetwork.AudienceNetwork, PlacementId, false, _ => Deliver(() => InterstitialAdDidClose?.Invoke()),
            () => Deliver(() => InterstitialAdDidClick?.Invoke()));
        if (shown == null) return false;
        Loaded = false;
        AdRuntime.Schedule(0f, () => Deliver(() => InterstitialAdWillLogImpression?.Invoke()));
        return true;
    }
}
