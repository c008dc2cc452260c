/*
 * Builds each level from the shared list and checks its layout through the physics engine: the
 * space ahead of the start must be free, and each ladder must lead to a floor. The level is
 * activated and stepped once before any physics query runs.
 */
using System.Numerics;
using Engine.Physics;
using Game.Content.Arenas;
using Game.Player;

namespace Game.Combat.Tests.Enemies;

public sealed class LevelPlaceTests
{
    [Theory]
    [MemberData(nameof(LevelContentTests.AllLevels), MemberType = typeof(LevelContentTests))]
    public void EveryPlace_KeepsTheStretchAheadOfTheStartOpenAndItsLaddersLeadOntoSomething(int mode, int level)
    {
        using var f = new LevelFixture();
        var (root, info) = LevelBuilder.BuildLevel(mode, level);
        root.SetActive(true);
        f.T.Step();

        // The start's pickups and the weapon rack stand in the first ten metres ahead.
        var start = info.PlayerStart.Position;
        var hits = new List<Collider>();
        for (var ahead = 0f; ahead <= 10f; ahead += 1f)
            for (var across = -3f; across <= 3f; across += 1.5f)
            {
                // Each sphere spans 0.55 to 1.45 m above the start, so the ground isn't counted.
                // Offsets follow the world axes: ahead means +Z whatever way the start faces.
                Physics.OverlapSphere(start + new Vector3(across, 1f, ahead), 0.45f, hits, hitTriggers: false);
                Assert.True(hits.Count == 0, $"{hits.FirstOrDefault()?.gameObject.Name} stands {ahead} m ahead of the start, {across} m across");
            }

        var ladders = new List<Ladder>();
        root.GetComponentsInChildren(ladders, includeInactive: true);
        foreach (var ladder in ladders)
        {
            // Off the top, one step toward the wall it climbs, there is footing just below.
            var top = ladder.ladderTop!.Transform.Position;
            // The ladder's parent faces away from the wall, so its reversed forward points onto
            // the ledge.
            var towardWall = -ladder.transform.Parent!.Forward;
            var step = top + towardWall * 1.2f;
            Assert.True(Physics.Raycast(step, -Vector3.UnitY, out var footing, 3f), $"ladder at {ladder.transform.Position} leads onto nothing");
            Assert.InRange(top.Y - footing.Point.Y, 0.8f, 1.6f);
        }
    }
}
