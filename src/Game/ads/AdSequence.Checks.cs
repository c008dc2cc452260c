/*
 * Answers two kinds of question about the advert setup. The static checks hand Validator a
 * network's adapter namespace and interstitial class name, and read no configuration. The instance
 * checks read this configuration's own ad scene table afresh on each call, so they reflect its
 * rows as they stand.
 */
using Velkano.Base;

namespace Velkano.SO;

public sealed partial class AdSequence
{
    public static bool ValidateAdmob() =>
        Validator.validateScript(VelkanoAdsData.AdapterNamespace(VelkanoAdsData._namespaceAdaptersAdmob), VelkanoAdsData._admobInterstitialClassName);

    public static bool ValidateAudienceNetwork() =>
        Validator.validateScript(VelkanoAdsData.AdapterNamespace(VelkanoAdsData._namespaceAdaptersAudienceNetwork),
            VelkanoAdsData._audienceNetworkInterstitialClassName);

    public static bool ValidateUnityAds() =>
        Validator.validateScript(VelkanoAdsData.AdapterNamespace(VelkanoAdsData._namespaceAdaptersUnityAds), VelkanoAdsData._unityInterstitialClassName);

    public static bool ValidateVelkano() =>
        Validator.validateScript(VelkanoAdsData.AdapterNamespace(VelkanoAdsData._namespaceAdaptersVelkanoAds),
            VelkanoAdsData._velkanoAdsInterstitialClassName);

    /// <summary>Whether any row lists the network for interstitials, in its sequence or as its fail-over.</summary>
    public bool validateSequence(VelkanoAdsData.InterstitialAdType interstitialAdType)
    {
        foreach (var row in sequence)
        {
            // Tested before the null skip below, so a row with no list still counts through its
            // fail-over.
            if (row.interstitial.failOver == interstitialAdType) return true;
            // A row's list may be null, and looping over it would throw.
            if (row.interstitial.sequence == null) continue;
            foreach (var s in row.interstitial.sequence)
                if (s == interstitialAdType) return true;
        }
        return false;
    }

    /// <summary>Whether the first row shows the icon ad; false for an empty table.</summary>
    public bool validateIconAd() => sequence.Length > 0 && sequence[0].iconAd._enable;
}
