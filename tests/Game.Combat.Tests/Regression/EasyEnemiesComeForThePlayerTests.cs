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
/// behind a wall hears the player, one long on watch notices them farther off, one left unhurt comes for them and
/// goes round the wall between them; NORMAL keeps its watch and its distance.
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

    [Theory]
    [InlineData(PlayerDifficulty.Easy, 15f, false)]
    [InlineData(PlayerDifficulty.Easy, 25f, true)]
    [InlineData(PlayerDifficulty.Normal, 25f, false)]
    public void AnEnemyLongOnWatch_NoticesThePlayerFartherOffOnlyOnEasy(PlayerDifficulty difficulty, float seconds, bool notices)
    {
        // 25 m off behind a wall: past its sight and its hearing, inside the wider range it gets after 20 s.
        Shapes.Block(arena.Transform, "Wall", new Vector3(0f, 2f, 12f), new Vector3(12f, 4f, 1f), Shapes.Paint(Color.Gray));
        var enemy = EnemyAt(difficulty, new Vector3(0f, 0f, 25f));
        f.T.StepSeconds(seconds);
        Assert.Equal(notices, enemy.GetComponent<AITargetScript>()!.engaged);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(0f, false)]
    public void APressingEnemyKeptOffByAWall_GoesRoundIt(float flankWithin, bool comesRound)
    {
        // The player stands 3 m before a wall 5 m long, the enemy just behind its middle: a straight line at
        // the player only slides it to and fro there.
        Shapes.Block(arena.Transform, "Wall", new Vector3(0f, 2f, 3f), new Vector3(5f, 4f, 0.4f), Shapes.Paint(Color.Gray));
        var enemy = EnemyAt(PlayerDifficulty.Easy, new Vector3(0.3f, 0f, 3.8f));
        enemy.GetComponent<AIBaseScript>()!.flankWithin = flankWithin;
        var sight = enemy.GetComponent<AITargetScript>()!;
        sight.EngageTarget();
        var saw = false;
        for (var frame = 0; frame < 60 * 30 && !saw; frame++)
        {
            f.T.Step();
            saw = sight.canSeeTarget;
        }
        Assert.Equal(comesRound, saw);
    }
}
