using AdNetworks.AudienceNetwork;
using Engine.Core;

namespace Velkano.Adpater.AudienceNetwork;

/// <summary>Start-up shared by the Audience Network adapters: the kit once, and the object their callbacks run through.</summary>
internal static class AudienceNetworkStartup
{
    public static void EnsureInitialized()
    {
        if (!AudienceNetworkAds.IsInitialized()) AudienceNetworkAds.Initialize();
    }

    /// <summary>The mediation controller's object, which outlives every scene.</summary>
    public static GameObject? Host => VelkanoAdsMediation.Instance.IsAlive() ? VelkanoAdsMediation.Instance!.gameObject : null;

    public static void Register(AudienceNetworkAd ad)
    {
        var host = Host;
        if (host != null) ad.Register(host);
    }
}
