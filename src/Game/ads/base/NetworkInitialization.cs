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
        INetworkAdapter? adapter = uIdentifier switch
        {
            interstitialID => GetAdNetwork<InterstitialBase>(value),
            rewardedVideoID => GetAdNetwork<RewardedBase>(value),
            bannerID => GetAdNetwork<BannerBase>(value),
            _ => GetAdNetwork<NativeBase>(value),
        };
        if (adapter == null) return false;
        adapter.Initialize(VelkanoAdsData.getId(value), VelkanoAdsData.getAppId(value), consent);
        var kind = uIdentifier switch
        {
            interstitialID => " Interstitial Initialized",
            rewardedVideoID => " Rewarded Initialized",
            bannerID => " Banner Initialized",
            _ => " Native Initialized",
        };
        Logs.ShowLog(adType + kind, LogType.Log);
        initializedAds.Add(value);
        return true;
    }

    /// <summary>Empties the registry so a fresh world starts clean (tests, a second run in one process).</summary>
    public static void Clear() => dictionaryNetworks.Clear();
}
