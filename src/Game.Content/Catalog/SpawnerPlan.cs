using Game.Enemies;

namespace Game.Content.Catalog;

/// <summary>A spawner of a group: its pattern, the grade it copies, and its counts.</summary>
public sealed record SpawnerPlan(Spawner.SpawnTypes Type, Spawner.EnemyLevels Grade, int TotalActive, int Total = 0, int Waves = 0, float Timer = 0f)
{
    /// <summary>
    /// How many enemies this spawner can actually bring into the level. The death hooks never report
    /// kills back to a spawner, so a Normal spawner fills its live slots once and a Wave spawner emits
    /// its first wave only; Once and TimedWave do not depend on reported kills.
    /// </summary>
    public int Producible => Type switch
    {
        Spawner.SpawnTypes.Normal => Math.Min(TotalActive, Total),
        Spawner.SpawnTypes.Once => TotalActive,
        Spawner.SpawnTypes.Wave => Waves >= 1 ? TotalActive : 0,
        Spawner.SpawnTypes.TimedWave => Waves * TotalActive,
        _ => 0,
    };
}
