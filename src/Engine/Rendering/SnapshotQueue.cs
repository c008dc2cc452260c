using Engine.Core;

namespace Engine.Rendering;

/// <summary>Pictures asked for in a world and not yet taken; a renderer takes them before it draws the next frame.</summary>
public sealed class SnapshotQueue : IWorldSystem
{
    private readonly Queue<Snapshot> pending = new();

    public static SnapshotQueue Of(World world) => world.GetSystem<SnapshotQueue>();

    public int Count => pending.Count;

    public void Request(Snapshot snapshot) => pending.Enqueue(snapshot);

    public bool TryTake(out Snapshot snapshot) => pending.TryDequeue(out snapshot!);
}
