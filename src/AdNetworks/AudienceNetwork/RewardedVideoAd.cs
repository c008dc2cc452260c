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

    public bool IsValid() => Loaded && !Disposed;

    public bool Show()
    {
        if (!IsValid()) return false;
        AdRuntime.Record(SimNetwork.AudienceNetwork, AdRequestKind.Show, PlacementId);
        if (AdRuntime.ShowFullScreen(SimNetwork.AudienceNetwork, PlacementId, true, Closed, () => Deliver(() => RewardedVideoAdDidClick?.Invoke())) == null)
            return false;
        Loaded = false;
        AdRuntime.Schedule(0f, () => Deliver(() => RewardedVideoAdWillLogImpression?.Invoke()));
        return true;
    }

    private void Closed(bool completed) => Deliver(() =>
    {
        if (completed) RewardedVideoAdDidSucceed?.Invoke();
        RewardedVideoAdDidClose?.Invoke();
    });
}
