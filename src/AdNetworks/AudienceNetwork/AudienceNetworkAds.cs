/*
 * Keeps the flag that Initialize sets at once; AudienceNetworkAd.Load uses it only to mark the
 * request record, so loading goes ahead either way.
 */
using AdNetworks.Simulation;

namespace AdNetworks.AudienceNetwork;

/// <summary>The simulated Audience Network kit's entry point.</summary>
public static class AudienceNetworkAds
{
    private static bool initialized;

    public static bool IsInitialized() => initialized;

    public static void Initialize()
    {
        AdRuntime.Record(SimNetwork.AudienceNetwork, AdRequestKind.Initialize, "");
        initialized = true;
    }

    public static void Reset() => initialized = false;
}
