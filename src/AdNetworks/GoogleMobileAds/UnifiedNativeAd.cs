using AdNetworks.Simulation;
using Engine.Core;
using Engine.Rendering;

namespace AdNetworks.GoogleMobileAds;

/// <summary>
/// A native advert's assets. Registering the call-to-action object makes it tappable; the
/// impression is reported once the headline has been registered.
/// </summary>
public sealed class UnifiedNativeAd
{
    private readonly AdLoader loader;
    private bool impressionSent;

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
        if (!impressionSent)
        {
            impressionSent = true;
            AdRuntime.Schedule(0f, loader.Impression);
        }
        return true;
    }

    public bool RegisterCallToActionGameObject(GameObject obj)
    {
        if (!obj.IsAlive()) return false;
        TestAdViews.MakeTappable(obj, loader.Clicked);
        return true;
    }
}
