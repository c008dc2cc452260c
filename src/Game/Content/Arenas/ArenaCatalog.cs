using Game.Enemies;
using static Game.Enemies.Spawner.EnemyLevels;
using static Game.Enemies.Spawner.SpawnTypes;

namespace Game.Content.Arenas;

/// <summary>
/// Every level of the three modes. Within a mode the arenas grow, the groups grow and the grades harden;
/// each mode's first level is a short fight to learn the place. Arenas are at least 44 wide, so the
/// props the player's side lays along a 44 × 44 stage's walls stand inside them.
/// </summary>
public static class ArenaCatalog
{
    /// <summary>
    /// Must equal the number of outer rows in plans. Plan checks against this constant and not the
    /// array, so a larger value lets a missing mode through to an index error. Plan's message
    /// spells the 3 out separately.
    /// </summary>
    public const int Modes = 3;
    /// <summary>
    /// Holds for each mode alike. The rows are separate arrays, so the compiler does not notice a
    /// mode with five levels, and a seventh level could not be reached through Plan.
    /// </summary>
    public const int LevelsPerMode = 6;

    private static readonly LevelPlan[][] plans =
    [
        // Mode 1: day city. Conscripts first, armoured squads by the end.
        [
            new(101, 44, 60, 3, 8, [new(3, 0, 0), new(2, 0, 0, new SpawnerPlan(Once, Easy, 2))]),
            new(102, 45, 66, 4, 10, [new(3, 1, 0), new(2, 0, 0, new SpawnerPlan(Normal, Easy, 3, Total: 6)), new(0, 2, 0)]),
            new(103, 46, 72, 4, 12, [new(3, 2, 0), new(0, 0, 0, new SpawnerPlan(Wave, Medium, 3, Waves: 3)), new(1, 3, 0)]),
            new(104, 47, 78, 5, 12, [new(3, 2, 0), new(0, 0, 0, new SpawnerPlan(TimedWave, Easy, 2, Waves: 3, Timer: 12)), new(0, 4, 1)]),
            new(105, 48, 84, 5, 14, [new(2, 4, 0), new(0, 2, 0, new SpawnerPlan(Once, Medium, 3)), new(0, 3, 2)]),
            new(106, 50, 90, 6, 15, [new(1, 4, 1), new(0, 0, 0, new SpawnerPlan(TimedWave, Medium, 2, Waves: 3, Timer: 12)), new(0, 3, 2, new SpawnerPlan(Once, Hard, 2)), new(0, 2, 3)]),
        ],
        // Mode 2: desert compound. Regulars hold the walls, heavies come later.
        [
            new(201, 44, 60, 3, 9, [new(2, 1, 0), new(1, 1, 0, new SpawnerPlan(Once, Easy, 2))]),
            new(202, 45, 66, 4, 10, [new(1, 3, 0), new(0, 2, 0, new SpawnerPlan(Wave, Medium, 3, Waves: 2)), new(0, 2, 1)]),
            new(203, 46, 72, 4, 12, [new(0, 4, 1), new(0, 0, 0, new SpawnerPlan(TimedWave, Medium, 2, Waves: 3, Timer: 14)), new(0, 2, 2)]),
            new(204, 47, 78, 5, 13, [new(0, 4, 1), new(0, 2, 0, new SpawnerPlan(Normal, Medium, 3, Total: 5)), new(0, 1, 4)]),
            new(205, 48, 84, 5, 14, [new(0, 3, 2), new(0, 2, 1, new SpawnerPlan(Once, Hard, 2)), new(0, 0, 0, new SpawnerPlan(TimedWave, Hard, 2, Waves: 2, Timer: 15)), new(0, 2, 4)]),
            new(206, 50, 90, 6, 15, [new(0, 3, 3), new(0, 0, 0, new SpawnerPlan(Wave, Hard, 3, Waves: 2)), new(0, 2, 2, new SpawnerPlan(TimedWave, Medium, 3, Waves: 3, Timer: 12)), new(0, 1, 5)]),
        ],
        // Mode 3: night base. Armour everywhere; the second level opens two groups at one kill.
        [
            new(301, 44, 60, 3, 9, [new(1, 2, 0), new(0, 1, 0, new SpawnerPlan(Normal, Medium, 2, Total: 2))]),
            new(302, 45, 66, 4, 10, [new(0, 3, 1, ReleaseAt: 3), new(0, 0, 0, new SpawnerPlan(Once, Medium, 2), ReleaseAt: 3), new(0, 3, 2)]),
            new(303, 46, 72, 4, 12, [new(0, 3, 2), new(0, 0, 0, new SpawnerPlan(Wave, Hard, 3, Waves: 2)), new(0, 2, 3)]),
            new(304, 47, 78, 5, 13, [new(0, 2, 3), new(0, 0, 0, new SpawnerPlan(TimedWave, Medium, 3, Waves: 3, Timer: 12)), new(0, 1, 5)]),
            new(305, 48, 84, 5, 14, [new(0, 2, 4), new(0, 1, 2, new SpawnerPlan(Once, Hard, 3)), new(0, 0, 0, new SpawnerPlan(TimedWave, Hard, 2, Waves: 3, Timer: 12)), new(0, 0, 6)]),
            new(306, 50, 90, 6, 16, [new(0, 2, 5), new(0, 0, 3, new SpawnerPlan(Once, Hard, 3)), new(0, 0, 0, new SpawnerPlan(TimedWave, Hard, 3, Waves: 3, Timer: 12)), new(0, 0, 7)]),
        ],
    ];

    /// <summary>The plan of level <paramref name="level"/> (1-based) of mode <paramref name="mode"/> (1-based).</summary>
    public static LevelPlan Plan(int mode, int level)
    {
        // Checked before indexing, so a mode of 0 or 4 fails with the argument's name and value
        // instead of a bare index error.
        if (mode < 1 || mode > Modes) throw new ArgumentOutOfRangeException(nameof(mode), mode, "Modes run from 1 to 3.");
        if (level < 1 || level > LevelsPerMode) throw new ArgumentOutOfRangeException(nameof(level), level, "Levels run from 1 to 6.");
        // Plan(2, 4) reads plans[1][3], the entry with seed 204.
        return plans[mode - 1][level - 1];
    }

    /// <summary>A rough weight of a level's opposition: grades count 1, 2 and 3.5.</summary>
    public static float Threat(LevelPlan plan)
    {
        // Stays 0 for a plan whose group list is empty.
        var sum = 0f;
        foreach (var g in plan.Groups)
        {
            // Placed enemies only: the opening group of level 302, with 3 Medium and 1 Hard, adds
            // 3 × 2 + 1 × 3.5 = 9.5.
            sum += g.Easy + g.Medium * 2f + g.Hard * 3.5f;
            // The pattern skips groups without a spawner. It reads the spawner's own Producible,
            // because the group's Producible already includes the placed enemies and would count
            // them twice. A spawner has a single grade, so one weight covers its whole output.
            if (g.Spawner is { } s) sum += s.Producible * Weight(s.Grade);
        }
        // Arena size, cover, timers and release counts play no part, so two levels with equal sums
        // can still play differently.
        return sum;
    }

    /// <summary>
    /// Easy takes the default arm, as would a grade added later. The same 2 and 3.5 are written out
    /// in Threat for placed enemies, so change both places together or spawned and placed enemies
    /// will weigh differently.
    /// </summary>
    private static float Weight(Spawner.EnemyLevels grade) => grade switch
    {
        Medium => 2f,
        Hard => 3.5f,
        _ => 1f,
    };
}
