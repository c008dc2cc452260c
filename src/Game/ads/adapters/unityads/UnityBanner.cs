/*
 * Drives a single Unity Ads banner through the kit's static Banner class. Initialize comes first,
 * since it starts the kit when needed and reads the placement id that loading and showing both
 * use. LoadAd sets the position and starts the fetch; the show is made later, from
 * BannerLoadCallBack. The option objects carry the callbacks and are kept in fields so that HideAd
 * can detach handlers from them.
 */
using AdNetworks.UnityAds;
using Velkano.Base;
using Velkano.Logger;
using Velkano.SO;

namespace Velkano.Adpater.UnityAds;

/// <summary>Loads the banner placement at the configured position and shows it as soon as it has loaded; the size is not used.</summary>
public sealed class UnityBanner : BannerBase
{
    private string placementID = "";
    private BannerOptions? bannerOptions;
    private BannerLoadOptions? bannerLoadOptions;
    private NetworkType.BannerSize bannerSize;
    private NetworkType.BannerPosition bannerPosition;

    /// <summary>The size last asked for, which the kit cannot honour.</summary>
    internal NetworkType.BannerSize RequestedSize => bannerSize;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        UnityStartup.EnsureInitialized(appId, consent, SetConsent);
        // The id parameter is not read: the placement comes from AdSequence, and appId goes only
        // to the kit's start-up.
        placementID = AdSequence.Instance?.adIds.unityAdsIds.BannerPlacementID ?? "";
    }

    public override void LoadAd(NetworkType.BannerSize bannerSize, NetworkType.BannerPosition bannerPosition)
    {
        this.bannerSize = bannerSize;
        this.bannerPosition = bannerPosition;
        // Each load gets its own options object. Adding the handlers to an old one again would
        // make them run twice for one event.
        bannerLoadOptions = new BannerLoadOptions();
        bannerLoadOptions.errorCallback += BannerLoadErrorCallBack;
        bannerLoadOptions.loadCallback += BannerLoadCallBack;
        // GetAdPosition is typed as object by the base class, but this override boxes the kit's
        // own BannerPosition, so the unboxing cast fits.
        Advertisement.Banner.SetPosition((BannerPosition)GetAdPosition(this.bannerPosition));
        Advertisement.Banner.Load(placementID, bannerLoadOptions);
    }

    /// <summary>
    /// Can be called before a load or a show: the option fields are still null then and their
    /// blocks are skipped, while the kit's Hide is called regardless.
    /// </summary>
    public override void HideAd()
    {
        if (bannerLoadOptions != null) bannerLoadOptions.errorCallback -= BannerLoadErrorCallBack;
        if (bannerOptions != null)
        {
            // Detached ahead of the Hide call, so the options no longer hold BannerHideCallBack
            // when the banner goes.
            bannerOptions.showCallback -= BannerShowCallBack;
            bannerOptions.hideCallback -= BannerHideCallBack;
            bannerOptions.clickCallback -= BannerClickCallBack;
        }
        Advertisement.Banner.Hide(true);
    }

    /// <summary>The kit has one banner size; the configured one is kept for the record only.</summary>
    public override object GetAdSize(NetworkType.BannerSize bannerSize) => bannerSize;

    /// <summary>
    /// Bottom_Center has no arm of its own: it falls to the last one, as would an undefined value
    /// such as 9.
    /// </summary>
    public override object GetAdPosition(NetworkType.BannerPosition bannerPosition) => bannerPosition switch
    {
        NetworkType.BannerPosition.Top_Center => BannerPosition.TOP_CENTER,
        NetworkType.BannerPosition.Top_Right => BannerPosition.TOP_RIGHT,
        NetworkType.BannerPosition.Top_Left => BannerPosition.TOP_LEFT,
        NetworkType.BannerPosition.Bottom_Right => BannerPosition.BOTTOM_RIGHT,
        NetworkType.BannerPosition.Bottom_Left => BannerPosition.BOTTOM_LEFT,
        _ => BannerPosition.BOTTOM_CENTER,
    };

    private void BannerLoadCallBack()
    {
        Logs.ShowLog("Unity Ads Banner load successful", LogType.Log);
        bannerOptions = new BannerOptions();
        bannerOptions.showCallback += BannerShowCallBack;
        bannerOptions.hideCallback += BannerHideCallBack;
        bannerOptions.clickCallback += BannerClickCallBack;
        Advertisement.Banner.Show(placementID, bannerOptions);
    }

    private void BannerShowCallBack() => Logs.ShowLog("Showing Unity Ads Banner", LogType.Log);

    private void BannerHideCallBack() => Logs.ShowLog("Hiding Unity Ads Banner", LogType.Log);

    private void BannerClickCallBack() => Logs.ShowLog("Unity Ads Banner Clicked", LogType.Log);

    private void BannerLoadErrorCallBack(string message) => Logs.ShowLog("Unity Ads Banner Failed to load with error:" + message, LogType.Log);

    private static void SetConsent(NetworkType.Consent consent) => UnityStartup.ApplyConsent(consent);
}
