using AdNetworks.Simulation;
using Engine.Core;

namespace AdNetworks.AudienceNetwork;

/// <summary>What every Audience Network ad object shares: a placement, the object it is registered with, and delivery through it.</summary>
public abstract class AudienceNetworkAd
{
    private AdHandler? handler;
    private bool disposed;

    protected AudienceNetworkAd(string placementId) => PlacementId = placementId;

    public string PlacementId { get; }
    protected bool Loaded { get; set; }
    protected bool Disposed => disposed;

    public void Register(GameObject obj) => handler = AdHandler.Attach(obj);

    public virtual void Dispose()
    {
        disposed = true;
        Loaded = false;
    }

    /// <summary>Fetches; the answer reaches the callbacks through the registered object.</summary>
    protected void Load(AdRequestKind kind, Action loaded, Action<string> failed)
    {
        if (disposed) return;
        AdRuntime.Record(SimNetwork.AudienceNetwork, kind, PlacementId, AudienceNetworkAds.IsInitialized() ? "" : "uninitialized");
        AdRuntime.ScheduleLoad(SimNetwork.AudienceNetwork,
            () => Deliver(() => { Loaded = true; loaded(); }),
            error => Deliver(() => failed(error)));
    }

    /// <summary>Runs a callback unless the ad was disposed or its registered object is gone.</summary>
    protected void Deliver(Action callback)
    {
        if (!disposed && handler.IsAlive()) callback();
    }
}
