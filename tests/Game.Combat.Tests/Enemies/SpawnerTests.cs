/*
 * Checks how a Spawner emits enemies in the Normal, Once, Wave and TimedWave patterns, and how
 * reported kills feed back into its counters and the level's. The fixture's template adds each
 * enemy it makes to a list, so the list's length is the number emitted. Enemies aren't actually
 * killed: a test calls killEnemy with an identifier, which the spawner compares with its own
 * SpawnID. That identifier is drawn on the spawner's first step, so the world is stepped before a
 * kill is reported.
 */
using Engine.Core;
using Game.Enemies;
using static Game.Enemies.Spawner.SpawnTypes;

namespace Game.Combat.Tests.Enemies;

public sealed class SpawnerTests
{
    [Fact]
    public void Normal_FillsLiveSlotsOnConsecutiveFramesAndRefillsOnlyOnItsOwnKills()
    {
        using var f = new LevelFixture(totalEnemies: 100);
        var made = new List<HealthScript>();
        var s = f.Spawner(Normal, totalActive: 3, total: 10, easy: f.EnemyTemplate("e", made));
        f.T.Step(); // start step draws the identifier; the first spawn step runs in this frame too
        Assert.Single(made);
        f.T.Step(2);
        Assert.Equal(3, made.Count);
        // With all three live slots taken, further frames add nothing although the total of 10 is
        // far off.
        f.T.Step(5);
        Assert.Equal(3, made.Count);

        // A foreign identifier frees no slot, so numEnemy stays at 3 and no refill comes. It still
        // counts for the level, which is why killedEnemies ends at 2 after one foreign and one own
        // kill.
        s.killEnemy(s.SpawnID + 1);
        f.T.Step(3);
        Assert.Equal(3, made.Count);
        Assert.Equal(3, s.numEnemy);

        s.killEnemy(s.SpawnID);
        f.T.Step();
        Assert.Equal(4, made.Count);
        f.T.Step(3);
        Assert.Equal(4, made.Count);
        Assert.Equal(2, f.Ull.killedEnemies);
    }

    [Theory]
    [InlineData(Normal, 3, 0, 0)]      // the stop test is equality: a total of 0 emits nothing
    [InlineData(Normal, 5, 2, 2)]      // equality reached before the live slots are full
    [InlineData(Once, 0, 0, 0)]
    [InlineData(Once, 4, 0, 4)]
    [InlineData(Wave, 4, 0, 4)]        // without reported kills only the first wave comes
    public void Patterns_EmitWhatTheirCountsAllowWithoutReportedKills(Spawner.SpawnTypes type, int totalActive, int total, int expected)
    {
        using var f = new LevelFixture();
        var made = new List<HealthScript>();
        var s = f.Spawner(type, totalActive, total, waves: 2, easy: f.EnemyTemplate("e", made));
        f.T.Step(20);
        Assert.Equal(expected, made.Count);
        Assert.Equal(expected, s.spawnedEnemy);
        // Of these patterns only Once switches itself off, even when it had nothing to emit.
        Assert.Equal(type != Once, s.Spawn);
    }

    [Fact]
    public void Wave_WithEveryKillReported_EmitsExactlyItsWaves()
    {
        using var f = new LevelFixture(totalEnemies: 1000);
        var made = new List<HealthScript>();
        var s = f.Spawner(Wave, totalActive: 4, waves: 2, easy: f.EnemyTemplate("e", made));
        for (var round = 0; round < 5; round++)
        {
            // Ten frames are enough for a wave of four to come out. The inner loop ends because
            // each kill with the spawner's own identifier lowers numEnemy.
            f.T.Step(10);
            while (s.numEnemy > 0) s.killEnemy(s.SpawnID);
        }
        // Two waves of four make 8, and the remaining rounds add none. The wave counter stops at
        // 3, one past the last wave.
        Assert.Equal(8, made.Count);
        Assert.Equal(3, s.numWaves);
    }

    [Fact]
    public void TimedWave_StartsAWaveEveryTimerAndSwitchesOffAfterTheLast()
    {
        using var f = new LevelFixture();
        var made = new List<HealthScript>();
        var s = f.Spawner(TimedWave, totalActive: 2, waves: 5, timer: 30f, easy: f.EnemyTemplate("e", made));
        f.T.StepSeconds(29.5f);
        Assert.Empty(made);
        f.T.StepSeconds(1f);
        Assert.Equal(2, made.Count);
        // This brings the clock to 175.5 s: waves came at 30, 60, 90, 120 and 150 s, five times
        // two enemies. The spawner stays on until the timer runs out once more at 180 s, so it is
        // off at 181.5 s.
        f.T.StepSeconds(145f);
        Assert.Equal(10, made.Count);
        Assert.True(s.Spawn);
        f.T.StepSeconds(6f);
        Assert.False(s.Spawn);
        Assert.Equal(10, made.Count);
    }

    [Fact]
    public void TimeScaleZero_FreezesTimedWavesButNotOtherPatterns()
    {
        using var f = new LevelFixture();
        var timed = new List<HealthScript>();
        var once = new List<HealthScript>();
        var t = f.Spawner(TimedWave, totalActive: 2, waves: 1, timer: 1f, easy: f.EnemyTemplate("t", timed));
        f.Spawner(Once, totalActive: 3, easy: f.EnemyTemplate("o", once));
        // StepSeconds still runs frames at time scale zero. Once emits per frame and finishes,
        // while the TimedWave clock gains nothing and TimeTillWave stays at 0.
        Time.TimeScale = 0f;
        f.T.StepSeconds(5f);
        Assert.Empty(timed);
        Assert.Equal(0f, t.TimeTillWave);
        Assert.Equal(3, once.Count);
        Time.TimeScale = 1f;
        f.T.StepSeconds(1.2f);
        Assert.Equal(2, timed.Count);
    }

    [Fact]
    public void KillEnemy_CountsAnyIdentifierAndCompletesAtTheSpawnersOwnTotal()
    {
        using var f = new LevelFixture(totalEnemies: 50);
        var s = f.Spawner(Normal, totalActive: 0, total: 2);
        f.T.Step();
        // Drawn identifiers are positive, so -7 can't match: the level's count and its text rise
        // while numEnemy stays at 0.
        s.killEnemy(-7);
        Assert.Equal(1, f.Ull.killedEnemies);
        Assert.Equal("1", f.KillText.Value);
        Assert.Equal(0, s.numEnemy);
        Assert.False(f.Ull.IslevelCompleted);
        s.killEnemy(-7);
        // The second kill completes the level because the spawner's total is 2; the level record's
        // 50 is not what decides here.
        Assert.True(f.Ull.IslevelCompleted);
    }

    [Fact]
    public void EverySpawnedEnemyCarriesTheSpawnersIdentifier_AndNothingComesBeforeTheLevelIsReady()
    {
        using var f = new LevelFixture();
        // The fixture sets this flag to true, so it must be cleared before the first step or the
        // spawner would start at once.
        f.Ull.isValueUpdated = false;
        var made = new List<HealthScript>();
        var s = f.Spawner(Once, totalActive: 3, easy: f.EnemyTemplate("e", made));
        f.T.Step(5);
        Assert.Empty(made);
        f.Ull.isValueUpdated = true;
        f.T.Step(5);
        Assert.Equal(3, made.Count);
        Assert.InRange(s.SpawnID, 1, 499);
        Assert.All(made, h => Assert.Equal(s.SpawnID, h.SpawnerID));
    }

    [Fact]
    public void WithoutATemplateOrSpawnPoints_NothingIsEmittedAndCountersStay()
    {
        using var f = new LevelFixture();
        var noTemplate = f.Spawner(Once, totalActive: 2);
        var noPoints = f.Spawner(Once, totalActive: 2, easy: f.EnemyTemplate("e", new List<HealthScript>()), points: 0);
        f.T.Step(5);
        Assert.Equal((0, 0), (noTemplate.spawnedEnemy, noTemplate.numEnemy));
        Assert.Equal((0, 0), (noPoints.spawnedEnemy, noPoints.numEnemy));
    }
}
