/*
 * Connects assignable callbacks to the load and full-screen flow of AudienceNetworkAd, reading
 * each field only when it fires, so a callback assigned after LoadAd still runs.
 */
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

    /// <summary>
    /// The close is wrapped in Deliver here because ShowFullScreen passes it on as it is, whereas
    /// it wraps the click and the impression itself.
    /// </summary>
    public bool Show() => ShowFullScreen(false, _ => Deliver(() => InterstitialAdDidClose?.Invoke()),
        () => InterstitialAdDidClick?.Invoke(), () => InterstitialAdWillLogImpression?.Invoke());
}
