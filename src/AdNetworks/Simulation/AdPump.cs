using Engine.Core;

namespace AdNetworks.Simulation;

/// <summary>Delivers the kits' queued callbacks and advances the test adverts in the frame, on the main thread.</summary>
public sealed class AdPump : IWorldSystem
{
    public void AfterUpdate(float dt) => AdRuntime.Pump(World.Current.Clock.RealDeltaTime);
}
