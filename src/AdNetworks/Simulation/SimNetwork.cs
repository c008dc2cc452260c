namespace AdNetworks.Simulation;

/// <summary>The three simulated ad networks.</summary>
public enum SimNetwork
{
    AdMob,
    UnityAds,
    AudienceNetwork,
}
