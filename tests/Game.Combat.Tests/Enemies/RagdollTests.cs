using System.Numerics;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Enemies;
using Game.Content.Kit;
using Game.Enemies;

namespace Game.Combat.Tests.Enemies;

public sealed class RagdollTests
{
    /// <summary>Killed, a body falls as one: every part stays at its joint on the torso, and the body ends up down.</summary>
    [Fact]
    public void AKilledEnemy_FallsInOnePiece()
    {
        using var f = new LevelFixture();
        var arena = f.T.Create("Arena");
        Shapes.Block(arena.Transform, "Floor", new Vector3(0f, -0.25f, 0f), new Vector3(60f, 0.5f, 60f), Shapes.Paint(Color.Gray));
        var enemy = f.T.World.Instantiate(EnemyTemplates.Medium, new Vector3(0f, 0f, 14f), Rot.Euler(0f, 180f, 0f), null);
        f.T.Step(5);
        var torso = enemy.transform.Find("Body/Torso")!;
        var joints = new List<CharacterJoint>();
        enemy.GetComponentsInChildren(joints);
        Assert.Equal(5, joints.Count);
        // How far each part's pivot stands from the torso while alive: the joints must keep it about so.
        var rest = new Dictionary<CharacterJoint, float>();
        foreach (var j in joints) rest[j] = Vector3.Distance(j.transform.Position, torso.Position);

        enemy.GetComponent<HealthScript>()!.Damage(10000f);
        var widest = 0f;
        for (var frame = 0; frame < 240; frame++)
        {
            f.T.Step();
            foreach (var j in joints)
                widest = MathF.Max(widest, Vector3.Distance(j.transform.Position, torso.Position) - rest[j]);
        }
        Assert.True(widest < 0.25f, $"a part drifted {widest:F2} m from where its joint holds it");
        Assert.True(torso.Position.Y < 0.7f, $"the torso still stands at {torso.Position.Y:F2} m");
    }
}
