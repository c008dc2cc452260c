namespace AdNetworks.Simulation;

/// <summary>What a recorded request asked the network for.</summary>
public enum AdRequestKind
{
    Initialize,
    Interstitial,
    Rewarded,
    Banner,
    Native,
    Metadata,
    Show,
    Destroy,
}
