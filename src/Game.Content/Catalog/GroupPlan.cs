namespace Game.Content.Catalog;

/// <summary>One enemy group: enemies placed by grade, an optional spawner, and the kill count that releases the next group.</summary>
public sealed record GroupPlan(int Easy = 0, int Medium = 0, int Hard = 0, SpawnerPlan? Spawner = null, int? ReleaseAt = null)
{
    public int Placed => Easy + Medium + Hard;
    public int Producible => Placed + (Spawner?.Producible ?? 0);
}
