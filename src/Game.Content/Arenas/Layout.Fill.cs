/*
 * Builds the physical fill of a level under one parent, with the ground's top at height 0 and the
 * arena centred on the origin. Sizes come from the plan, and colours and surfaces from the theme.
 * InteriorWall, Crate and Cache each place at most one piece per call and give up quietly when
 * they find no room, so a crowded level can end up with fewer than were asked for. The first two
 * record what they place in the shared taken list, so the order of calls decides which pieces get
 * the space. Shapes.Block is used for what stands in the arena, Shapes.Visual for what is only
 * seen.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Kit;
using Game.Enemies.AI;

namespace Game.Content.Arenas;

/// <summary>The fill every level shares: ground, walls, the skyline beyond them, the plan's walls and crates, caches and lamps.</summary>
internal sealed partial class Layout
{
    private void Floor()
    {
        // Centred at -0.25 and 0.5 thick, so the top face lies at exactly 0, the height everything
        // else stands on. The extra 2 in width and depth carries the ground under the walls, which
        // are 1 thick on each side.
        Shapes.Block(parent, "Floor", new Vector3(0f, -0.25f, 0f), new Vector3(plan.Width + 2f, 0.5f, plan.Depth + 2f), Shapes.Paint(theme.Ground, surface: theme.GroundSurface));
    }

    private void Perimeter()
    {
        var wall = Shapes.Paint(theme.Wall, surface: theme.WallSurface);
        var h = WallHeight;
        // The centre is half a unit outside the limit and the wall 1 thick, so its inner face lies
        // on HalfDepth and no playing space is lost. The added 2 in length makes the walls overlap
        // at the corners, leaving no gap.
        Shapes.Block(parent, "WallNorth", new Vector3(0f, h * 0.5f, HalfDepth + 0.5f), new Vector3(plan.Width + 2f, h, 1f), wall);
        Shapes.Block(parent, "WallSouth", new Vector3(0f, h * 0.5f, -HalfDepth - 0.5f), new Vector3(plan.Width + 2f, h, 1f), wall);
        Shapes.Block(parent, "WallEast", new Vector3(HalfWidth + 0.5f, h * 0.5f, 0f), new Vector3(1f, h, plan.Depth + 2f), wall);
        Shapes.Block(parent, "WallWest", new Vector3(-HalfWidth - 0.5f, h * 0.5f, 0f), new Vector3(1f, h, plan.Depth + 2f), wall);
    }

    /// <summary>Buildings beyond the walls: seen, never reached, so they carry no colliders.</summary>
    private void Backdrop()
    {
        var building = Shapes.Paint(theme.Building, surface: theme.BuildingSurface);
        var trim = Shapes.Paint(theme.BuildingTrim, theme.Lamps ? theme.BuildingTrim * 0.35f : default, SurfaceKind.Glass);
        var (low, high) = theme == LevelTheme.DesertCompound ? (4f, 8f) : theme == LevelTheme.NightBase ? (7f, 12f) : (10f, 24f);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var z = -HalfDepth; z < HalfDepth; z += 9f)
            {
                var height = Range(low, high);
                // Buildings are 9 wide, so their near face is at HalfWidth + 1.5, half a unit
                // behind the outer face of the perimeter wall.
                var x = side * (HalfWidth + 6f);
                Shapes.Visual(parent, "Building", Mesh.Cube, new Vector3(x, height * 0.5f, z + 4f), new Vector3(9f, height, 8f), building);
                // Window strips sit on the face towards the arena: 4.55 from the centre and 0.1
                // thick, they span 4.5 to 4.6. Stopping 1 below the roof, a building 10 high gets
                // strips at 3 and 6.5 only.
                for (var y = 3f; y < height - 1f; y += 3.5f)
                    Shapes.Visual(parent, "Windows", Mesh.Cube, new Vector3(x - side * 4.55f, y, z + 4f), new Vector3(0.1f, 0.8f, 6f), trim);
            }
        }
    }

    private void InteriorWall()
    {
        var paint = Shapes.Paint(Color.Lerp(theme.Wall, theme.Building, 0.5f), surface: theme.WallSurface);
        for (var tries = 0; tries < 40; tries++)
        {
            var length = Range(4f, 7f);
            var across = random.Next(2) == 0;
            // The longer half goes to X or Z by the coin toss and the other is 0.3, making a wall
            // 0.6 thick. The range for Z starts 12 in from the south edge but ends only 4 from the
            // north, which keeps the south end open.
            var fp = new Footprint(Range(-HalfWidth + 4f, HalfWidth - 4f), Range(-HalfDepth + 12f, HalfDepth - 4f),
                across ? length * 0.5f : 0.3f, across ? 0.3f : length * 0.5f);
            if (!Free(fp, 2.5f)) continue;
            taken.Add(fp);
            Shapes.Block(parent, "InnerWall", new Vector3(fp.X, 1.3f, fp.Z), new Vector3(fp.HalfX * 2f, 2.6f, fp.HalfZ * 2f), paint);
            return;
        }
    }

    private void Crate()
    {
        var crate = Shapes.Paint(theme.Crate, surface: theme.CrateSurface);
        var band = Shapes.Paint(theme.CrateBand, surface: SurfaceKind.PaintedMetal);
        for (var tries = 0; tries < 40; tries++)
        {
            var size = Range(1.2f, 1.6f);
            // A size of 1.2 gives a crate 1.8 wide and 1.2 deep, and 1.6 gives 2.4 by 1.6.
            var fp = new Footprint(Range(-HalfWidth + 2.5f, HalfWidth - 2.5f), Range(-HalfDepth + 9f, HalfDepth - 3f), size * 0.75f, size * 0.5f);
            if (!Free(fp, 1.8f)) continue;
            taken.Add(fp);
            var block = Shapes.Block(parent, "Crate", new Vector3(fp.X, CrateHeight * 0.5f, fp.Z), new Vector3(fp.HalfX * 2f, CrateHeight, fp.HalfZ * 2f), crate);
            // The band is 0.02 larger than the crate, so it stands out 0.01 on each side instead
            // of sharing a face with it and flickering.
            Shapes.Visual(block.Transform, "Band", Mesh.Cube, new Vector3(0f, 0.25f, 0f), new Vector3(fp.HalfX * 2f + 0.02f, 0.12f, fp.HalfZ * 2f + 0.02f), band);
            // One cover point goes on each long side, 0.55 out from the face and turned towards
            // the crate.
            Cover(new Vector3(fp.X, 0f, fp.Z + fp.HalfZ + 0.55f), Vec.Back);
            Cover(new Vector3(fp.X, 0f, fp.Z - fp.HalfZ - 0.55f), Vec.Forward);
            return;
        }
    }

    private void Cache(float zMin, float zMax)
    {
        if (!FreeSpot(zMin, zMax, 1f, out var at)) return;
        var box = new GameObject("AmmoCache", parent) { Layer = GameLayers.Pickup };
        box.Transform.LocalPosition = at + new Vector3(0f, 0.3f, 0f);
        // The trigger is larger than the 0.7 wide box that is seen, so a player collects it by
        // coming close.
        box.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.2f, 1.2f, 1.2f); c.IsTrigger = true; });
        box.AddComponent<AmmoCache>();
        Shapes.Visual(box.Transform, "Box", Mesh.Cube, Vector3.Zero, new Vector3(0.7f, 0.45f, 0.45f), Shapes.Paint(Color.FromHex("#3C5A2E"), surface: SurfaceKind.PaintedMetal));
        var mark = Color.FromHex("#FFD23F");
        // The mark spans 0.215 to 0.245 above the box's centre while the lid is at 0.225, so 0.02
        // of it shows.
        Shapes.Visual(box.Transform, "Mark", Mesh.Cube, new Vector3(0f, 0.23f, 0f), new Vector3(0.5f, 0.03f, 0.2f), Shapes.Paint(mark, mark * 0.6f));
    }

    private void Cover(Vector3 at, Vector3 facing)
    {
        var o = new GameObject("CoverPoint", parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalRotation = Rot.LookRotation(facing);
        o.AddComponent<AICoverPoint>();
    }

    private void Lights()
    {
        // The scene carries the sun; a level adds only its own lamps.
        if (!theme.Lamps) return;
        var pole = Shapes.Paint(Color.FromHex("#1A1D20"), surface: SurfaceKind.Metal);
        var bulb = Shapes.Paint(theme.Lamp, theme.Lamp);
        // Pairs of lamps start 8 from the south wall and repeat every 16: with a HalfDepth of 20
        // they stand at -12 and 4, four lamps in all.
        for (var z = -HalfDepth + 8f; z < HalfDepth; z += 16f)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                var x = side * (HalfWidth - 0.6f);
                Shapes.Visual(parent, "LampPost", Mesh.Cube, new Vector3(x, 2f, z), new Vector3(0.15f, 4f, 0.15f), pole);
                // The bulb hangs 0.3 inwards from the top of the 4 high post, and the point light
                // is added to the bulb itself, so light and glow share one position.
                var lamp = Shapes.Visual(parent, "Lamp", Mesh.Sphere, new Vector3(x - side * 0.3f, 4f, z), new Vector3(0.35f), bulb);
                lamp.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = theme.Lamp; l.Intensity = 1.4f; l.Range = 16f; });
            }
        }
    }
}
