/*
 * Shows a loaded rewarded video and reports either a failure to show or, when it closes, the
 * reward and the close.
 */
using AdNetworks.Simulation;

namespace AdNetworks.GoogleMobileAds;

/// <summary>A simulated AdMob rewarded video: the reward comes only when the video is watched to the end.</summary>
public sealed class RewardedAd : FullScreenAd
{
    public RewardedAd(string adUnitId) : base(adUnitId, AdRequestKind.Rewarded) { }

    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
    public event EventHandler<Reward>? OnUserEarnedReward;

    public void Show()
    {
        if (!Loaded) return;
        AdRuntime.Record(SimNetwork.AdMob, AdRequestKind.Show, AdUnitId);
        // The simulated failure is tested first, so it puts no advert up. Either failure skips
        // Opened, so the advert stays loaded and Show can be tried again.
        if (AdRuntime.ShowFails(SimNetwork.AdMob) || AdRuntime.ShowFullScreen(SimNetwork.AdMob, AdUnitId, true, Closed) == null)
        {
            AdRuntime.Schedule(0f, () => OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs("The ad could not be shown.")));
            return;
        }
        Opened();
    }

    private void Closed(bool completed)
    {
        // The reward, always 10 coins, comes before the close event; a video cut short raises only
        // the close.
        if (completed) OnUserEarnedReward?.Invoke(this, new Reward("coins", 10));
        RaiseClosed();
    }
}
