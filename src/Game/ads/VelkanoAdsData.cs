/*
 * Fills the shared adapter registry and turns ad-type numbers into the identifiers held in the
 * AdSequence configuration. InitializeAdNetworks stores one adapter per ad-type number through
 * Register, then runs its callback, from which VelkanoAdsMediation initialises the adapters. The
 * getId and getAppId lookups read the configuration at the time of the call and hold no state of
 * their own. Registration has to come before any adapter lookup, since the lookups go through the
 * same dictionary.
 */
using Velkano.Base;
using Velkano.Logger;
using Velkano.SO;

namespace Velkano;

/// <summary>The adapter registry's contents and the identifier each ad-type value is given.</summary>
public static partial class VelkanoAdsData
{
    public const string _namespace = "Velkano";
    /// <summary>
    /// Spelled as in the namespaces the adapter classes declare, such as Velkano.Adpater.Admob. The
    /// type name is built from this text at run time, so the constant and those namespaces must
    /// change together.
    /// </summary>
    public const string _namespaceAdapters = "Adpater";
    public const string _namespaceAdaptersAdmob = "Admob";
    public const string _namespaceAdaptersAudienceNetwork = "AudienceNetwork";
    public const string _namespaceAdaptersUnityAds = "UnityAds";
    public const string _namespaceAdaptersVelkanoAds = "VelkanoAds";
    public const string _admobInterstitialClassName = "AdmobInterstitial";
    public const string _audienceNetworkInterstitialClassName = "AudienceNetworkInterstitial";
    public const string _unityInterstitialClassName = "UnityInterstitial";
    public const string _velkanoAdsInterstitialClassName = "VelkanoInterstitial";
    public const string _admobRewardedClassName = "AdmobRewarded";
    public const string _audienceNetworkRewardedClassName = "AudienceNetworkRewarded";
    public const string _unityAdsRewardedClassName = "UnityRewarded";
    public const string _admobBannerClassName = "AdmobBanner";
    public const string _unityBannerClassName = "UnityBanner";
    public const string _audienceNetworkBannerClassName = "AudienceNetworkBanner";
    public const string _admobNativeAdClassName = "AdmobNativeAd";

    /// <summary>"Velkano.Adpater." + the network part.</summary>
    public static string AdapterNamespace(string network) => _namespace + "." + _namespaceAdapters + "." + network;

    /// <summary>Fills the registry once; a second call leaves it alone and does not call back.</summary>
    public static void InitializeAdNetworks(Action? OnComplete)
    {
        // The dictionary doubles as the "already done" mark: a single entry in it is enough to end
        // the call.
        if (NetworkInitialization.dictionaryNetworks.Count > 0) return;
        // The four ad-type enums share one dictionary keyed by plain number, so their values must
        // not overlap. The indexer would silently replace an earlier adapter registered under the
        // same number.
        Register<InterstitialBase>((int)InterstitialAdType.Admob, _namespaceAdaptersAdmob, _admobInterstitialClassName);
        Register<InterstitialBase>((int)InterstitialAdType.Unity, _namespaceAdaptersUnityAds, _unityInterstitialClassName);
        Register<InterstitialBase>((int)InterstitialAdType.AudienceNetwork, _namespaceAdaptersAudienceNetwork, _audienceNetworkInterstitialClassName);
        Register<InterstitialBase>((int)InterstitialAdType.VelkanoAds, _namespaceAdaptersVelkanoAds, _velkanoAdsInterstitialClassName);
        Register<RewardedBase>((int)RewardedAdType.Admob, _namespaceAdaptersAdmob, _admobRewardedClassName);
        Register<RewardedBase>((int)RewardedAdType.AudienceNetwork, _namespaceAdaptersAudienceNetwork, _audienceNetworkRewardedClassName);
        Register<RewardedBase>((int)RewardedAdType.Unity, _namespaceAdaptersUnityAds, _unityAdsRewardedClassName);
        Register<BannerBase>((int)BannerAdType.Admob, _namespaceAdaptersAdmob, _admobBannerClassName);
        Register<BannerBase>((int)BannerAdType.AudienceNetwork, _namespaceAdaptersAudienceNetwork, _audienceNetworkBannerClassName);
        Register<BannerBase>((int)BannerAdType.Unity, _namespaceAdaptersUnityAds, _unityBannerClassName);
        Register<NativeBase>((int)NativeAdType.Admob, _namespaceAdaptersAdmob, _admobNativeAdClassName);
        Logs.ShowLog("InitializeAdNetworks Initialized", LogType.Log);
        // Runs synchronously and after the last registration, because InitializeAds needs the
        // adapters to be in the registry.
        OnComplete?.Invoke();
    }

    /// <summary>
    /// The type is found by text: for the AdMob banner, the namespace "Velkano.Adpater.Admob" and
    /// the class name "AdmobBanner". Renaming an adapter class therefore means changing its
    /// constant too.
    /// </summary>
    private static void Register<T>(int key, string network, string className) where T : class =>
        NetworkInitialization.dictionaryNetworks[key] = Validator.validateScript<T>(AdapterNamespace(network), className);

    public static string getId(Enum adType) => getId(Convert.ToInt32(adType, System.Globalization.CultureInfo.InvariantCulture));

    public static string getAppId(Enum adType) => getAppId(Convert.ToInt32(adType, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// The tens digit picks the format and the units digit the network: 22 gives the Audience
    /// Network banner id, 10 the AdMob rewarded id. The result is an empty string, not null, when
    /// there is no configuration, the number is not listed or the configured id is null.
    /// </summary>
    public static string getId(int adType)
    {
        var config = AdSequence.Instance;
        if (config == null) return "";
        var v = config.adIds;
        return adType switch
        {
            0 => v.admobIds.Interstitial,
            2 => v.audienceNetworkIds.Interstitial,
            10 => v.admobIds.RewardedVideo,
            12 => v.audienceNetworkIds.RewardedVideo,
            20 => v.admobIds.Banner,
            22 => v.audienceNetworkIds.Banner,
            30 => v.admobIds.Native,
            _ => "",
        } ?? "";
    }

    /// <summary>
    /// Answers for 1, 11 and 21, the numbers getId leaves empty because Unity Ads is given an app
    /// id here. One app id serves all three; any other number gives an empty string.
    /// </summary>
    public static string getAppId(int adType)
    {
        var config = AdSequence.Instance;
        if (config == null) return "";
        return adType is 1 or 11 or 21 ? config.adIds.unityAdsIds.AppId ?? "" : "";
    }
}
