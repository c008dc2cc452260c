using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Kit;

namespace Game.Content.Arenas;

/// <summary>
/// The pieces a level's landmarks are made of. Each solid piece takes its ground so enemies, crates and
/// dressing stay out of it; a building takes only its walls, so its rooms stay free to fight in.
/// </summary>
internal sealed partial class Layout
{
    private const float WallThickness = 0.35f;
    private const float DoorHeight = 2.6f;
    private static readonly Color LadderSteel = Color.FromHex("#6d6a62");

    public static Material Mat(Color color, SurfaceKind surface) => Shapes.Paint(color, surface: surface);

    public static Material Mat(string hex, SurfaceKind surface) => Shapes.Paint(Color.FromHex(hex), surface: surface);

    /// <summary>A surface that gives off its own light: lit windows, signs, lamp panels.</summary>
    public static Material Glow(string hex, float strength = 0.9f)
    {
        var c = Color.FromHex(hex);
        return Shapes.Paint(c, c * strength, SurfaceKind.Glass);
    }

    private void Take(float x, float z, float halfX, float halfZ) => taken.Add(new Footprint(x, z, halfX, halfZ));

    /// <summary>A solid block of <paramref name="w"/> × <paramref name="h"/> × <paramref name="d"/> standing at <paramref name="y0"/>.</summary>
    public GameObject Solid(string name, float x, float z, float w, float d, float h, Material m, float y0 = 0f)
    {
        Take(x, z, w * 0.5f, d * 0.5f);
        return Shapes.Block(parent, name, new Vector3(x, y0 + h * 0.5f, z), new Vector3(w, h, d), m);
    }

    /// <summary>Paint on the ground: roads, sidewalks, grass, runway marks. Drawn only.</summary>
    public void Patch(float x, float z, float w, float d, Material m, float lift = 0.012f) =>
        Shapes.Visual(parent, "Ground", Mesh.Cube, new Vector3(x, lift, z), new Vector3(w, 0.02f, d), m);

    /// <summary>
    /// A building or yard of walls round <paramref name="w"/> × <paramref name="d"/>: a doorway in the middle of each side in
    /// <paramref name="doors"/>, no wall but corner posts on each side in <paramref name="open"/>, a roof when
    /// <paramref name="roof"/> is given, and window bands every storey.
    /// </summary>
    public void Building(float x, float z, float w, float d, float h, Material wall, Material? roof, Sides doors,
        Sides open = Sides.None, Material? windows = null, float doorWidth = 2.4f)
    {
        // Nobody can get into a building without a door or an open side: nothing may be placed inside it.
        if (doors == Sides.None && open == Sides.None) Take(x, z, w * 0.5f, d * 0.5f);
        Side(x, z + d * 0.5f, w, true, h, wall, Sides.North, doors, open, windows, doorWidth);
        Side(x, z - d * 0.5f, w, true, h, wall, Sides.South, doors, open, windows, doorWidth);
        Side(x + w * 0.5f, z, d, false, h, wall, Sides.East, doors, open, windows, doorWidth);
        Side(x - w * 0.5f, z, d, false, h, wall, Sides.West, doors, open, windows, doorWidth);
        if (roof != null)
            Shapes.Block(parent, "Roof", new Vector3(x, h + 0.15f, z), new Vector3(w + 0.4f, 0.3f, d + 0.4f), roof);
    }

    private void Side(float cx, float cz, float length, bool alongX, float h, Material wall, Sides side, Sides doors, Sides open, Material? windows, float doorWidth)
    {
        if ((open & side) != 0)
        {
            Post(cx, cz, length * 0.5f - 0.3f, alongX, h, wall);
            Post(cx, cz, -length * 0.5f + 0.3f, alongX, h, wall);
            return;
        }
        if ((doors & side) == 0) Segment(cx, cz, 0f, length, alongX, h, wall);
        else
        {
            var piece = (length - doorWidth) * 0.5f;
            var offset = doorWidth * 0.5f + piece * 0.5f;
            Segment(cx, cz, offset, piece, alongX, h, wall);
            Segment(cx, cz, -offset, piece, alongX, h, wall);
            if (h > DoorHeight + 0.2f)
            {
                var lintel = new Vector3(alongX ? doorWidth : WallThickness, h - DoorHeight, alongX ? WallThickness : doorWidth);
                Shapes.Block(parent, "Lintel", new Vector3(cx, DoorHeight + lintel.Y * 0.5f, cz), lintel, wall);
            }
        }
        if (windows == null) return;
        var outward = side is Sides.North or Sides.East ? 1f : -1f;
        for (var y = 1.7f; y < h - 0.8f; y += 3.2f)
        {
            for (var a = -length * 0.5f + 1.5f; a < length * 0.5f - 1f; a += 2.6f)
            {
                // Leave the doorway's storey clear round the door.
                if ((doors & side) != 0 && y < DoorHeight && MathF.Abs(a + 0.6f) < doorWidth * 0.5f + 0.8f) continue;
                var at = alongX ? new Vector3(cx + a + 0.6f, y, cz + outward * (WallThickness * 0.5f + 0.02f)) : new Vector3(cx + outward * (WallThickness * 0.5f + 0.02f), y, cz + a + 0.6f);
                var size = alongX ? new Vector3(1.2f, 1f, 0.04f) : new Vector3(0.04f, 1f, 1.2f);
                Shapes.Visual(parent, "Window", Mesh.Cube, at, size, windows);
            }
        }
    }

    private void Segment(float cx, float cz, float offset, float length, bool alongX, float h, Material wall)
    {
        if (length < 0.05f) return;
        var x = alongX ? cx + offset : cx;
        var z = alongX ? cz : cz + offset;
        var (w, d) = alongX ? (length + WallThickness, WallThickness) : (WallThickness, length + WallThickness);
        Solid("Wall", x, z, w, d, h, wall);
    }

    private void Post(float cx, float cz, float offset, bool alongX, float h, Material wall) =>
        Solid("Post", alongX ? cx + offset : cx, alongX ? cz : cz + offset, 0.6f, 0.6f, h, wall);

    /// <summary>
    /// A raised deck: a solid block with a parapet, reached by a ladder on each side in <paramref name="ladders"/> and
    /// stairs on each side in <paramref name="stairs"/> (neither side gets a parapet).
    /// </summary>
    public void Platform(float x, float z, float w, float d, float h, Material body, Material parapet, Sides ladders, Sides stairs = Sides.None, bool onPosts = false)
    {
        if (!onPosts) Solid("Platform", x, z, w, d, h, body);
        else
        {
            // A slab on posts, room to fight under it.
            Shapes.Block(parent, "Deck", new Vector3(x, h - 0.15f, z), new Vector3(w, 0.3f, d), body);
            var columns = (int)MathF.Ceiling(w / 7f);
            var rows = (int)MathF.Ceiling(d / 7f);
            for (var i = 0; i <= columns; i++)
                for (var j = 0; j <= rows; j++)
                    Solid("Post", x - w * 0.5f + 0.3f + (w - 0.6f) * i / columns, z - d * 0.5f + 0.3f + (d - 0.6f) * j / rows, 0.5f, 0.5f, h - 0.3f, body);
        }
        foreach (var side in new[] { Sides.North, Sides.South, Sides.East, Sides.West })
        {
            var (nx, nz) = Normal(side);
            var alongX = nz != 0f;
            var edge = new Vector3(x + nx * w * 0.5f, 0f, z + nz * d * 0.5f);
            if ((ladders & side) != 0) Ladder(edge + new Vector3(nx, 0f, nz) * 0.25f, h, side);
            else if ((stairs & side) != 0) Stairs(edge.X, edge.Z, nx, nz, alongX ? w * 0.5f : d * 0.5f, h, body);
            else
            {
                var inner = edge - new Vector3(nx, 0f, nz) * 0.1f;
                var size = alongX ? new Vector3(w, 1f, 0.2f) : new Vector3(0.2f, 1f, d);
                Shapes.Block(parent, "Parapet", new Vector3(inner.X, h + 0.5f, inner.Z), size, parapet);
            }
        }
    }

    private static (float X, float Z) Normal(Sides side) => side switch
    {
        Sides.North => (0f, 1f),
        Sides.South => (0f, -1f),
        Sides.East => (1f, 0f),
        _ => (-1f, 0f),
    };

    /// <summary>A ladder whose climber faces the wall on <paramref name="side"/>, standing outside it.</summary>
    public void Ladder(Vector3 foot, float height, Sides side)
    {
        var node = Prim.Node("Ladder", parent, foot);
        var (nx, nz) = Normal(side);
        node.Transform.LocalRotation = Rot.LookRotation(new Vector3(nx, 0f, nz));
        LadderKit.Build(node.Transform, height, LadderSteel);
        Take(foot.X + nx * 0.4f, foot.Z + nz * 0.4f, 0.6f, 0.6f);
    }

    /// <summary>Steps of a quarter metre from the ground up to an edge at <paramref name="h"/>, running out along (nx, nz).</summary>
    public void Stairs(float edgeX, float edgeZ, float nx, float nz, float halfWidth, float h, Material m)
    {
        const float rise = 0.25f, run = 0.45f;
        var steps = (int)MathF.Ceiling(h / rise);
        var width = MathF.Min(halfWidth * 2f, 3f);
        for (var i = 0; i < steps; i++)
        {
            var top = h - i * rise;
            var cx = edgeX + nx * run * (i + 0.5f);
            var cz = edgeZ + nz * run * (i + 0.5f);
            var (sw, sd) = nz != 0f ? (width, run) : (run, width);
            Solid("Step", cx, cz, sw, sd, top, m);
        }
    }

    /// <summary>A round solid: a column, a tank, a palm trunk. Its collider is the box inside the round.</summary>
    public GameObject Round(string name, float x, float z, float radius, float h, Material m, float y0 = 0f)
    {
        Take(x, z, radius, radius);
        var o = new GameObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y0 + h * 0.5f, z);
        o.AddComponent<BoxCollider>(c => c.Size = new Vector3(radius * 1.6f, h, radius * 1.6f));
        Shapes.Visual(o.Transform, "mesh", Mesh.Cylinder, Vector3.Zero, new Vector3(radius * 2f, h * 0.5f, radius * 2f), m);
        return o;
    }

    /// <summary>A drawn shape with no collider, for what stands out of reach: crowns, domes, dishes, awnings.</summary>
    public GameObject Look(string name, Mesh mesh, Vector3 at, Vector3 scale, Material m, float yaw = 0f)
    {
        var o = Shapes.Visual(parent, name, mesh, at, scale, m);
        if (yaw != 0f) o.Transform.LocalRotation = Rot.Euler(0f, yaw, 0f);
        return o;
    }

    /// <summary>A truck or car: a body to hide behind with a cab and wheels, lengthwise along z or x.</summary>
    public void Vehicle(float x, float z, bool alongZ, float length, Material body, Material cab)
    {
        var (w, d) = alongZ ? (2.2f, length) : (length, 2.2f);
        var o = Solid("Vehicle", x, z, w, d, 1.6f, body, 0.4f);
        var sign = alongZ ? new Vector3(0f, 0f, 1f) : new Vector3(1f, 0f, 0f);
        Shapes.Visual(o.Transform, "Cab", Mesh.Cube, sign * (length * 0.5f - 1f) + new Vector3(0f, 0.9f, 0f), alongZ ? new Vector3(2.1f, 0.9f, 1.8f) : new Vector3(1.8f, 0.9f, 2.1f), cab);
        var tyre = Mat("#1b1b1b", SurfaceKind.Plain);
        for (var i = 0; i < 4; i++)
        {
            var along = (i < 2 ? 1f : -1f) * (length * 0.5f - 0.8f);
            var across = (i % 2 == 0 ? 1f : -1f) * 1.05f;
            var at = alongZ ? new Vector3(across, -0.45f, along) : new Vector3(along, -0.45f, across);
            var wheel = Shapes.Visual(o.Transform, "Wheel", Mesh.Cylinder, at, new Vector3(0.8f, 0.15f, 0.8f), tyre);
            wheel.Transform.LocalRotation = Rot.Euler(0f, 0f, 90f);
            if (!alongZ) wheel.Transform.LocalRotation = Rot.Euler(90f, 0f, 0f);
        }
    }

    /// <summary>A palm: a trunk and a crown of leaves out of reach.</summary>
    public void Palm(float x, float z, float h)
    {
        Round("Palm", x, z, 0.22f, h, Mat("#7a5b3a", SurfaceKind.Wood));
        var leaf = Mat("#3f7a34", SurfaceKind.Grass);
        for (var i = 0; i < 5; i++)
        {
            var o = Look("Leaf", Mesh.Cube, new Vector3(x, h, z), new Vector3(0.7f, 0.08f, 3.2f), leaf, i * 72f);
            o.Transform.LocalRotation = Rot.Euler(-12f, i * 72f, 0f);
        }
    }

    /// <summary>A lamp that lights what is round it, with a glowing bulb.</summary>
    public void Lamp(Vector3 at, Color color, float range = 18f, float intensity = 1.6f)
    {
        var lamp = Shapes.Visual(parent, "Lamp", Mesh.Sphere, at, new Vector3(0.4f), Shapes.Paint(color, color));
        lamp.AddComponent<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Color = color;
            l.Intensity = intensity;
            l.Range = range;
        });
    }

    /// <summary>A floodlight at <paramref name="at"/> aimed at <paramref name="target"/>: a cone of light with a lit lens, no glow round it.</summary>
    public void Flood(Vector3 at, Vector3 target, Color color, float range = 24f, float intensity = 2f, float angle = 60f)
    {
        var lens = Shapes.Visual(parent, "Floodlight", Mesh.Cube, at, new Vector3(0.6f, 0.4f, 0.25f), Shapes.Paint(color, color * 0.8f, SurfaceKind.Glass));
        lens.Transform.LocalRotation = Rot.LookRotation(Vector3.Normalize(target - at));
        lens.AddComponent<Light>(l =>
        {
            l.Type = LightType.Spot;
            l.Color = color;
            l.Intensity = intensity;
            l.Range = range;
            l.SpotAngle = angle;
        });
    }

    /// <summary>A point an enemy can take cover at, facing <paramref name="facing"/>.</summary>
    public void CoverAt(float x, float z, Vector3 facing) => Cover(new Vector3(x, 0f, z), facing);
}
