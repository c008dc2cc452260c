using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Game.Content.Catalog;
using Game.Content.Dressing;
using Game.Content.Kit;
using Game.Dressing;
using Game.Enemies;

namespace Game.Content.Arenas;

/// <summary>
/// Dresses each level after its enemies are placed, so their spots and numbers stay as they were: a
/// sliding door near the start, breakable crates, loose bodies to shove, hazards, spent casings, and
/// lamps, flickering ones above all in the night base.
/// </summary>
public static class LevelDressing
{
    internal static void Place(Transform root, LevelPlan plan, LevelTheme theme, Layout layout)
    {
        var random = new Random(plan.Seed * 31 + 7);
        var night = theme == LevelTheme.NightBase;
        var desert = theme == LevelTheme.DesertCompound;
        var near = layout.PlayerStart.Z + 9f;
        var far = layout.HalfDepth - 3f;
        float Yaw() => (float)random.NextDouble() * 360f;

        // Near the start where there is room, else wherever the place leaves some.
        if (layout.FreeSpot(near, near + 12f, 3f, out var gate) || layout.FreeSpot(near, far, 2.5f, out gate) || layout.FreeSpot(near, far, 1.5f, out gate))
            Put(root, DressingTemplates.SlidingDoor, gate, 0f);
        for (var i = 0; i < (desert ? 2 : 1); i++)
            if (layout.FreeSpot(near, far, 2f, out var fire)) Put(root, DressingTemplates.FireHazard, fire, Yaw());
        if (night && layout.FreeSpot(near, far, 2f, out var power)) Put(root, DressingTemplates.ElectricHazard, power, 180f);
        for (var i = 0; i < (desert ? 4 : 3); i++)
        {
            if (!layout.FreeSpot(near - 4f, far, 1.2f, out var spot)) continue;
            Put(root, DressingTemplates.Crate, spot + new Vector3(0f, DressingTemplates.CrateSize * 0.5f, 0f), Yaw());
            Casings(root, spot, random);
        }
        for (var i = 0; i < 2; i++)
        {
            if (layout.FreeSpot(near - 4f, far, 1f, out var barrel)) Put(root, DressingTemplates.Barrel, barrel + new Vector3(0f, 0.5f, 0f), 0f);
            if (layout.FreeSpot(near - 4f, far, 1f, out var box)) Put(root, DressingTemplates.Box, box + new Vector3(0f, 0.23f, 0f), Yaw());
        }
        WallLamps(root, layout, night ? DressingTemplates.FailingLamp : DressingTemplates.SteadyLamp, night ? 7f : 30f);
        Markers(root);
    }

    /// <summary>Developer-view cubes on the spawn points (red) and the player's start (green).</summary>
    private static void Markers(Transform root)
    {
        var spawners = new List<Spawner>();
        root.gameObject.GetComponentsInChildren(spawners, includeInactive: true);
        foreach (var s in spawners)
            foreach (var point in s.spawnpoints)
                if (point != null) point.gameObject.AddComponent<DrawGimuz>();
        root.Find("PlayerStart")?.gameObject.AddComponent<DrawGimuz>(g => g.gizmoColor = Color.Green);
    }

    private static void Put(Transform root, Template template, Vector3 at, float yaw) =>
        World.Current.Instantiate(template, root.TransformPoint(at), root.Rotation * Rot.Euler(0f, yaw, 0f), root);

    /// <summary>A few spent casings by a crate, as if someone held out behind it.</summary>
    private static void Casings(Transform root, Vector3 crate, Random random)
    {
        for (var i = 0; i < 4; i++)
        {
            var offset = new Vector3((float)random.NextDouble() - 0.5f, 0.03f, -0.8f - (float)random.NextDouble() * 0.4f);
            Put(root, DressingTemplates.Shell, crate + offset, 0f);
        }
    }

    /// <summary>Lamps on brackets down both long walls, every <paramref name="spacing"/> units.</summary>
    private static void WallLamps(Transform root, Layout layout, Template lamp, float spacing)
    {
        var arm = Shapes.Paint(Color.FromHex("#1A1D20"));
        for (var z = -layout.HalfDepth + 4f; z < layout.HalfDepth - 2f; z += spacing)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                var x = side * (layout.HalfWidth - 0.45f);
                Shapes.Visual(root, "LampArm", Mesh.Cube, new Vector3(x + side * 0.2f, 3.35f, z), new Vector3(0.5f, 0.08f, 0.08f), arm);
                Put(root, lamp, new Vector3(x, 3.2f, z), 0f);
            }
        }
    }
}
