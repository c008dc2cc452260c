using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Game.Content.Arenas;
using Game.Content.Kit;
using Game.Content.LevelScenes;
using Game.Content.Weapons;
using Game.Content.Weapons.Family;
using Game.Dressing;
using Game.Weapons;
using static Game.Content.Props.PropKit;

namespace Game.Content.Props;

/// <summary>
/// What the player's parts use in every level: ammunition, weapon and grenade pickups near the
/// start, explosive barrels along the walls, a watchtower with a ladder, and surfaces of every kind.
/// </summary>
public static class LevelProps
{
    private static readonly Color Olive = Color.FromHex("#56613a");
    private static readonly Color Yellow = Color.FromHex("#e3b23c");
    private static readonly Color BarrelRed = Color.FromHex("#b3322a");
    private static readonly Color Rust = Color.FromHex("#7a5a3a");
    private static readonly Color ContainerBlue = Color.FromHex("#2f5d8a");
    private static readonly Color Plank = Color.FromHex("#8a6136");

    public static void Build(LevelBuildContext ctx)
    {
        for (var level = 1; level <= ctx.Levels.Length; level++)
        {
            var root = ctx.LevelRoot(level);
            SurfaceTagging.Tag(root);
            var plan = ctx.Plan(level);
            var props = Prim.Node("PlayerProps", root.transform, Vector3.Zero).Transform;
            // The level content may have moved the start; the pickups go in front of where the player really starts.
            var startPose = ctx.Levels[level - 1].playerPos;
            var start = startPose.Position;
            var startYaw = startPose.EulerAngles.Y;
            var kit = LevelSites.For(ctx.Mode, level).Kit;
            Pickups(props, kit, start, startYaw);
            StartFurniture(props, kit, start, startYaw, WeaponKinds.ForMode(ctx.Mode).Count);
            var random = new Random(plan.Seed * 31 + 7);
            var half = ctx.Extent(level);
            // The far corner from the start; a level's layout keeps its corners and the strip along its walls for these.
            var far = new Vector3(-MathF.Sign(start.X == 0f ? 1f : start.X) * (half.X - 3f), 0f, -MathF.Sign(start.Z == 0f ? 1f : start.Z) * (half.Y - 3f));
            Watchtower(props, far);
            for (var i = 0; i < 3; i++) Barrel(props, AwayFrom(start, startYaw, random, i, half));
            Surfaces(props, start, startYaw, AwayFrom(start, startYaw, random, 3, half), AwayFrom(start, startYaw, random, 4, half),
                AwayFrom(start, startYaw, random, 5, half), AwayFrom(start, startYaw, random, 6, half), half);
        }
    }

    /// <summary>
    /// A wall-side spot not in the player's way at the start: tries the other sides when too close,
    /// or when it would stand in the opening view and hide the stage behind it.
    /// </summary>
    private static Vector3 AwayFrom(Vector3 start, float yaw, Random random, int side, Vector2 half)
    {
        var p = AlongWall(random, side, half);
        for (var i = 1; i < 8 && InTheWay(start, yaw, p); i++) p = AlongWall(random, side + i, half);
        return p;
    }

    private static bool InTheWay(Vector3 start, float yaw, Vector3 p)
    {
        var to = p - start;
        to.Y = 0f;
        var distance = to.Length();
        if (distance < 9f) return true;
        // Within 55 degrees of the start's view and under 20 m it would fill a good part of the screen.
        return distance < 20f && Vector3.Dot(to / distance, Ahead(Vector3.Zero, yaw, 1f, 0f)) > 0.57f;
    }

    /// <summary>A point in the strip between the level's cover and its walls, on side <paramref name="side"/> mod 4, clear of the corners.</summary>
    private static Vector3 AlongWall(Random random, int side, Vector2 half)
    {
        var along = (float)(random.NextDouble() * 2.0 - 1.0);
        var x = half.X - 1.7f;
        var z = half.Y - 1.7f;
        return (side % 4) switch
        {
            0 => new Vector3(x, 0f, along * (half.Y - 7f)),
            1 => new Vector3(-x, 0f, along * (half.Y - 7f)),
            2 => new Vector3(along * (half.X - 7f), 0f, z),
            _ => new Vector3(along * (half.X - 7f), 0f, -z),
        };
    }

    private static Vector3 Ahead(Vector3 start, float yaw, float forward, float right)
    {
        var f = Rot.Rotate(Rot.Euler(0f, yaw, 0f), Vec.Forward);
        var r = new Vector3(f.Z, 0f, -f.X);
        return start + f * forward + r * right;
    }

    private static Vector3 At(Vector3 start, float yaw, StartSlot slot) => Ahead(start, yaw, slot.Ahead, slot.Right) + new Vector3(0f, slot.Up, 0f);

    private static void Pickups(Transform parent, StartKit kit, Vector3 start, float yaw)
    {
        var storeGun = GunStoreIntegrateManager.StoredSelection();
        AmmoBox(parent, At(start, yaw, kit.Ammo(0)), storeGun == 0 ? 1 : storeGun, 60);
        AmmoBox(parent, At(start, yaw, kit.Ammo(1)), 0, 24);
        var grenade = Trigger(parent, "GrenadePickup", At(start, yaw, kit.Grenade) + new Vector3(0f, 0.6f, 0f), new Vector3(1f, 1.2f, 1f));
        Prim.Box("Crate", grenade.transform, Plank, new Vector3(0f, -0.4f, 0f), new Vector3(0.6f, 0.4f, 0.6f));
        Prim.Part("Grenade", grenade.transform, Mesh.Sphere, Prim.Mat(Olive), new Vector3(0f, -0.1f, 0f), new Vector3(0.18f, 0.22f, 0.18f));
        grenade.AddComponent<Rotator>(r => r.y = 1.5f);
        grenade.AddComponent<grenadepickup>();
        var weapon = Trigger(parent, "WeaponPickup", At(start, yaw, kit.Spare) + new Vector3(0f, 0.8f, 0f), new Vector3(1f, 1.6f, 1f));
        GunModel.Build(weapon.transform, LevelWeapons.Weapons[1].Look);
        weapon.AddComponent<Rotator>(r => r.y = 1.2f);
        weapon.AddComponent<TriggerWeapon>(t => t.weaponNumber = 1);
    }

    /// <summary>What the start's weapons lie on: drawn only, so it never stands between the player and a pickup.</summary>
    private static void StartFurniture(Transform parent, StartKit kit, Vector3 start, float yaw, int weapons)
    {
        void Piece(string name, Color c, StartSlot slot, Vector3 size, SurfaceKind surface) =>
            Prim.Box(name, parent, c, At(start, yaw, slot), size, new Vector3(0f, yaw + slot.Yaw, 0f), surface);
        var s = kit.Side;
        switch (kit.Style)
        {
            case StartStyle.Rack:
                Piece("RackShelf", Rust, new(3.5f * s, 6.4f, StartKit.ShelfHeight - 0.04f), new Vector3(0.8f, 0.08f, 8f), SurfaceKind.Metal);
                Piece("RackBack", Rust, new(3.95f * s, 6.4f, 1f), new Vector3(0.08f, 2f, 8f), SurfaceKind.Metal);
                for (var z = 2.6f; z <= 10.3f; z += 2.55f)
                    Piece("RackLeg", Rust, new(3.5f * s, z, StartKit.ShelfHeight * 0.5f - 0.04f), new Vector3(0.08f, StartKit.ShelfHeight, 0.08f), SurfaceKind.Metal);
                break;
            case StartStyle.Table:
                Piece("TableTop", Plank, new(-1.2f * s, 8.55f, StartKit.ShelfHeight - 0.04f), new Vector3(4.9f, 0.08f, 2.2f), SurfaceKind.Wood);
                for (var i = 0; i < 4; i++)
                    Piece("TableLeg", Plank, new(-1.2f * s + (i % 2 == 0 ? -2.3f : 2.3f), 8.55f + (i < 2 ? -0.95f : 0.95f), StartKit.ShelfHeight * 0.5f - 0.04f), new Vector3(0.1f, StartKit.ShelfHeight, 0.1f), SurfaceKind.Wood);
                break;
            case StartStyle.Crates:
                Piece("CrateStack", Plank, new(0.9f * s, 8.5f, 0.3f), new Vector3(1.3f, 0.6f, 1.3f), SurfaceKind.Wood);
                Piece("CrateStack", ContainerBlue, new(0.9f * s + 0.1f, 9.6f, 0.45f, 15f), new Vector3(1.1f, 0.9f, 0.9f), SurfaceKind.PaintedMetal);
                break;
            case StartStyle.Pallets:
                for (var k = 0; k < weapons; k++)
                {
                    var slot = kit.Weapon(k, weapons);
                    Piece("Pallet", Plank, slot with { Up = 0.07f }, new Vector3(1.1f, 0.14f, 1f), SurfaceKind.Wood);
                }
                break;
            case StartStyle.Sandbags:
                for (var i = -1; i <= 1; i++)
                    Piece("Sandbags", Color.FromHex("#7a7052"), new(i * 2.9f, 11.1f - MathF.Abs(i) * 0.5f, 0.45f, i * 12f), new Vector3(2.9f, 0.9f, 0.7f), SurfaceKind.Cloth);
                break;
        }
    }

    private static void AmmoBox(Transform parent, Vector3 at, int weapon, int rounds)
    {
        var box = Trigger(parent, "AmmoPickup" + weapon, at + new Vector3(0f, 0.5f, 0f), new Vector3(1.1f, 1f, 0.9f));
        Prim.Box("Box", box.transform, Olive, new Vector3(0f, -0.3f, 0f), new Vector3(0.7f, 0.4f, 0.45f));
        Prim.Box("Stripe", box.transform, Yellow, new Vector3(0f, -0.3f, 0f), new Vector3(0.72f, 0.08f, 0.47f));
        box.AddComponent<TriggerClip>(t =>
        {
            t.weaponNumber = weapon;
            t.ammo = rounds;
        });
    }

    private static void Barrel(Transform parent, Vector3 at)
    {
        var barrel = Prim.Part("ExplosiveBarrel", parent, Mesh.Cylinder, Prim.Mat(BarrelRed), at + new Vector3(0f, 0.6f, 0f), new Vector3(0.7f, 0.6f, 0.7f));
        barrel.Tag = SurfaceTags.Metal;
        barrel.AddComponent<Engine.Physics.BoxCollider>();
        Prim.Part("Band", barrel.transform, Mesh.Cylinder, Prim.Mat(Yellow), new Vector3(0f, 0.5f, 0f), new Vector3(1.02f, 0.08f, 1.02f));
        barrel.AddComponent<explosive>(e =>
        {
            e.explosion = WeaponEffects.Explosion;
            e.spawnobject = Wreck;
        });
    }

    private static readonly Template Wreck = new("BarrelWreck", () =>
    {
        var o = new GameObject("BarrelWreck");
        Prim.Part("Stump", o.transform, Mesh.Cylinder, Prim.Mat(Color.FromHex("#2a1d18")), new Vector3(0f, 0.15f, 0f), new Vector3(0.75f, 0.15f, 0.75f));
        return o;
    });

    /// <summary>A platform on four legs with a ladder up one side; the ladder's volume reaches a little above the deck.</summary>
    private static void Watchtower(Transform parent, Vector3 at)
    {
        const float deck = 3f;
        var tower = Prim.Node("Watchtower", parent, at).Transform;
        // Face the stage's middle, so the ladder is on the inner side.
        tower.LocalRotation = Rot.LookRotation(new Vector3(-at.X, 0f, -at.Z));
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -1.2f : 1.2f;
            var z = i < 2 ? -1.2f : 1.2f;
            Solid(tower, "Leg" + i, new Vector3(x, deck / 2f, z), new Vector3(0.25f, deck, 0.25f), Plank, SurfaceTags.Wood);
        }
        Solid(tower, "Deck", new Vector3(0f, deck + 0.1f, 0f), new Vector3(3f, 0.2f, 3f), Plank, SurfaceTags.Wood);
        Solid(tower, "RailBack", new Vector3(0f, deck + 0.7f, -1.45f), new Vector3(3f, 1f, 0.1f), Plank, SurfaceTags.Wood);
        Solid(tower, "RailLeft", new Vector3(-1.45f, deck + 0.7f, 0f), new Vector3(0.1f, 1f, 3f), Plank, SurfaceTags.Wood);
        Solid(tower, "RailRight", new Vector3(1.45f, deck + 0.7f, 0f), new Vector3(0.1f, 1f, 3f), Plank, SurfaceTags.Wood);

        LadderKit.Build(Prim.Node("Ladder", tower, new Vector3(0f, 0f, 1.75f)).Transform, deck, Rust);
    }

    /// <summary>
    /// A container, glass, a fence and a training dummy along the walls, out of the line of fire,
    /// and a puddle by the start: every impact the guns know.
    /// </summary>
    private static void Surfaces(Transform parent, Vector3 start, float yaw, Vector3 containerAt, Vector3 fenceAt, Vector3 dummyAt, Vector3 glassAt, Vector2 half)
    {
        Solid(parent, "Container", containerAt + new Vector3(0f, 1.3f, 0f), AlongItsWall(containerAt, half, 6f, 2.6f, 2.4f), ContainerBlue, SurfaceTags.Metal);
        Solid(parent, "Fence", fenceAt + new Vector3(0f, 1f, 0f), AlongItsWall(fenceAt, half, 4f, 2f, 0.05f), new Color(0.6f, 0.62f, 0.6f, 0.6f), SurfaceTags.NoDecal);
        Solid(parent, "GlassPane", glassAt + new Vector3(0f, 1.1f, 0f), AlongItsWall(glassAt, half, 1.6f, 1.6f, 0.04f), new Color(0.6f, 0.85f, 0.95f, 0.35f), SurfaceTags.Glass);
        var dummy = Prim.Part("TrainingDummy", parent, Mesh.Capsule, Prim.Mat(Color.FromHex("#c9a27a")), dummyAt + new Vector3(0f, 1f, 0f), new Vector3(0.6f, 0.8f, 0.6f));
        dummy.Tag = SurfaceTags.Flesh;
        dummy.AddComponent<Engine.Physics.CapsuleCollider>();
        Solid(parent, "Puddle", Ahead(start, yaw, 3f, 0f) + new Vector3(0f, 0.01f, 0f), new Vector3(1.8f, 0.02f, 1.2f), new Color(0.25f, 0.35f, 0.45f, 0.7f), SurfaceTags.Water, yaw);
    }

    /// <summary>A box's size with its length running along the wall it stands by.</summary>
    private static Vector3 AlongItsWall(Vector3 at, Vector2 half, float length, float height, float depth) =>
        MathF.Abs(at.X) > half.X - 2f ? new Vector3(depth, height, length) : new Vector3(length, height, depth);
}
