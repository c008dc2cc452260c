using Velkano.Logger;

namespace Velkano.Base;

/// <summary>The process-wide adapter registry and the one-time initialisation of each adapter.</summary>
public static class NetworkInitialization
{
    public const int interstitialID = 0;
    public const int rewardedVideoID = 1;
    public const int bannerID = 2;
    public const int nativeID = 3;

    /// <summary>Ad-type value to adapter; a key may hold none when its class is absent.</summary>
    public static readonly Dictionary<int, object?> dictionaryNetworks = new();

    public static T? GetAdNetwork<T>(Enum networkName) where T : class =>
        GetAdNetwork<T>(Convert.ToInt32(networkName, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The adapter under that value seen as the requested kind; none when absent or of another kind.</summary>
    public static T? GetAdNetwork<T>(int networkName) where T : class =>
        dictionaryNetworks.TryGetValue(networkName, out var adapter) ? adapter as T : null;

    /// <summary>Initialises the adapter of <paramref name="adType"/> for kind <paramref name="uIdentifier"/> once; true when it did so now.</summary>
    public static bool InitializeAd(Enum adType, List<int> initializedAds, int uIdentifier, NetworkType.Consent consent)
    {
        var value = Convert.ToInt32(adType, System.Globalization.CultureInfo.InvariantCulture);
        if (uIdentifier is < interstitialID or > nativeID) return false;
        if (initializedAds.Contains(value)) return false;
        string kind;
        switch (uIdentifier)
        {
            case interstitialID:
                var interstitial = GetAdNetwork<InterstitialBase>(value);
                if (interstitial == null) return false;
                interstitial.Initialize(VelkanoAdsData.getId(value), VelkanoAdsData.getAppId(value), consent);
                kind = " Interstitial Initialized";
                break;
            case rewardedVideoID:
                var rewarded = GetAdNetwork<RewardedBase>(value);
                if (rewarded == null) return false;
                rewarded.Initialize(VelkanoAdsData.getId(value), VelkanoAdsData.getAppId(value), consent);
                kind = " Rewarded Initialized";
                break;
            case bannerID:
                var banner = GetAdNetwork<BannerBase>(value);
                if (banner == null) return false;
                banner.Initialize(VelkanoAdsData.getId(value), VelkanoAdsData.getAppId(value), consent);
                kind = " Banner Initialized";
                break;
            default:
                var native = GetAdNetwork<NativeBase>(value);
                if (native == null) return false;
                native.Initialize(VelkanoAdsData.getId(value), VelkanoAdsData.getAppId(value), consent);
                kind = " Native Initialized";
                break;
        }
        Logs.ShowLog(adType + kind, LogType.Log);
        initializedAds.Add(value);
        return true;
    }

    /// <summary>Empties the registry so a fresh world starts clean (tests, a second run in one process).</summary>
    public static void Clear() => dictionaryNetworks.Clear();
}
