namespace Engine.Core;

// The end of a world: its objects go the way a scene unload sends them, then systems that hold native
// resources (Jitter2's unmanaged memory) release them.
public sealed partial class World : IDisposable
{
    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsDestroyed && o.Transform.Parent == null) DestroyTree(o, true);
        }
        delayedDestroy.Clear();
        pendingDestroy.Clear();
        pendingComponentDestroy.Clear();
        pendingAwake.Clear();
        Compact();
        for (var i = systems.Count - 1; i >= 0; i--)
            if (systems[i] is IDisposable d) d.Dispose();
        systems.Clear();
        Array.Clear(systemSlots);
        // The static facades must not reach a disposed world.
        if (current == this) current = null;
    }
}
