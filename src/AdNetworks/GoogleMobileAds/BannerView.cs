/*
 * Drives one banner from load to destruction. LoadAd records the request and schedules the answer;
 * once that has set the loaded flag, Show creates the view, and Hide and Show then only switch its
 * visibility. Destroy is final: later loads and shows do nothing.
 */
using AdNetworks.Simulation;

namespace AdNetworks.GoogleMobileAds;

/// <summary>A simulated AdMob banner strip at a size and screen position; tapping it opens and closes the advert.</summary>
public sealed class BannerView
{
    private readonly string adUnitId;
    private readonly AdSize size;
    private readonly AdPosition position;
    private TestBannerView? view;
    private bool loaded;
    private bool destroyed;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        this.adUnitId = adUnitId;
        this.size = size;
        this.position = position;
    }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    public bool IsShowing => view is { Visible: true };

    public void LoadAd(AdRequest request)
    {
        if (destroyed) return;
        AdRuntime.Record(SimNetwork.AdMob, AdRequestKind.Banner, adUnitId, request.ExtrasText());
        // Both answers check destroyed again, since Destroy may have been called while the load
        // was pending.
        AdRuntime.ScheduleLoad(SimNetwork.AdMob,
            () => { if (destroyed) return; loaded = true; OnAdLoaded?.Invoke(this, EventArgs.Empty); },
            error => { if (!destroyed) OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(error)); });
    }

    public void Show()
    {
        if (destroyed || !loaded) return;
        // An existing view is reused, so hiding and showing again, or loading again, does not
        // create a second strip.
        view ??= TestAdViews.ShowBanner(SimNetwork.AdMob, adUnitId, Placement(), Tapped);
        view.Visible = true;
    }

    public void Hide()
    {
        if (view != null) view.Visible = false;
    }

    public void Destroy()
    {
        destroyed = true;
        loaded = false;
        view?.Destroy();
        view = null;
    }

    /// <summary>
    /// One tap raises the whole visit in order: opening, leaving the application, closed.
    /// </summary>
    private void Tapped()
    {
        OnAdOpening?.Invoke(this, EventArgs.Empty);
        OnAdLeavingApplication?.Invoke(this, EventArgs.Empty);
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }

    private BannerPlacement Placement()
    {
        var top = position is AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight;
        var horizontal = position switch
        {
            AdPosition.TopLeft or AdPosition.BottomLeft => -1,
            AdPosition.TopRight or AdPosition.BottomRight => 1,
            _ => 0,
        };
        // A width of 0 stands for the full screen width. Banner at BottomRight gives top false,
        // horizontal 1, width 320 and height 50.
        return BannerPlacement.AtEdge(top, horizontal, size.IsFullWidth ? 0f : size.Width, size.Height);
    }
}
