using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Game.Combat.Tests.Enemies;
using Game.Content.Enemies;
using Game.Content.Kit;
using Game.Enemies.AI;
using Game.Flow;

namespace Game.Combat.Tests.Regression;

/// <summary>
/// On EASY a fight must not stall with the player and an enemy each waiting on the other: an enemy on watch just
/// behind a wall hears the player, and one left unhurt comes for them; NORMAL keeps its watch and its distance.
/// </summary>
public sealed class EasyEnemiesComeForThePlayerTests : IDisposable
{
    private readonly LevelFixture f = new();
    private readonly GameObject arena;

    public EasyEnemiesComeForThePlayerTests()
    {
        arena = f.T.Create("Arena");
        Shapes.Block(arena.Transform, "Floor", new Vector3(0f, -0.25f, 0f), new Vector3(60f, 0.5f, 60f), Shapes.Paint(Color.Gray));
    }

    public void Dispose()
    {
        GameDifficulty.ForThisRun = null;
        GameDifficulty.Forget();
        f.Dispose();
    }

    private GameObject EnemyAt(PlayerDifficulty difficulty, Vector3 at)
    {
        GameDifficulty.ForThisRun = difficulty;
        GameDifficulty.StartLevel();
        var template = new Template("Enemies/Test", () => EnemyTemplates.Build(AIDifficulty.Medium, EnemyLook.Medium));
        return f.T.World.Instantiate(template, at, Rot.Euler(0f, 0f, 0f), null);
    }

    [Theory]
    [InlineData(PlayerDifficulty.Easy, true)]
    [InlineData(PlayerDifficulty.Normal, false)]
    public void AnEnemyOnWatchJustBehindAWall_HearsThePlayerOnlyOnEasy(PlayerDifficulty difficulty, bool hears)
    {
        Shapes.Block(arena.Transform, "Wall", new Vector3(0f, 2f, 7f), new Vector3(12f, 4f, 1f), Shapes.Paint(Color.Gray));
        var enemy = EnemyAt(difficulty, new Vector3(1f, 0f, 7.9f));
        f.T.StepSeconds(3f);
        Assert.Equal(hears, enemy.GetComponent<AITargetScript>()!.engaged);
    }

    [Theory]
    [InlineData(PlayerDifficulty.Easy, true)]
    [InlineData(PlayerDifficulty.Normal, false)]
    public void AnEngagedEnemyLeftUnhurt_ClosesOnThePlayerOnlyOnEasy(PlayerDifficulty difficulty, bool closes)
    {
        // Roused as a hit would rouse it, then nothing hurts it again.
        var enemy = EnemyAt(difficulty, new Vector3(0f, 0f, 12f));
        enemy.GetComponent<AITargetScript>()!.EngageTarget();
        var nearest = float.PositiveInfinity;
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            f.T.Step();
            nearest = MathF.Min(nearest, new Vector2(enemy.Transform.Position.X, enemy.Transform.Position.Z).Length());
        }
        Assert.True(closes == nearest < 4f, $"nearest {nearest:F1} m on {difficulty}");
    }
}
