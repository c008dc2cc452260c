/*
 * Connects assignable callbacks to the shared load and full-screen flow, asking for a rewarded
 * video. Showing spends the advert, so each Show needs a fresh LoadAd. When the video ends, Closed
 * reports the outcome through Deliver, so a disposed ad or a dead registered object silences it.
 */
using AdNetworks.Simulation;

namespace AdNetworks.AudienceNetwork;

/// <summary>A simulated Audience Network rewarded video; a watched video is confirmed server to server before it closes.</summary>
public sealed class RewardedVideoAd(string placementId) : AudienceNetworkAd(placementId)
{
    public Action? RewardedVideoAdDidLoad;
    public Action<string>? RewardedVideoAdDidFailWithError;
    public Action? RewardedVideoAdWillLogImpression;
    public Action? RewardedVideoAdDidClick;
    public Action? RewardedVideoAdDidSucceed;
    public Action? RewardedVideoAdDidFail;
    public Action? RewardedVideoAdDidClose;

    public void LoadAd() =>
        Load(AdRequestKind.Rewarded, () => RewardedVideoAdDidLoad?.Invoke(), e => RewardedVideoAdDidFailWithError?.Invoke(e));

    public bool Show() => ShowFullScreen(true, Closed, () => RewardedVideoAdDidClick?.Invoke(), () => RewardedVideoAdWillLogImpression?.Invoke());

    private void Closed(bool completed) => Deliver(() =>
    {
        // Success is raised before the close, so a close handler can already rely on it.
        if (completed) RewardedVideoAdDidSucceed?.Invoke();
        RewardedVideoAdDidClose?.Invoke();
    });
}
