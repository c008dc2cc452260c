using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Arenas;
using Game.Content.Kit;
using Game.Content.LevelScenes;
using Game.Dressing;
using Game.Weapons;

namespace Game.Content.Weapons.Family;

/// <summary>Weapon pickups of the family: a turning model of the kind over a stand, and where a level puts them.</summary>
public static class WeaponPickups
{
    private static readonly Dictionary<(WeaponKind, int), Template> templates = new();
    private static readonly Color Stand = Color.FromHex("#ffc247");

    /// <summary>The pickup that gives weapon <paramref name="weaponNumber"/> of the list, shown as <paramref name="kind"/>.</summary>
    public static Template For(WeaponKind kind, int weaponNumber)
    {
        if (templates.TryGetValue((kind, weaponNumber), out var t)) return t;
        t = new Template("Pickup " + WeaponKinds.Title(kind), () => Build(kind, weaponNumber));
        templates[(kind, weaponNumber)] = t;
        return t;
    }

    /// <summary>
    /// Lays the mode's kinds out as the level's place suggests (on a rack, a table, round crates…), beside the
    /// level's own start pickups, inside the stretch ahead of the start that the layout keeps clear of walls and crates.
    /// </summary>
    public static void Place(LevelBuildContext ctx, int level)
    {
        var start = ctx.Levels[level - 1].playerPos;
        var root = ctx.LevelRoot(level).transform;
        var from = start ?? root;
        var kinds = WeaponKinds.ForMode(ctx.Mode);
        var kit = LevelSites.For(ctx.Mode, level).Kit;
        for (var k = 0; k < kinds.Count; k++)
        {
            var slot = kit.Weapon(k, kinds.Count);
            var at = from.TransformPoint(new Vector3(slot.Right, slot.Up, slot.Ahead));
            World.Current.Instantiate(For(kinds[k], WeaponKinds.FirstExtra + k), at, from.Rotation * Engine.Maths.Rot.Euler(0f, slot.Yaw, 0f), root);
        }
    }

    private static GameObject Build(WeaponKind kind, int weaponNumber)
    {
        var o = new GameObject("Pickup " + WeaponKinds.Title(kind)) { Layer = GameLayers.Pickup };
        o.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vector3(0f, 0.7f, 0f);
            c.Size = new Vector3(0.9f, 1.4f, 0.9f);
        });
        o.AddComponent<TriggerWeapon>(w => w.weaponNumber = weaponNumber);
        // A low square base with a lit edge: it marks a pickup on a shelf, a table or the ground alike.
        Prim.Box("Stand", o.Transform, Color.FromHex("#2b2f33"), new Vector3(0f, 0.05f, 0f), new Vector3(0.5f, 0.1f, 0.5f));
        Prim.Part("Mark", o.Transform, Mesh.Cube, Prim.Mat(Stand, false, Stand * 0.25f), new Vector3(0f, 0.105f, 0f), new Vector3(0.42f, 0.01f, 0.42f));
        var display = Prim.Node("Display", o.Transform, new Vector3(0f, 0.85f, 0f), GameLayers.Pickup);
        display.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        var model = FamilyModels.Build(kind, display.Transform);
        model.LocalPosition = new Vector3(0f, 0f, -0.12f);
        display.AddComponent<Rotator>(r => r.y = 1.2f);
        Prim.SetLayerRecursively(o, GameLayers.Pickup);
        return o;
    }
}
