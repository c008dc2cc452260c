/*
 * Checks the props and hazards placed in built levels, first by counting components under a
 * level's root and then by using them in a running game. The counting tests build levels through
 * LevelBuilder and search inactive objects too, while the play test enters a level, opens its door
 * and breaks a crate. The helpers at the end differ on purpose: one searches a single hierarchy,
 * the other takes the first live, active match in the whole world.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Combat.Tests.Enemies;
using Game.Content.Arenas;
using Game.Content.Dressing;
using Game.Dressing;
using Game.Enemies;
using Game.Messages;

namespace Game.Combat.Tests.Dressing;

public sealed class LevelDressingTests
{
    [Theory]
    [MemberData(nameof(LevelContentTests.AllLevels), MemberType = typeof(LevelContentTests))]
    public void EveryLevel_HasADoorBreakablesLooseBodiesAndHazardsClearOfTheEnemies(int mode, int level)
    {
        using var f = new LevelFixture();
        var (root, _) = LevelBuilder.BuildLevel(mode, level);

        Assert.Single(All<door1>(root));
        Assert.InRange(All<crate>(root).Count, 3, 4);
        Assert.NotEmpty(All<breakablelight>(root));
        Assert.NotEmpty(All<footsounds>(root));
        Assert.True(All<ImpactAudio>(root).Count >= 6, $"{All<ImpactAudio>(root).Count} impact sounds");
        var hazards = All<triggerdamage>(root);
        Assert.NotEmpty(hazards);
        // Each hazard and the start carry a developer-view marker, as do the spawn points.
        Assert.True(All<DrawGimuz>(root).Count > hazards.Count, $"{All<DrawGimuz>(root).Count} gizmo drawers for {hazards.Count} hazards");
        var props = new List<Vector3>();
        foreach (var c in All<crate>(root)) props.Add(c.transform.Position);
        foreach (var h in hazards) props.Add(h.transform.Position);
        // Distances are measured on the ground plane, so a height difference cannot hide an enemy
        // standing inside a crate or hazard.
        foreach (var e in All<HealthScript>(root))
            foreach (var p in props)
                Assert.True(Vector3.Distance(Flat(e.transform.Position), Flat(p)) > 1.2f, $"{e.name} stands in a prop at {p}");
    }

    [Fact]
    public void NightBase_FlickersMost()
    {
        using var f = new LevelFixture();
        var counts = new int[3];
        // Modes run from 1 to 3 and land in slots 0 to 2. Counting under the returned root keeps
        // levels built earlier in the loop out of the later counts.
        for (var mode = 1; mode <= 3; mode++)
            counts[mode - 1] = All<Lightflicker>(LevelBuilder.BuildLevel(mode, 1).Root).Count;
        // With counts of 2 and 3 for the first two modes, the third needs at least 7.
        Assert.True(counts[2] > 2 * Math.Max(counts[0], counts[1]), string.Join(",", counts));
    }

    [Fact]
    public void InALevel_ThePlayerOpensTheDoorWithActionAndACrateBurstsIntoFlyingPlanks()
    {
        using var g = new GameFixture();
        g.Enter(3, 1);
        var player = g.Named("playerController");
        Assert.NotNull(player.GetComponent<pushbodies>());
        var use = FindActive<ActionButtonSlot>(g.World)!.button!;
        Assert.False(use.ActiveSelf);

        var door = FindActive<door1>(g.World)!;
        // Read before the press, because the open position is checked as this value plus the
        // door's offset.
        var closed = door.door!.LocalPosition;
        // Puts the player 1.2 m from the doorway along z, near enough for the action button to
        // appear within five frames.
        player.Transform.Position = door.transform.Parent!.Position + new Vector3(0f, 0.1f, -1.2f);
        g.T.Step(5);
        Assert.True(use.ActiveSelf);
        g.T.Tap(InputNames.Action);
        g.T.StepSeconds(2f);
        Assert.Equal(closed + door.moveposition, door.door.LocalPosition);

        var box = FindActive<crate>(g.World)!;
        // Goes through the message system by name, so the crate is hit without the test calling
        // its method directly.
        box.gameObject.SendMessage(Msg.Damage, 100f);
        g.T.Step(3);
        Assert.True(box.IsDestroyed);
        var planks = new List<Rigidbody>();
        // Planks are found by object name, so renaming them in the crate's debris breaks this
        // count.
        foreach (var o in g.World.Objects)
            if (!o.IsDestroyed && o.Name == "Plank") planks.Add(o.GetComponent<Rigidbody>()!);
        Assert.Equal(6, planks.Count);
        Assert.Contains(planks, p => p.Velocity.Length() > 1f);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static List<T> All<T>(GameObject root) where T : Component
    {
        var list = new List<T>();
        root.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    private static T? FindActive<T>(World world) where T : Component
    {
        foreach (var o in world.Objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }
}
