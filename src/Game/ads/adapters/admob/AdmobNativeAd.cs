/*
 * Requests AdMob native adverts and places their parts in UI elements supplied by the caller.
 * Initialize builds one loader and attaches its handlers; LoadAd remembers the target elements and
 * sends the request. The advert arrives later in AdmobNativeAdLoaded, which fills the elements,
 * registers them with the kit and reveals the container. HideAd deactivates that same container.
 */
using AdNetworks.GoogleMobileAds;
using Engine.Core;
using Engine.UI;
using Velkano.Base;
using Velkano.Logger;

namespace Velkano.Adpater.Admob;

/// <summary>Fills the given UI with a native advert when it arrives and shows its container.</summary>
public sealed class AdmobNativeAd : NativeBase
{
    private UnifiedNativeAd? nativeAd;
    private RawImage? adIcon;
    private RawImage? adChoices;
    private Text? adHeadline;
    private Text? adCallToAction;
    private AdLoader? adLoader;
    /// <summary>
    /// The container from the latest LoadAd, shown when the advert arrives and deactivated by
    /// HideAd.
    /// </summary>
    private GameObject? registerObject;
    private NetworkType.Consent Adconsent;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        MobileAds.Initialize(static _ => { });
        Adconsent = consent;
        // One loader serves all later requests, so the handlers are attached here once and not in
        // LoadAd, where they would pile up.
        adLoader = new AdLoader.Builder(id).ForUnifiedNativeAd().Build();
        adLoader.OnUnifiedNativeAdLoaded += AdmobNativeAdLoaded;
        adLoader.OnAdFailedToLoad += AdmobNativeAdFailed;
        adLoader.OnNativeAdClicked += AdmobNativeAdClicked;
        adLoader.OnNativeAdImpression += AdmobNativeAdImpression;
    }

    public override void LoadAd(GameObject registerObject, RawImage adIcon, RawImage adChoices, Text adHeadline, Text adCallToAction)
    {
        // The targets are stored before the request because the loaded handler reads these fields,
        // not the arguments. After a second call, an advert still on its way from the first fills
        // the newer elements.
        this.registerObject = registerObject;
        this.adIcon = adIcon;
        this.adChoices = adChoices;
        this.adHeadline = adHeadline;
        this.adCallToAction = adCallToAction;
        adLoader?.LoadAd(SetConsent(Adconsent));
        Logs.ShowLog("Loading Admob Native Ad", LogType.Log);
    }

    public override void HideAd()
    {
        // The container may be missing, if nothing was loaded yet, or destroyed with its screen;
        // in both cases there is nothing to deactivate.
        if (registerObject.IsAlive()) registerObject!.SetActive(false);
        Logs.ShowLog("Hiding Admob Native Ad", LogType.Log);
    }

    /// <summary>UI elements destroyed with their screen before the advert arrived are skipped.</summary>
    private void AdmobNativeAdLoaded(object? sender, UnifiedNativeAdEventArgs args)
    {
        Logs.ShowLog("Admob Native Ad Loaded", LogType.Log);
        nativeAd = args.nativeAd;
        var icon = nativeAd.GetIconTexture();
        var logo = nativeAd.GetAdChoicesLogoTexture();
        var headline = nativeAd.GetHeadlineText();
        var callToAction = nativeAd.GetCallToActionText();
        // Every element is checked by itself, so losing one, say the icon, still lets the headline
        // and the button text be filled.
        if (adIcon.IsAlive()) adIcon!.Texture = icon;
        if (adChoices.IsAlive()) adChoices!.Texture = logo;
        if (adHeadline.IsAlive()) adHeadline!.Value = headline;
        if (adCallToAction.IsAlive()) adCallToAction!.Value = callToAction;
        // Registration ties the game objects to the advert's parts, which the kit needs in order
        // to recognise taps on them. It follows the filling, so the objects already hold this
        // advert's content.
        if (adIcon.IsAlive()) nativeAd.RegisterIconImageGameObject(adIcon!.gameObject);
        if (adChoices.IsAlive()) nativeAd.RegisterAdChoicesLogoGameObject(adChoices!.gameObject);
        if (adHeadline.IsAlive()) nativeAd.RegisterHeadlineTextGameObject(adHeadline!.gameObject);
        if (adCallToAction.IsAlive()) nativeAd.RegisterCallToActionGameObject(adCallToAction!.gameObject);
        // The container is activated last, so the player does not see it half filled. Without a
        // live container the advert stays unshown.
        if (!registerObject.IsAlive()) return;
        registerObject!.SetActive(true);
        Logs.ShowLog("Showing Admob Native Ad", LogType.Log);
    }

    private void AdmobNativeAdFailed(object? sender, AdFailedToLoadEventArgs args) => Logs.ShowLog("Admob Native Ad Failed to Load", LogType.Log);

    private void AdmobNativeAdClicked(object? sender, EventArgs args) => Logs.ShowLog("Admob Native Ad clicked", LogType.Log);

    private void AdmobNativeAdImpression(object? sender, EventArgs args) => Logs.ShowLog("Admob Native Ad Impression", LogType.Log);

    private static AdRequest SetConsent(NetworkType.Consent consent) => AdmobConsent.Request(consent);
}
