namespace Game.Content.Arenas;

/// <summary>One enemy group: enemies placed by grade, an optional spawner, and the kill count that releases the next group.</summary>
public sealed record GroupPlan(int Easy, int Medium, int Hard, SpawnerPlan? Spawner = null, int? ReleaseAt = null)
{
    public int Placed => Easy + Medium + Hard;
    public int Producible => Placed + (Spawner?.Producible ?? 0);
}
