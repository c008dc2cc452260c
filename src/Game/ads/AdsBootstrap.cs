using AdNetworks.AudienceNetwork;
using AdNetworks.GoogleMobileAds;
using AdNetworks.Simulation;
using AdNetworks.UnityAds;
using Engine.Core;
using Velkano.Base;
using Velkano.SO;

namespace Velkano;

/// <summary>
/// Puts the mediation into the game: the configuration and its pictures become loadable by name,
/// and the controller is created on an object that survives every scene load.
/// </summary>
public static class AdsBootstrap
{
    public const string ObjectName = "VelkanoAdsMediation";

    /// <summary>The live controller, created on first call (scene 0 calls it while it builds).</summary>
    public static VelkanoAdsMediation Create()
    {
        if (VelkanoAdsMediation.Instance.IsAlive()) return VelkanoAdsMediation.Instance!;
        AdsContent.Register();
        var host = new GameObject(World.Current, ObjectName);
        return host.AddComponent<VelkanoAdsMediation>();
    }

    /// <summary>Reads the simulated networks' settings and picks the profile (null: the file's default); the complaint when the name is unknown.</summary>
    public static string? ConfigureNetworks(string? profile, int seed)
    {
        var settings = AdNetworkSettings.Load(Resources.PathOf(AdNetworkSettings.FileName));
        if (settings != null && profile != null && !settings.Profiles.ContainsKey(profile))
            return $"option '--ads-profile' names '{profile}', which {AdNetworkSettings.FileName} does not have (it has {settings.ProfileNames})";
        AdRuntime.Configure(settings, profile, seed);
        return null;
    }

    /// <summary>Adds the mediation's state to a run's key=value summary line.</summary>
    public static void AppendSummary(System.Text.StringBuilder sb)
    {
        sb.Append(" ads_profile=").Append(AdRuntime.ProfileName.Length == 0 ? "none" : AdRuntime.ProfileName)
            .Append(" ads_initialized=").Append(VelkanoAdsMediation.Instance?.IsInitialized == true ? "true" : "false")
            .Append(" ads_requests=").Append(AdRuntime.RequestCount)
            .Append(" ads_shown=").Append(AdRuntime.ShowCount);
    }

    /// <summary>Forgets every process-wide piece of the mediation and the kits, for a fresh run in the same process (tests).</summary>
    public static void ResetAll()
    {
        NetworkInitialization.Clear();
        RewardedBase.ClearListeners();
        AdSequence.Forget();
        VelkanoAdsMediation.ForgetInstance();
        Advertisement.Reset();
        AudienceNetworkAds.Reset();
        MobileAds.Reset();
        AdRuntime.Reset();
    }
}
