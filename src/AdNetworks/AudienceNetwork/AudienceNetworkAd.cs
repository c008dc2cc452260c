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

    public bool IsValid() => Loaded && !Disposed;

    /// <summary>Puts a loaded advert up; it is spent once shown, and logs its impression on the next step.</summary>
    protected bool ShowFullScreen(bool rewarded, Action<bool> closed, Action clicked, Action impression)
    {
        if (!IsValid()) return false;
        AdRuntime.Record(SimNetwork.AudienceNetwork, AdRequestKind.Show, PlacementId);
        if (AdRuntime.ShowFullScreen(SimNetwork.AudienceNetwork, PlacementId, rewarded, closed, () => Deliver(clicked)) == null) return false;
        Loaded = false;
        AdRuntime.Schedule(0f, () => Deliver(impression));
        return true;
    }

    /// <summary>Runs a callback unless the ad was disposed or its registered object is gone.</summary>
    protected void Deliver(Action callback)
    {
        if (!disposed && handler.IsAlive()) callback();
    }
}
