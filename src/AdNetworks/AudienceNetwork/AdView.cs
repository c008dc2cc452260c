/*
 * Loads a banner through the shared base class and puts it up at a rectangle the caller gives.
 * Show needs a delivered load, which in turn needs a live registered object. Unlike a full-screen
 * advert, a shown banner stays loaded, so Show can be called again to move it.
 */
using AdNetworks.Simulation;

namespace AdNetworks.AudienceNetwork;

/// <summary>A simulated Audience Network banner, shown at an explicit rectangle (pixels from the top-left).</summary>
public sealed class AdView : AudienceNetworkAd
{
    public Action? AdViewDidLoad;
    public Action<string>? AdViewDidFailWithError;
    public Action? AdViewWillLogImpression;
    public Action? AdViewDidClick;

    private readonly AdSize size;
    private TestBannerView? view;

    public AdView(string placementId, AdSize size) : base(placementId) => this.size = size;

    public double Height => size switch
    {
        AdSize.BANNER_HEIGHT_90 => 90,
        AdSize.RECTANGLE_HEIGHT_250 => 250,
        _ => 50,
    };

    public bool IsShowing => view != null;

    public void LoadAd() => Load(AdRequestKind.Banner, () => AdViewDidLoad?.Invoke(), e => AdViewDidFailWithError?.Invoke(e));

    public bool Show(double x, double y, double width, double height)
    {
        if (!Loaded || Disposed) return false;
        // The previous view goes first, so at most one banner per ad stays up.
        view?.Destroy();
        view = TestAdViews.ShowBanner(SimNetwork.AudienceNetwork, PlacementId,
            new BannerPlacement((float)x, (float)y, (float)width, (float)height), () => Deliver(() => AdViewDidClick?.Invoke()));
        // Queued rather than raised here, so the caller gets Show's result before the impression
        // callback runs.
        AdRuntime.Schedule(0f, () => Deliver(() => AdViewWillLogImpression?.Invoke()));
        return true;
    }

    public override void Dispose()
    {
        base.Dispose();
        view?.Destroy();
        view = null;
    }
}
