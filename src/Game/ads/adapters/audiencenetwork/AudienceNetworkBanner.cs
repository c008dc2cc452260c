/*
 * Loads Audience Network banners and places them by coordinates. LoadAd stores the requested size
 * and position, creates a view and sends the request; the view is shown when BannerLoaded runs. At
 * that point GetAdPosition combines the stored values into an AdValue, and Show turns it into x, y
 * and width. HideAd detaches the callbacks and disposes of the view.
 */
using AdNetworks.AudienceNetwork;
using Engine.Platform;
using Velkano.Base;
using Velkano.Logger;

namespace Velkano.Adpater.AudienceNetwork;

/// <summary>A 50-high banner placed by explicit coordinates worked out from the configured position.</summary>
public sealed partial class AudienceNetworkBanner : BannerBase
{
    private string ID = "";
    private AdView? adView;
    /// <summary>
    /// Kept from LoadAd because the placement is worked out later, when the banner has loaded.
    /// </summary>
    private NetworkType.BannerSize bannerSize;
    private NetworkType.BannerPosition bannerPosition;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        AudienceNetworkStartup.EnsureInitialized();
        ID = id;
    }

    public override void LoadAd(NetworkType.BannerSize bannerSize, NetworkType.BannerPosition bannerPosition)
    {
        this.bannerSize = bannerSize;
        this.bannerPosition = bannerPosition;
        // The height is fixed at 50 whatever size was asked for; bannerSize affects the width
        // alone, through GetAdSize.
        adView = new AdView(ID, AdSize.BANNER_HEIGHT_50);
        AudienceNetworkStartup.Register(adView);
        adView.AdViewDidLoad = BannerLoaded;
        adView.AdViewDidFailWithError = BannerFailedToLoad;
        adView.AdViewWillLogImpression = BannerImpressionLog;
        adView.AdViewDidClick = BannerClicked;
        adView.LoadAd();
    }

    public override void HideAd()
    {
        if (adView == null) return;
        // Callbacks are cleared before Dispose, so a late one cannot try to show a view that is
        // gone.
        adView.AdViewDidLoad = null;
        adView.AdViewDidFailWithError = null;
        adView.AdViewWillLogImpression = null;
        adView.AdViewDidClick = null;
        adView.Dispose();
    }

    /// <summary>
    /// Both branches must yield a double: GetAdPosition unboxes the result with a (double) cast,
    /// and a boxed int 320 would throw InvalidCastException.
    /// </summary>
    public override object GetAdSize(NetworkType.BannerSize bannerSize) =>
        bannerSize == NetworkType.BannerSize.Banner ? 320.0 : AdUtility.Width();

    /// <summary>
    /// The width comes from the bannerSize field, so the result depends on the last LoadAd as well
    /// as on the argument.
    /// </summary>
    public override object GetAdPosition(NetworkType.BannerPosition bannerPosition) => Placement(bannerPosition, (double)GetAdSize(bannerSize));

    /// <summary>Where the banner goes for a position and width on the engine's screen (W/2 truncated toward zero).</summary>
    public static AdValue Placement(NetworkType.BannerPosition position, double width)
    {
        var top = position is NetworkType.BannerPosition.Top_Center or NetworkType.BannerPosition.Top_Right or NetworkType.BannerPosition.Top_Left;
        var v = new AdValue { pos = top ? AdValue.Top : AdValue.Bottom, width = width, xposition = 0 };
        // A width other than 320 starts at the left edge, with xposition 0.
        if (width != 320) return v;
        var half = Device.ScreenWidth / 2;
        // On a screen 1920 wide, half is 960: the centre positions give 960 - 320 - 160 = 480, the
        // right ones 960 - 320 = 640 and the left ones 0.
        v.xposition = position switch
        {
            NetworkType.BannerPosition.Top_Center or NetworkType.BannerPosition.Bottom_Center => (half - 320) - 160,
            NetworkType.BannerPosition.Top_Right or NetworkType.BannerPosition.Bottom_Right => half - 320,
            _ => 0,
        };
        return v;
    }

    private void BannerLoaded()
    {
        Logs.ShowLog("Audience Network Banner Loaded", LogType.Log);
        Show((AdValue)GetAdPosition(bannerPosition));
    }

    private void BannerFailedToLoad(string error) => Logs.ShowLog("Audience Network Banner failed to Load with error: " + error, LogType.Log);

    private void BannerImpressionLog() => Logs.ShowLog("Audience Network Banner Impression Logged", LogType.Log);

    private void BannerClicked() => Logs.ShowLog("Audience Network Banner Clicked", LogType.Log);

    private void Show(AdValue adValue)
    {
        if (adView == null) return;
        // The 50 matches the banner height chosen in LoadAd, which puts the lower edge at the
        // bottom of the screen: a height of 800 gives y = 750.
        var y = adValue.pos == AdValue.Top ? 0 : AdUtility.Height() - 50;
        adView.Show(adValue.xposition, y, adValue.width, adView.Height);
    }
}
