using System.Numerics;
using Engine.Physics;
using Game.Combat.Tests.Enemies;
using Game.Content.Arenas;
using Game.Enemies;

namespace Game.Combat.Tests.Regression;

/// <summary>
/// A level is won by killing every enemy, so none may stand (or be brought in) where the player cannot reach it:
/// under a roof with walls all round and no way out. A doorless building once took enemies inside it.
/// </summary>
public sealed class NoEnemyShutInTests
{
    [Theory]
    [MemberData(nameof(LevelContentTests.AllLevels), MemberType = typeof(LevelContentTests))]
    public void EveryEnemyAndSpawnPoint_HasAWayOut(int mode, int level)
    {
        using var f = new LevelFixture();
        var (root, _) = LevelBuilder.BuildLevel(mode, level);
        var spots = new List<(string What, Vector3 At)>();
        var enemies = new List<HealthScript>();
        root.GetComponentsInChildren(enemies, includeInactive: true);
        spots.AddRange(enemies.Select(e => ($"{e.gameObject.Name}", e.transform.Position)));
        var spawners = new List<Spawner>();
        root.GetComponentsInChildren(spawners, includeInactive: true);
        spots.AddRange(spawners.SelectMany(s => s.spawnpoints).Select(p => ($"spawn point {p.gameObject.Name}", p.Position)));
        root.SetActive(true);
        f.T.Step();

        foreach (var (what, at) in spots)
            Assert.False(ShutIn(at + Vector3.UnitY), $"{mode}:{level}: {what} at {at} is shut in under a roof");
    }

    /// <summary>Under a roof, and every way round walled before the roof's edge.</summary>
    private static bool ShutIn(Vector3 at)
    {
        if (!Physics.Raycast(at, Vector3.UnitY, out var up, 30f)) return false;
        var roof = up.Collider.Bounds;
        for (var i = 0; i < 64; i++)
        {
            var a = i * MathF.Tau / 64f;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            if (!Physics.Raycast(at, dir, out var hit, 60f)) return false;
            var p = hit.Point;
            if (p.X < roof.Min.X || p.X > roof.Max.X || p.Z < roof.Min.Z || p.Z > roof.Max.Z) return false;
        }
        return true;
    }
}
