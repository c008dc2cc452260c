/*
 * Checks that enemy fire is harder to land on a moving target and gives a warning first. Two tests
 * call the accuracy formulas directly with plain numbers. The others run real fights: one compares
 * hit rates between a still and a strafing player over equal time and from the same seed, and one
 * times the wait between a burst's glint and its first round.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Game.Content.Enemies;
using Game.Content.Kit;
using Game.Enemies.AI;

namespace Game.Combat.Tests.Enemies;

public sealed class EnemyAimTests
{
    [Theory]
    // shooter at the origin, target 10 m ahead on z
    [InlineData(0f, 0f, 0f)]     // standing
    [InlineData(0f, 5f, 0f)]     // running straight at the shooter
    [InlineData(4f, 0f, 4f)]     // strafing
    [InlineData(3f, -4f, 3f)]    // backing off at a slant: only the crossing part counts
    public void LateralSpeed_IsTheCrossingPartOfTheTargetsVelocity(float vx, float vz, float expected) =>
        Assert.Equal(expected, AIAccuracy.LateralSpeed(Vector3.Zero, new Vector3(0f, 0f, 10f), new Vector3(vx, 2f, vz)), 3);

    [Fact]
    public void Spread_GrowsWithCrossingSpeedAndBeyondTheSteadyRange_UpToTheCap()
    {
        // Base spread 4, no crossing speed, 10 m away: nothing is added, so the base comes back
        // unchanged.
        var still = AIAccuracy.Spread(4f, 1.3f, 0f, 10f);
        Assert.Equal(4f, still, 3);
        Assert.Equal(4f, AIAccuracy.Spread(4f, 1.3f, 0f, AIAccuracy.SteadyRange), 3);
        // At a crossing speed of 4 the spread has to pass 9.
        Assert.True(AIAccuracy.Spread(4f, 1.3f, 4f, 10f) > still + 5f, $"moving spread {AIAccuracy.Spread(4f, 1.3f, 4f, 10f)}, still {still}");
        Assert.True(AIAccuracy.Spread(4f, 1.3f, 0f, AIAccuracy.SteadyRange + 20f) > still, $"far spread {AIAccuracy.Spread(4f, 1.3f, 0f, AIAccuracy.SteadyRange + 20f)}, near {still}");
        // Compared exactly, because the result must be clamped to the cap and not merely come near
        // it.
        Assert.Equal(AIAccuracy.MaxSpread, AIAccuracy.Spread(4f, 1.3f, 100f, 100f));
    }

    /// <summary>
    /// Runs a 30 s fight and returns the gun's own counts. Both runs share a seed, so the strafing
    /// speed is the one setting that differs.
    /// </summary>
    private static (int rounds, int hits) Duel(float strafeSpeed)
    {
        using var f = new LevelFixture(seed: 3);
        Shapes.Block(f.T.Create("Arena").Transform, "Floor", new Vector3(0f, -0.25f, 0f), new Vector3(60f, 0.5f, 60f), Shapes.Paint(Color.Gray));
        var enemy = f.T.World.Instantiate(EnemyTemplates.Medium, new Vector3(0f, 0f, 14f), Rot.Euler(0f, 180f, 0f), null);
        // Keeps the enemy in the open, since time spent behind cover would alter the rounds fired
        // and the range.
        enemy.GetComponent<AIBaseScript>()!.usesCover = false;
        var gun = enemy.GetComponentInChildren<AIGunScript>()!;
        var player = f.Player.transform;
        var x = 0f;
        var dir = 1f;
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            x += dir * strafeSpeed / 60f;
            // At 4.5 m/s a frame moves 0.075 m, so the player turns at about 4.05 and the next
            // frame is back inside at 3.975. The direction therefore flips once per end and does
            // not jitter.
            if (MathF.Abs(x) > 4f) dir = -dir;
            player.Position = new Vector3(x, 0f, 0f);
            f.T.Step();
        }
        return (gun.roundsFired, gun.hitsOnTarget);
    }

    [Fact]
    public void AStrafingPlayer_IsHitFarLessOftenThanOneStandingStill()
    {
        var (standingRounds, standingHits) = Duel(0f);
        var (strafingRounds, strafingHits) = Duel(4.5f);
        // Too few rounds would make the two rates mostly chance.
        Assert.True(standingRounds > 20 && strafingRounds > 20, $"rounds {standingRounds}, {strafingRounds}");
        var standing = standingHits / (float)standingRounds;
        var strafing = strafingHits / (float)strafingRounds;
        Assert.True(standing > 0.15f, $"standing still is hit {standing:P0} of the time");
        // The floor checked just before keeps this meaningful: with 30% hits while standing,
        // strafing must stay under 15%.
        Assert.True(strafing < standing * 0.5f, $"strafing is hit {strafing:P0}, standing {standing:P0}");
    }

    [Fact]
    public void EveryBurstOpensWithAGlint_AndTheFirstRoundWaitsForIt()
    {
        using var f = new LevelFixture();
        Shapes.Block(f.T.Create("Arena").Transform, "Floor", new Vector3(0f, -0.25f, 0f), new Vector3(60f, 0.5f, 60f), Shapes.Paint(Color.Gray));
        var enemy = f.T.World.Instantiate(EnemyTemplates.Hard, new Vector3(0f, 0f, 12f), Rot.Euler(0f, 180f, 0f), null);
        var gun = enemy.GetComponentInChildren<AIGunScript>()!;
        Assert.True(f.T.StepUntil(() => gun.WindingUp, maxFrames: 600), "the gun never began its wind-up in 10 s");
        // Checked in the very frame the wind-up is seen, before a round can leave.
        Assert.Equal(0, gun.roundsFired);
        Assert.True(gun.glint!.Enabled);
        var glintFrom = Time.GameTime;
        Assert.True(f.T.StepUntil(() => gun.roundsFired > 0, maxFrames: 600), "the gun never fired after its wind-up");
        // The small tolerance absorbs rounding in summed frame times.
        Assert.True(Time.GameTime - glintFrom >= gun.windUp - 1e-3f, $"fired {Time.GameTime - glintFrom} s after the glint, wind-up {gun.windUp} s");
        Assert.False(gun.glint.Enabled);
    }
}
