/*
 * Walks an enemy by moving its transform and counts the footsteps it plays. The brain and the eyes
 * are switched off, so the distance covered comes from the test alone. One test ties the count to
 * the speed, the other shows that the sounds leave the shared random sequence untouched.
 */
using System.Numerics;
using Engine.Core;
using Engine.Randomness;
using Game.Content.Enemies;
using Game.Enemies.AI;

namespace Game.Combat.Tests.Enemies;

/// <summary>An enemy's footfalls follow how fast it really goes, and never touch the game's dice.</summary>
public sealed class EnemyFootstepsTests : IDisposable
{
    private readonly LevelFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>An enemy 8 m from the player, its brain and eyes off so only the test moves it.</summary>
    private AIFootsteps Walker()
    {
        var template = new Template("Enemies/Test", () => EnemyTemplates.Build(AIDifficulty.Medium, EnemyLook.Medium));
        var enemy = f.T.World.Instantiate(template, new Vector3(0f, 0f, 8f), Quaternion.Identity, null);
        f.T.Step();
        enemy.GetComponent<AIBaseScript>()!.Enabled = false;
        enemy.GetComponent<AITargetScript>()!.Enabled = false;
        return enemy.GetComponent<AIFootsteps>()!;
    }

    private static void Walk(TestKit.TestWorld t, Transform body, float speed, float seconds)
    {
        var frames = (int)(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            // Spreads the speed over 60 frames a second: at 2 m/s each frame adds 0.033 m.
            body.Position += Vector3.UnitX * (speed / 60f);
            t.Step();
        }
    }

    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(2f, 6, 9)]
    [InlineData(4f, 12, 16)]
    public void StepsComeAtThePaceItMoves(float speed, int fewest, int most)
    {
        var steps = Walker();
        Walk(f.T, steps.transform, speed, 1f);
        // The first second is a run-up left out of the count. The four seconds after it cover 8 m
        // at 2 m/s, where 6 to 9 steps are allowed.
        var before = steps.Played;
        Walk(f.T, steps.transform, speed, 4f);
        Assert.InRange(steps.Played - before, fewest, most);
    }

    [Fact]
    public void Walking_DrawsNothingFromTheGameRandomness()
    {
        var steps = Walker();
        // Seeded after the enemy is built, so random draws made during setup cannot disturb the
        // comparison.
        Rng.Seed(77);
        Walk(f.T, steps.transform, 3f, 3f);
        Assert.True(steps.Played > 5, $"only {steps.Played} steps");
        // The next shared value must still be the first one that seed gives; a single draw while
        // walking would shift it. The step count above ensures that there were sounds to test.
        Assert.Equal(new RandomSource(77).Value, Rng.Value);
    }
}
