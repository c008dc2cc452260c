using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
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
    /// Lays the mode's kinds out in a rack beyond the level's own start pickups, still inside the
    /// stretch ahead of the start that the layout keeps clear of walls and crates.
    /// </summary>
    public static void Place(LevelBuildContext ctx, int level)
    {
        var start = ctx.Levels[level - 1].playerPos;
        var root = ctx.LevelRoot(level).transform;
        var kinds = WeaponKinds.ForMode(ctx.Mode);
        var facing = Engine.Maths.Rot.Euler(0f, 180f, 0f);
        for (var k = 0; k < kinds.Count; k++)
        {
            var ahead = new Vector3((k - (kinds.Count - 1) * 0.5f) * 1.1f, 0f, RackDistance);
            var at = start != null ? start.TransformPoint(ahead) : root.TransformPoint(ahead);
            var rotation = (start != null ? start.Rotation : root.Rotation) * facing;
            World.Current.Instantiate(For(kinds[k], WeaponKinds.FirstExtra + k), at, rotation, root);
        }
    }

    /// <summary>How far ahead of the start the rack stands.</summary>
    public const float RackDistance = 8.6f;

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
        Prim.Part("Stand", o.Transform, Mesh.Cylinder, Prim.Mat(Color.FromHex("#2b2f33")), new Vector3(0f, 0.1f, 0f), new Vector3(0.6f, 0.1f, 0.6f));
        Prim.Part("Ring", o.Transform, Mesh.Cylinder, Prim.Mat(Stand, false, Stand * 0.25f), new Vector3(0f, 0.21f, 0f), new Vector3(0.5f, 0.01f, 0.5f));
        var display = Prim.Node("Display", o.Transform, new Vector3(0f, 0.85f, 0f), GameLayers.Pickup);
        display.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        var model = FamilyModels.Build(kind, display.Transform);
        model.LocalPosition = new Vector3(0f, 0f, -0.12f);
        display.AddComponent<Rotator>(r => r.y = 1.2f);
        Prim.SetLayerRecursively(o, GameLayers.Pickup);
        return o;
    }
}
