/*
 * Checks which noises alert an enemy that cannot see the player. Each case starts from an enemy
 * that is still unaware, makes one noise picked by its description, and reads a second later
 * whether the enemy is engaged. The weapon cases separate a round really fired from a raised fire
 * flag, and the explosions bracket the hearing distance.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Rendering;
using Game.Combat.Tests.Weapons.Family;
using Game.Content.Enemies;
using Game.Content.Kit;
using Game.Enemies.AI;
using Game.Weapons;
using Game.Weapons.Family;

namespace Game.Combat.Tests.Enemies;

/// <summary>An enemy 10 m behind the player, looking the other way, can only hear what the player does.</summary>
public sealed class HearingTests
{
    private static AITargetScript EnemyBehind(LevelFixture f)
    {
        Shapes.Block(f.T.Create("Arena").Transform, "Floor", new Vector3(0f, -0.25f, 0f), new Vector3(80f, 0.5f, 80f), Shapes.Paint(Color.Gray));
        var enemy = f.T.World.Instantiate(EnemyTemplates.Medium, new Vector3(0f, 0f, -10f), Rot.Euler(0f, 180f, 0f), null);
        return enemy.GetComponent<AITargetScript>()!;
    }

    [Theory]
    [InlineData("a shot through the fire button alone", true)]
    [InlineData("a knife swing on the fire flag", false)]
    [InlineData("the fire flag held on a dry gun", false)]
    [InlineData("an explosion 15 m away", true)]
    [InlineData("an explosion 25 m away", false)]
    public void TheEnemyHearsShotsAndExplosions_NotTheFireFlag(string what, bool heard)
    {
        using var f = new LevelFixture();
        var enemy = EnemyBehind(f);
        f.T.StepSeconds(0.5f);
        // Shows that sight plays no part, so a later engagement must come from the noise.
        Assert.False(enemy.engaged);

        // The descriptions double as keys and must match the cases letter for letter. Text that
        // matches none falls through to the explosion, at 25 m unless it contains "15".
        switch (what)
        {
            case "a shot through the fire button alone":
                new FamilyRig<akimboShooter>(f.T).Ready();
                f.T.Input.SetButton(InputNames.Fire1, true);
                break;
            case "a knife swing on the fire flag":
                new FamilyRig<knife>(f.T).Ready().Flags.Fire();
                break;
            case "the fire flag held on a dry gun":
                // Both ammunition counts are emptied, so the raised flag cannot lead to a shot.
                new FamilyRig<machinegun>(f.T, (g, _) => g.currentammo = g.ammo = 0).Ready().Flags.Fire();
                break;
            default:
                var blast = f.T.Create("Explosion");
                // The blast shares the enemy's z, so its x is the exact distance: 15 is heard and
                // 25 is not.
                blast.Transform.Position = new Vector3(what.Contains("15", StringComparison.Ordinal) ? 15f : 25f, 0f, -10f);
                // Without damage, the blast cannot engage the enemy by hurting it.
                blast.AddComponent<explosionForce>(e => e.damage = 0f);
                break;
        }
        f.T.StepSeconds(1f);

        Assert.Equal(heard, enemy.engaged);
    }
}
