using AdNetworks.Simulation;

namespace AdNetworks.GoogleMobileAds;

/// <summary>A simulated AdMob rewarded video: the reward comes only when the video is watched to the end.</summary>
public sealed class RewardedAd
{
    private readonly string adUnitId;
    private bool loaded;

    public RewardedAd(string adUnitId) => this.adUnitId = adUnitId;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
    public event EventHandler<Reward>? OnUserEarnedReward;
    public event EventHandler<EventArgs>? OnAdClosed;

    public void LoadAd(AdRequest request)
    {
        AdRuntime.Record(SimNetwork.AdMob, AdRequestKind.Rewarded, adUnitId, request.ExtrasText());
        AdRuntime.ScheduleLoad(SimNetwork.AdMob,
            () => { loaded = true; OnAdLoaded?.Invoke(this, EventArgs.Empty); },
            error => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(error)));
    }

    public bool IsLoaded() => loaded;

    public void Show()
    {
        if (!loaded) return;
        AdRuntime.Record(SimNetwork.AdMob, AdRequestKind.Show, adUnitId);
        if (AdRuntime.ShowFails(SimNetwork.AdMob) || AdRuntime.ShowFullScreen(SimNetwork.AdMob, adUnitId, true, Closed) == null)
        {
            AdRuntime.Schedule(0f, () => OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs("The ad could not be shown.")));
            return;
        }
        loaded = false;
        AdRuntime.Schedule(0f, () => OnAdOpening?.Invoke(this, EventArgs.Empty));
    }

    private void Closed(bool completed)
    {
        if (completed) OnUserEarnedReward?.Invoke(this, new Reward("coins", 10));
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }
}
