using Engine.Core;

namespace AdNetworks.AudienceNetwork;

/// <summary>
/// Added to the object an ad is registered with; the kit delivers the ad's callbacks only while
/// it is alive, as the real kit runs them in this component's frame step.
/// </summary>
public sealed class AdHandler : Component
{
    internal static AdHandler Attach(GameObject obj) => obj.GetComponent<AdHandler>() ?? obj.AddComponent<AdHandler>();
}
