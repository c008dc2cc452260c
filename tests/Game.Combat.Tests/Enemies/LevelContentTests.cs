/*
 * Checks the catalog's levels against what LevelBuilder makes of them. AllLevels feeds mode and
 * level pairs to two theories: one builds the level in a LevelFixture and compares counts, kill
 * thresholds and positions, the other runs it in a GameFixture with the enemies unable to walk.
 * The last test builds no world and reads the plans alone, for spawn types and rising threat. Each
 * theory case owns and disposes its fixture, so a failed case leaves no world behind for the next.
 */
using System.Numerics;
using Engine.Physics;
using Game.Content.Arenas;
using Game.Content.Catalog;
using Game.Enemies;
using Game.Enemies.AI;

namespace Game.Combat.Tests.Enemies;

public sealed class LevelContentTests
{
    /// <summary>
    /// Modes and levels both count from 1, and the level count is asked for each mode, so a level
    /// added to the catalog is tested with no edit here.
    /// </summary>
    public static TheoryData<int, int> AllLevels()
    {
        var data = new TheoryData<int, int>();
        for (var mode = 1; mode <= ArenaCatalog.Modes; mode++)
            for (var level = 1; level <= ArenaCatalog.LevelCount(mode); level++) data.Add(mode, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void EveryLevel_HasATotalItsGroupsCanProduceAndAGroundedStartInside(int mode, int level)
    {
        using var f = new LevelFixture();
        var (root, info) = LevelBuilder.BuildLevel(mode, level);
        var plan = ArenaCatalog.Plan(mode, level);

        var enemies = new List<HealthScript>();
        // Later groups start inactive, as asserted below, so their enemies and spawners would be
        // missed without includeInactive.
        root.GetComponentsInChildren(enemies, includeInactive: true);
        var spawners = new List<Spawner>();
        root.GetComponentsInChildren(spawners, includeInactive: true);
        // Placed enemies plus what the spawners can make must equal the total: 4 placed and a
        // spawner good for 6 give 10. With fewer, the last group's threshold, which equals the
        // total, could not be reached.
        var producible = enemies.Count;
        foreach (var s in spawners)
            producible += new SpawnerPlan(s.spawnType, s.enemyLevel, s.totalActiveEnemy, s.totalEnemies, s.totalWaves, s.waveTimer).Producible;
        Assert.Equal(info.TotalEnemies, producible);
        Assert.Equal(plan.TotalEnemies, info.TotalEnemies);

        var groups = root.GetComponent<SpecificLevelThings>()!.enemeiesActivates;
        Assert.Equal(plan.Groups.Length, groups.Length);
        Assert.True(groups[0].nextEnemiesGroup!.ActiveSelf);
        // Thresholds are running kill counts: at least 1, and they may repeat but not fall. 4, 9,
        // 15 passes; 4, 3 fails.
        for (var i = 1; i < groups.Length; i++)
        {
            Assert.False(groups[i].nextEnemiesGroup!.ActiveSelf);
            Assert.InRange(groups[i - 1].killedEnemiesForNextGroup, 1, groups[i].killedEnemiesForNextGroup);
        }
        Assert.Equal(info.TotalEnemies, groups[^1].killedEnemiesForNextGroup);

        // The ray and sphere queries below need active colliders, so the level is switched on and
        // stepped first.
        root.SetActive(true);
        f.T.Step();
        var start = info.PlayerStart.Position;
        Assert.InRange(start.X, info.BoundsMin.X + 1f, info.BoundsMax.X - 1f);
        Assert.InRange(start.Z, info.BoundsMin.Z + 1f, info.BoundsMax.Z - 1f);
        // The ray begins 2 above the start and reaches 3 below it.
        Assert.True(Physics.Raycast(start + new Vector3(0f, 2f, 0f), -Vector3.UnitY, out var ground, 5f));
        Assert.Equal(0f, ground.Point.Y, 2);
        var inside = new List<Collider>();
        // The sphere spans 0.55 to 1.45 above the start, so it misses a floor at the start's
        // height but meets a wall or crate standing there.
        Assert.Equal(0, Physics.OverlapSphere(start + new Vector3(0f, 1f, 0f), 0.45f, inside));
        foreach (var e in enemies)
        {
            var p = e.transform.Position;
            Assert.InRange(p.X, info.BoundsMin.X, info.BoundsMax.X);
            Assert.InRange(p.Z, info.BoundsMin.Z, info.BoundsMax.Z);
        }
    }

    [Theory]
    [Trait("Category", "Slow")]
    [MemberData(nameof(AllLevels))]
    public void StandingAtTheStart_WithTheEnemiesHeldAtTheirPosts_CostsNoHealth(int mode, int level)
    {
        using var f = new GameFixture();
        f.Enter(mode, level);
        var enemies = new List<AIBaseScript>();
        var player = Game.Player.playercontroller.instance!;
        var start = player.transform.Position;

        for (var frame = 0; frame < 600; frame++)
        {
            // Held back: they may look and shoot but not walk, so only what reaches the start from their posts counts.
            f.World.FindObjectsOfType(enemies);
            // Set again before each step, because enemies spawned during the run bring their own
            // speeds.
            foreach (var e in enemies) e.walkSpeed = e.runSpeed = e.dodgeSpeed = 0f;
            f.T.Step();
        }

        Assert.Equal(player.maxhitpoints, player.hitpoints);
        // Full health would prove little if the player had fallen or been pushed away from the
        // start.
        Assert.True(Vector3.Distance(start, player.transform.Position) < 0.5f, $"player at {player.transform.Position}, start {start}");
    }

    [Fact]
    public void TheModes_UseAllFourSpawnPatternsAndGrowHarderLevelByLevel()
    {
        var patterns = new HashSet<Spawner.SpawnTypes>();
        for (var mode = 1; mode <= ArenaCatalog.Modes; mode++)
        {
            // Reset for each mode, so a mode may open easier than the one before it ended.
            // Starting at 0 also demands a threat above zero from level 1.
            var previous = 0f;
            for (var level = 1; level <= ArenaCatalog.LevelCount(mode); level++)
            {
                var plan = ArenaCatalog.Plan(mode, level);
                foreach (var g in plan.Groups)
                    if (g.Spawner != null) patterns.Add(g.Spawner.Type);
                var threat = ArenaCatalog.Threat(plan);
                Assert.True(threat > previous, $"mode {mode} level {level}: threat {threat} is not above {previous}");
                previous = threat;
            }
        }
        Assert.Equal(4, patterns.Count);
    }
}
