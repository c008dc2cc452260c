using AdNetworks.Simulation;
using Engine.Core;
using Engine.Rendering;

namespace AdNetworks.GoogleMobileAds;

/// <summary>
/// A native advert's assets. Registering the call-to-action object makes it tappable; the
/// impression is reported once the registered headline is on screen, as the real kit counts it: an
/// advert filled into a hidden container makes none until the container shows.
/// </summary>
public sealed class UnifiedNativeAd
{
    private const float VisibilityCheck = 0.25f;

    private readonly AdLoader loader;
    private GameObject? headline;
    private Action? watch;

    internal UnifiedNativeAd(AdLoader loader, string adUnitId)
    {
        this.loader = loader;
        Headline = "Test Ad: Velkano Racing";
        CallToAction = "INSTALL";
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }
    private string Headline { get; }
    private string CallToAction { get; }

    public Texture2D GetIconTexture() => TestAdTextures.NativeIcon;
    public Texture2D GetAdChoicesLogoTexture() => TestAdTextures.AdChoices;
    public string GetHeadlineText() => Headline;
    public string GetCallToActionText() => CallToAction;

    public bool RegisterIconImageGameObject(GameObject obj) => obj.IsAlive();
    public bool RegisterAdChoicesLogoGameObject(GameObject obj) => obj.IsAlive();

    public bool RegisterHeadlineTextGameObject(GameObject obj)
    {
        if (!obj.IsAlive()) return false;
        headline = obj;
        loader.Showing = this;
        if (watch == null)
        {
            watch = WatchHeadline;
            AdRuntime.Schedule(0f, watch);
        }
        return true;
    }

    /// <summary>
    /// Looks again every quarter second until the headline shows (one impression), is gone with its
    /// screen, or carries a newer advert of the same loader.
    /// </summary>
    private void WatchHeadline()
    {
        if (!headline.IsAlive() || loader.Showing != this) return;
        if (headline!.ActiveInHierarchy) loader.Impression();
        else AdRuntime.Schedule(VisibilityCheck, watch!);
    }

    public bool RegisterCallToActionGameObject(GameObject obj)
    {
        if (!obj.IsAlive()) return false;
        TestAdViews.MakeTappable(obj, loader.Clicked);
        return true;
    }
}
