/*
 * Shows AdMob banners at a configured size and position. Initialize keeps the ad unit id and
 * consent, and must run before LoadAd, which builds a view from them and requests an advert. The
 * view appears from HandleOnAdLoaded once the advert has arrived, with no further call from the
 * mediation. HideAd takes the view down and detaches its handlers.
 */
using AdNetworks.GoogleMobileAds;
using Velkano.Base;
using Velkano.Logger;

namespace Velkano.Adpater.Admob;

/// <summary>Each load makes a new banner view; hiding releases it.</summary>
public sealed class AdmobBanner : BannerBase
{
    private BannerView? bannerView;
    private string ID = "";
    private NetworkType.Consent Adconsent;

    /// <summary>
    /// No view is built yet, because a BannerView needs the size and position that arrive with
    /// LoadAd.
    /// </summary>
    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        Adconsent = consent;
        MobileAds.Initialize(static _ => { });
        ID = id;
    }

    public override void LoadAd(NetworkType.BannerSize bannerSize, NetworkType.BannerPosition bannerPosition)
    {
        // The base class declares both mappings as object, so the casts rely on the overrides
        // below returning AdSize and AdPosition; another type would throw InvalidCastException.
        bannerView = new BannerView(ID, (AdSize)GetAdSize(bannerSize), (AdPosition)GetAdPosition(bannerPosition));
        // Attached before the request goes out, so that the loaded event, which shows the banner,
        // cannot be missed.
        bannerView.OnAdLoaded += HandleOnAdLoaded;
        bannerView.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        bannerView.OnAdOpening += HandleOnAdOpened;
        bannerView.OnAdClosed += HandleOnAdClosed;
        bannerView.OnAdLeavingApplication += HandleOnAdLeavingApplication;
        bannerView.LoadAd(SetConsent(Adconsent));
    }

    /// <summary>Repeating it on a released view repeats the hide and destroy, which the kit takes quietly.</summary>
    public override void HideAd()
    {
        if (bannerView == null) return;
        bannerView.Hide();
        bannerView.Destroy();
        // Detached after Hide and Destroy, so an event raised during those calls is still logged.
        // On a repeated call these removals find nothing and have no effect.
        bannerView.OnAdLoaded -= HandleOnAdLoaded;
        bannerView.OnAdFailedToLoad -= HandleOnAdFailedToLoad;
        bannerView.OnAdOpening -= HandleOnAdOpened;
        bannerView.OnAdClosed -= HandleOnAdClosed;
        bannerView.OnAdLeavingApplication -= HandleOnAdLeavingApplication;
    }

    /// <summary>
    /// Sizes other than SmartBanner fall back to the standard banner.
    /// </summary>
    public override object GetAdSize(NetworkType.BannerSize bannerSize) =>
        bannerSize == NetworkType.BannerSize.SmartBanner ? AdSize.SmartBanner : AdSize.Banner;

    /// <summary>
    /// Bottom_Center has no arm of its own: it takes the default, as does any value not listed.
    /// </summary>
    public override object GetAdPosition(NetworkType.BannerPosition bannerPosition) => bannerPosition switch
    {
        NetworkType.BannerPosition.Top_Center => AdPosition.Top,
        NetworkType.BannerPosition.Top_Right => AdPosition.TopRight,
        NetworkType.BannerPosition.Top_Left => AdPosition.TopLeft,
        NetworkType.BannerPosition.Bottom_Right => AdPosition.BottomRight,
        NetworkType.BannerPosition.Bottom_Left => AdPosition.BottomLeft,
        _ => AdPosition.Bottom,
    };

    private void HandleOnAdLoaded(object? sender, EventArgs args)
    {
        bannerView?.Show();
        Logs.ShowLog("Admob Banner Loaded and showing Banner", LogType.Log);
    }

    private void HandleOnAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Logs.ShowLog("Admob Banner failed to load with error: " + args.Message, LogType.Log);

    private void HandleOnAdOpened(object? sender, EventArgs args) => Logs.ShowLog("Admob Banner Opened", LogType.Log);

    private void HandleOnAdClosed(object? sender, EventArgs args) => Logs.ShowLog("Admob Banner Closed", LogType.Log);

    private void HandleOnAdLeavingApplication(object? sender, EventArgs args) => Logs.ShowLog("Admob Banner leaving application", LogType.Log);

    private static AdRequest SetConsent(NetworkType.Consent consent) => AdmobConsent.Request(consent);
}
