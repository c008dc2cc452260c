/*
 * Holds the hand-written table of level plans and answers questions about it by mode and level
 * number. The table is built once, when the class is initialised, and the lookups turn 1-based
 * numbers into 0-based positions in it. Plan hands out a single row, whose own members work out
 * enemy totals and release thresholds from its groups. Threat takes such a plan and boils its
 * groups down to one number, using Weight for what their spawners add. Nothing here creates
 * enemies or scenery; the rows are only data.
 */
using Game.Enemies;
using static Game.Enemies.Spawner.EnemyLevels;
using static Game.Enemies.Spawner.SpawnTypes;

namespace Game.Content.Catalog;

/// <summary>
/// Every level of the three modes. Within a mode the arenas grow, the groups grow and the grades harden;
/// each mode's first level is a short fight to learn the place. Arenas are at least 44 wide, so the
/// props the player's side lays along a 44 × 44 stage's walls stand inside them.
/// </summary>
public static class ArenaCatalog
{
    /// <summary>
    /// Upper bound for the mode check in Plan, kept by hand: it must equal the number of outer rows
    /// in the table. A further mode also needs arms in LevelSites.For, which throws on a pair it
    /// doesn't list, and in LevelTheme.ForMode, which falls back to the day city.
    /// </summary>
    public const int Modes = 3;

    /// <summary>
    /// Position is identity: outer index is mode - 1, inner index is level - 1, so moving a row
    /// gives its plan to another level's place. Group order matters too, since thresholds count
    /// kills from the start of the level. In the first row, group one has 3 enemies and no
    /// ReleaseAt, so its threshold is max(0 + 1, 3 - 1) = 2; the last group's is the total, 3 + 2 +
    /// 2 = 7. Counts left out are 0, so a Normal spawner needs Total, and Wave and TimedWave need
    /// Waves, or they produce nobody.
    /// </summary>
    private static readonly LevelPlan[][] plans =
    [
        // Mode 1: day city. Conscripts first, armoured squads by the end.
        [
            new(Seed: 101, Width: 44, Depth: 60, Walls: 3, Crates: 8, Groups:
            [
                new(Easy: 3),
                new(Easy: 2, Spawner: new(Once, Easy, TotalActive: 2)),
            ]),
            new(Seed: 102, Width: 45, Depth: 66, Walls: 4, Crates: 10, Groups:
            [
                new(Easy: 3, Medium: 1),
                new(Easy: 2, Spawner: new(Normal, Easy, TotalActive: 3, Total: 6)),
                new(Medium: 2),
            ]),
            new(Seed: 103, Width: 46, Depth: 72, Walls: 4, Crates: 12, Groups:
            [
                new(Easy: 3, Medium: 2),
                new(Spawner: new(Wave, Medium, TotalActive: 3, Waves: 3)),
                new(Easy: 1, Medium: 3),
            ]),
            new(Seed: 104, Width: 47, Depth: 78, Walls: 5, Crates: 12, Groups:
            [
                new(Easy: 3, Medium: 2),
                new(Spawner: new(TimedWave, Easy, TotalActive: 2, Waves: 3, Timer: 12)),
                new(Medium: 4, Hard: 1),
            ]),
            new(Seed: 105, Width: 48, Depth: 84, Walls: 5, Crates: 14, Groups:
            [
                new(Easy: 2, Medium: 4),
                new(Medium: 2, Spawner: new(Once, Medium, TotalActive: 3)),
                new(Medium: 3, Hard: 2),
            ]),
            new(Seed: 106, Width: 50, Depth: 90, Walls: 6, Crates: 15, Groups:
            [
                new(Easy: 1, Medium: 4, Hard: 1),
                new(Spawner: new(TimedWave, Medium, TotalActive: 2, Waves: 3, Timer: 12)),
                new(Medium: 3, Hard: 2, Spawner: new(Once, Hard, TotalActive: 2)),
                new(Medium: 2, Hard: 3),
            ]),
        ],
        // Mode 2: desert compound. Regulars hold the walls, heavies come later.
        [
            new(Seed: 201, Width: 44, Depth: 60, Walls: 3, Crates: 9, Groups:
            [
                new(Easy: 2, Medium: 1),
                new(Easy: 1, Medium: 1, Spawner: new(Once, Easy, TotalActive: 2)),
            ]),
            new(Seed: 202, Width: 45, Depth: 66, Walls: 4, Crates: 10, Groups:
            [
                new(Easy: 1, Medium: 3),
                new(Medium: 2, Spawner: new(Wave, Medium, TotalActive: 3, Waves: 2)),
                new(Medium: 2, Hard: 1),
            ]),
            new(Seed: 203, Width: 46, Depth: 72, Walls: 4, Crates: 12, Groups:
            [
                new(Medium: 4, Hard: 1),
                new(Spawner: new(TimedWave, Medium, TotalActive: 2, Waves: 3, Timer: 14)),
                new(Medium: 2, Hard: 2),
            ]),
            new(Seed: 204, Width: 47, Depth: 78, Walls: 5, Crates: 13, Groups:
            [
                new(Medium: 4, Hard: 1),
                new(Medium: 2, Spawner: new(Normal, Medium, TotalActive: 3, Total: 5)),
                new(Medium: 1, Hard: 4),
            ]),
            new(Seed: 205, Width: 48, Depth: 84, Walls: 5, Crates: 14, Groups:
            [
                new(Medium: 3, Hard: 2),
                new(Medium: 2, Hard: 1, Spawner: new(Once, Hard, TotalActive: 2)),
                new(Spawner: new(TimedWave, Hard, TotalActive: 2, Waves: 2, Timer: 15)),
                new(Medium: 2, Hard: 4),
            ]),
            new(Seed: 206, Width: 50, Depth: 90, Walls: 6, Crates: 15, Groups:
            [
                new(Medium: 3, Hard: 3),
                new(Spawner: new(Wave, Hard, TotalActive: 3, Waves: 2)),
                new(Medium: 2, Hard: 2, Spawner: new(TimedWave, Medium, TotalActive: 3, Waves: 3, Timer: 12)),
                new(Medium: 1, Hard: 5),
            ]),
        ],
        // Mode 3: night base. Armour everywhere; the second level opens two groups at one kill.
        [
            new(Seed: 301, Width: 44, Depth: 60, Walls: 3, Crates: 9, Groups:
            [
                new(Easy: 1, Medium: 2),
                new(Medium: 1, Spawner: new(Normal, Medium, TotalActive: 2, Total: 2)),
            ]),
            new(Seed: 302, Width: 45, Depth: 66, Walls: 4, Crates: 10, Groups:
            [
                new(Medium: 3, Hard: 1, ReleaseAt: 3),
                new(Spawner: new(Once, Medium, TotalActive: 2), ReleaseAt: 3),
                new(Medium: 3, Hard: 2),
            ]),
            new(Seed: 303, Width: 46, Depth: 72, Walls: 4, Crates: 12, Groups:
            [
                new(Medium: 3, Hard: 2),
                new(Spawner: new(Wave, Hard, TotalActive: 3, Waves: 2)),
                new(Medium: 2, Hard: 3),
            ]),
            new(Seed: 304, Width: 47, Depth: 78, Walls: 5, Crates: 13, Groups:
            [
                new(Medium: 2, Hard: 3),
                new(Spawner: new(TimedWave, Medium, TotalActive: 3, Waves: 3, Timer: 12)),
                new(Medium: 1, Hard: 5),
            ]),
            new(Seed: 305, Width: 48, Depth: 84, Walls: 5, Crates: 14, Groups:
            [
                new(Medium: 2, Hard: 4),
                new(Medium: 1, Hard: 2, Spawner: new(Once, Hard, TotalActive: 3)),
                new(Spawner: new(TimedWave, Hard, TotalActive: 2, Waves: 3, Timer: 12)),
                new(Hard: 6),
            ]),
            new(Seed: 306, Width: 50, Depth: 90, Walls: 6, Crates: 16, Groups:
            [
                new(Medium: 2, Hard: 5),
                new(Hard: 3, Spawner: new(Once, Hard, TotalActive: 3)),
                new(Spawner: new(TimedWave, Hard, TotalActive: 3, Waves: 3, Timer: 12)),
                new(Hard: 7),
            ]),
        ],
    ];

    /// <summary>How many levels mode <paramref name="mode"/> (1-based) has: its rows above.</summary>
    public static int LevelCount(int mode) => plans[mode - 1].Length;

    /// <summary>The plan of level <paramref name="level"/> (1-based) of mode <paramref name="mode"/> (1-based).</summary>
    public static LevelPlan Plan(int mode, int level)
    {
        // The mode must be checked first, because the level's range is read from that mode's row.
        if (mode < 1 || mode > Modes) throw new ArgumentOutOfRangeException(nameof(mode), mode, "Modes run from 1 to 3.");
        var count = plans[mode - 1].Length;
        // The limit comes from the row itself, so a mode given a seventh level accepts it here
        // without a change; LevelSites.For still needs an arm for it.
        if (level < 1 || level > count) throw new ArgumentOutOfRangeException(nameof(level), level, $"Levels of mode {mode} run from 1 to {count}.");
        // Every call for the same level returns the same shared record, and its Groups array can
        // be written to, so callers should treat the plan as read-only.
        return plans[mode - 1][level - 1];
    }

    /// <summary>A rough weight of a level's opposition: grades count 1, 2 and 3.5.</summary>
    public static float Threat(LevelPlan plan)
    {
        // A float, because one hard enemy adds a half: 3.5.
        var sum = 0f;
        foreach (var g in plan.Groups)
        {
            // These factors repeat the ones in Weight, so change both together or placed and
            // spawned enemies of one grade will count differently.
            sum += g.Easy + g.Medium * 2f + g.Hard * 3.5f;
            // Uses the spawner's own Producible, as the group's would count the placed enemies
            // twice. Mode 1, level 3 has a Wave spawner with 3 active and 3 waves, which yields 3
            // medium enemies, not 9, and so adds 3 * 2 = 6.
            if (g.Spawner is { } s) sum += s.Producible * Weight(s.Grade);
        }
        // For mode 3, level 2 the groups give 9.5, 4 and 13, so 26.5. Arena size, cover and
        // release timing play no part.
        return sum;
    }

    /// <summary>
    /// Easy takes the default arm, as would a grade added later without an arm of its own.
    /// </summary>
    private static float Weight(Spawner.EnemyLevels grade) => grade switch
    {
        Medium => 2f,
        Hard => 3.5f,
        _ => 1f,
    };
}
