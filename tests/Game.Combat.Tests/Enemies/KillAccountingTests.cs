/*
 * Checks how kills are counted, how they release the next enemy groups, and when the level
 * completes. One helper builds a table of groups with kill thresholds, the other kills fresh
 * enemies one at a time, and the tests read the counter, the kill text and the groups' active
 * state after each batch. The last test covers how the two mode flags decide whether a death
 * counts and whether the body is cleared away.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Enemies;
using Game.Enemies.AI;
using TestKit;

namespace Game.Combat.Tests.Enemies;

public sealed class KillAccountingTests
{
    /// <summary>
    /// Thresholds are running totals, not kills per group. Entry i holds the count that releases
    /// group i + 1, so with 3, 7, 10 the third kill opens group 1 and the seventh group 2. The
    /// first group starts active and the rest start off.
    /// </summary>
    private static (SpecificLevelThings groups, GameObject[] roots) Groups(LevelFixture f, params int[] thresholds)
    {
        var roots = new GameObject[thresholds.Length];
        var table = new EnemeiesActivate[thresholds.Length];
        for (var i = 0; i < thresholds.Length; i++)
        {
            roots[i] = f.T.Create($"Group{i}");
            if (i > 0) roots[i].SetActive(false);
            table[i] = new EnemeiesActivate { nextEnemiesGroup = roots[i], killedEnemiesForNextGroup = thresholds[i] };
        }
        var groups = f.T.Create("Groups").AddComponent<SpecificLevelThings>(s => s.enemeiesActivates = table);
        return (groups, roots);
    }

    private static void Kill(LevelFixture f, int n)
    {
        for (var i = 0; i < n; i++) f.Enemy($"victim{i}").Damage(1000f);
    }

    [Fact]
    public void Thresholds_ReleaseEachNextGroupAndTheLastKillCompletes()
    {
        using var f = new LevelFixture(totalEnemies: 10);
        var (groups, roots) = Groups(f, 3, 7, 10);
        Assert.Equal(10, groups.totalEnemies);
        Kill(f, 2);
        // Two kills are one short of the threshold, which pins the release to exactly the third.
        Assert.False(roots[1].ActiveSelf);
        Kill(f, 1);
        Assert.True(roots[1].ActiveSelf);
        Assert.False(roots[2].ActiveSelf);
        Kill(f, 4);
        Assert.True(roots[2].ActiveSelf);
        Assert.False(f.Ull.IslevelCompleted);
        Kill(f, 3);
        Assert.Equal("10", f.KillText.Value);
        Assert.True(f.Ull.IslevelCompleted);
        Assert.True(f.T.Logged(LogLevel.Info, "Level Complete ho gya he!"), TestWorld.CapturedLog);
    }

    [Fact]
    public void TwoEqualThresholds_ReleaseTwoGroupsOnOneKill()
    {
        using var f = new LevelFixture(totalEnemies: 9);
        var (_, roots) = Groups(f, 3, 3, 9);
        // The third kill meets the first two entries together, so the check must go on past the
        // first match.
        Kill(f, 3);
        Assert.True(roots[1].ActiveSelf);
        Assert.True(roots[2].ActiveSelf);
    }

    [Fact]
    public void LastThresholdBelowTotal_ReleasesNothingAndCountingGoesOn()
    {
        using var f = new LevelFixture(totalEnemies: 6);
        var (_, roots) = Groups(f, 2, 4);
        // The fourth kill meets the last entry, which has no group after it. Nothing is released,
        // and completion still waits for the level's total of six.
        Kill(f, 4);
        Assert.True(roots[1].ActiveSelf);
        Assert.Equal("4", f.KillText.Value);
        Assert.False(f.Ull.IslevelCompleted);
        Kill(f, 2);
        Assert.Equal("6", f.KillText.Value);
        Assert.True(f.Ull.IslevelCompleted);
    }

    [Fact]
    public void ADeadEnemyShotAgain_IsCountedOnce()
    {
        using var f = new LevelFixture(totalEnemies: 5);
        var e = f.Enemy();
        e.Damage(500f);
        Assert.False(e.Enabled);
        // Being disabled does not stop a direct call from arriving, so the count has to be
        // protected inside the damage handling.
        e.Damage(50f);
        e.Damage(50f);
        Assert.Equal(1, f.Ull.killedEnemies);
        Assert.Equal("1", f.KillText.Value);
    }

    [Fact]
    public void SpawnedAndPlacedEnemies_CountTheSame()
    {
        using var f = new LevelFixture(totalEnemies: 2);
        var made = new List<HealthScript>();
        f.Spawner(Spawner.SpawnTypes.Once, totalActive: 1, easy: f.EnemyTemplate("spawned", made));
        // Gives the spawner time to create its enemy; the list is empty until then.
        f.T.Step(2);
        made[0].Damage(500f);
        f.Enemy("placed").Damage(500f);
        Assert.Equal(2, f.Ull.killedEnemies);
        Assert.True(f.Ull.IslevelCompleted);
    }

    /// <summary>
    /// Counting follows the first flag alone. The death routine is skipped in one case, when the
    /// second flag is set without the first.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool> ModeFlags => new()
    {
        // isULL, isTDM, counted, death routine runs
        { true, false, true, true },
        { true, true, true, true },
        { false, true, false, false },
        { false, false, false, true },
    };

    [Theory]
    [MemberData(nameof(ModeFlags))]
    public void ModeFlags_DecideCountingAndTheDeathRoutine(bool isULL, bool isTDM, bool counted, bool routine)
    {
        using var f = new LevelFixture(totalEnemies: 5, isULL: isULL, isTDM: isTDM);
        var o = f.T.Create("enemy");
        var gun = f.T.Create("gun", o.Transform).AddComponent<Engine.Physics.Rigidbody>(r => r.IsKinematic = true);
        var brain = o.AddComponent<AIBaseScript>();
        // Brain and gun are wired by hand because this enemy is not built from a template.
        var health = o.AddComponent<HealthScript>(h => { h.myAIBaseScript = brain; h.gun = gun; });
        health.Damage(500f);
        Assert.Equal(counted ? 1 : 0, f.Ull.killedEnemies);
        // Marking the brain dead and hiding the gun happen in all four cases, whatever the flags.
        Assert.True(brain.isDead);
        Assert.False(gun.gameObject.ActiveSelf);
        // The routine switches the brain off at once and removes the body after the delay. Without
        // it, the brain stays enabled and the object remains.
        Assert.Equal(!routine, brain.Enabled);
        f.T.StepSeconds(brain.bodyRemoveDelay + 0.5f);
        Assert.Equal(routine, o.IsDestroyed);
    }
}
