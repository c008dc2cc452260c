/*
 * Declares six desert sites, each a static LevelSite given a name, a number, a lambda that places
 * pieces through the Layout it receives, and a Kit. Ground positions are x and z with y as height;
 * the fronts line up so that Sides.South faces lower z and Sides.East higher x. Walls and solids
 * take a ground centre plus sizes, while Look takes a full centre and scale. Nothing ties a Look
 * to the piece it rests on, so moving or resizing one means recomputing the other by hand.
 */
using System.Numerics;
using Engine.Rendering;
using static Game.Content.Arenas.Layout;

namespace Game.Content.Arenas;

/// <summary>The desert: a wadi, an oasis, a fort, an airstrip, the heights and a palace.</summary>
internal static partial class LevelSites
{
    /// <summary>
    /// Static fields initialise from top to bottom within a file, and the order between files of a
    /// partial class is undefined. Keep the materials above the sites, and let no initialiser here
    /// depend on a field from the night sites. Several sites share these materials, so recolouring
    /// Limewash, for instance, alters both the oasis and the palace.
    /// </summary>
    private static readonly Material Rock = Mat("#8f6f52", SurfaceKind.Rock);
    private static readonly Material DarkRock = Mat("#6e5641", SurfaceKind.Rock);
    private static readonly Material MudBrick = Mat("#a8734a", SurfaceKind.Brick);
    private static readonly Material Adobe = Mat("#d6b483", SurfaceKind.Plaster);
    private static readonly Material Limewash = Mat("#efe6d2", SurfaceKind.Plaster);
    private static readonly Material Wadibed = Mat("#a89478", SurfaceKind.Gravel);
    private static readonly Material Water = Mat("#2f6f8f", SurfaceKind.Glass);
    private static readonly Material HangarMetal = Mat("#8c949b", SurfaceKind.Metal);
    private static readonly Material Runway = Mat("#3b3d40", SurfaceKind.Asphalt);
    private static readonly Material Olive = Mat("#5b6a3c", SurfaceKind.PaintedMetal);
    private static readonly Material Gold = Mat("#d4a63a", SurfaceKind.PaintedMetal);
    private static readonly Material Tile = Mat("#2f7f9f", SurfaceKind.PaintedMetal);

    /// <summary>A dry riverbed winding between rock banks up to a mud watch post.</summary>
    private static readonly LevelSite Wadi = new("Wadi", 0f, l =>
    {
        // The gravel spans x -8 to 8, while the banks come no nearer than -9 and 9, so a strip at
        // least one unit wide stays bare on either side.
        l.Patch(0f, 0f, 16f, 58f, Wadibed);
        // Each bank juts in and out, so the bed winds and a fight along it is never one straight lane.
        float[] left = [-10f, -12f, -9f, -13f, -10f];
        // Must be at least as long as the left array, because the loop counts only the left one
        // and indexes both.
        float[] right = [11f, 9f, 12f, 9.5f, 11.5f];
        for (var i = 0; i < left.Length; i++)
        {
            // The step equals the 8.5 depth of a bank, so neighbours on one side meet without a
            // gap a player could slip through. The centres run from -22 to 12.
            var z = -22f + i * 8.5f;
            // A fixed scatter in place of random numbers, so the banks come out the same on each
            // build: i from 0 to 4 gives 3, 4.2, 5.4, 3.6 and 4.8.
            var h = 3f + (i * 37 % 5) * 0.6f;
            // The outer edge stays at x -19 and only the inner edge moves: centre is the midpoint
            // of the two edges and width their distance. For i = 0 the inner edge -10 gives centre
            // -14.5 and width 9.
            l.Solid("Bank", (left[i] - 19f) * 0.5f, z, left[i] + 19f, 8.5f, h, i % 2 == 0 ? Rock : DarkRock);
            // Mirrors the left bank out to x 19, so an inner edge of 11 gives centre 15 and width
            // 8. The shift of 2 in z keeps the joints of the two sides from facing each other.
            l.Solid("Bank", (right[i] + 19f) * 0.5f, z + 2f, 19f - right[i], 8.5f, h + 0.8f, i % 2 == 0 ? DarkRock : Rock);
        }
        l.Solid("Boulder", 3f, -6f, 2.2f, 1.8f, 1.4f, Rock);
        l.Solid("Boulder", -4f, 6f, 2.6f, 2f, 1.6f, DarkRock);
        l.Solid("Boulder", 2f, 15f, 2f, 2.4f, 1.3f, Rock);
        l.Building(0f, 23f, 8f, 5f, 5f, MudBrick, Adobe, Sides.None, Sides.South);
        l.Look("Flag", Engine.Rendering.Mesh.Cube, new Vector3(0f, 7f, 23f), new Vector3(1.6f, 1f, 0.05f), Mat("#2e7d4f", SurfaceKind.Cloth));
        l.Round("FlagPole", 0f, 21f, 0.08f, 8f, Olive, 0f);
    })
    { Kit = new(StartStyle.Sandbags, -1f) };

    /// <summary>A pool under palms with a well, ringed by mud houses with flat roofs.</summary>
    private static readonly LevelSite OasisVillage = new("Oasis", -5f, l =>
    {
        // The pool opens at the player's feet, palms leaning over it.
        l.Patch(-3f, -12f, 14f, 12f, Water, 0.02f);
        // Shares the pool's centre but is larger, which leaves a grass rim 3 units wide at the
        // east and west and 2.5 at the north and south.
        l.Patch(-3f, -12f, 20f, 17f, Mat("#6f8f3f", SurfaceKind.Grass));
        float[] palms = [-10.5f, -17f, 4f, -17f, -10f, -8f, 4f, -7f, -3f, -3f, 7f, 6f];
        // The array is flat x, z pairs, so its length must stay even. Since i steps by 2, the six
        // palms grow by 0.6 each, from 6 up to 9.
        for (var i = 0; i < palms.Length; i += 2) l.Palm(palms[i], palms[i + 1], 6f + i * 0.3f);
        l.Round("Well", -9f, -6f, 1f, 0.9f, Limewash);
        l.Building(-14f, -12f, 7f, 7f, 3.6f, Adobe, MudBrick, Sides.East);
        l.Building(13f, -10f, 8f, 7f, 4.2f, MudBrick, Adobe, Sides.West, windows: Mat("#3a2c20", SurfaceKind.Wood));
        l.Building(-13f, 17f, 9f, 8f, 4f, Limewash, Adobe, Sides.East | Sides.South);
        l.Building(12f, 18f, 8f, 8f, 5f, Adobe, MudBrick, Sides.West | Sides.South);
        l.Building(0f, 27f, 10f, 4f, 6.5f, Limewash, Adobe, Sides.South);
        l.Look("Dome", Engine.Rendering.Mesh.Sphere, new Vector3(0f, 6.8f, 27f), new Vector3(4f, 3f, 3.6f), Limewash);
    })
    { Kit = new(StartStyle.Table, -1f) };

    /// <summary>A mud-brick fort: a high wall with one gate ahead, towers at its inner corners, the keep inside.</summary>
    private static readonly LevelSite Fort = new("Fort", 0f, l =>
    {
        var fortWall = Mat("#8a5a3a", SurfaceKind.Brick);
        // The walls enclose x -18 to 18 and z -11 to 19, with openings in both the south and north
        // sides. The second material is null here, unlike for the keep that stands inside.
        l.Building(0f, 4f, 36f, 30f, 6.5f, fortWall, null, Sides.South | Sides.North, doorWidth: 4f);
        l.Look("GateArch", Engine.Rendering.Mesh.Cube, new Vector3(0f, 7f, -11f), new Vector3(6f, 1.2f, 0.8f), Adobe);
        // Steps of 4 are exact in float, so the last merlon at x 16 is reached and nine are placed
        // along the south wall line at z -11.
        for (var x = -16f; x <= 16f; x += 4f)
            l.Look("Merlon", Engine.Rendering.Mesh.Cube, new Vector3(x, 6.9f, -11f), new Vector3(1.2f, 0.8f, 0.5f), fortWall);
        // Covers x -17.5 to -13.5 and z -10.5 to -6.5, just inside the wall's corner, and is as
        // high as the wall at 6.5. Resizing the wall means moving both towers.
        l.Platform(-15.5f, -8.5f, 4f, 4f, 6.5f, MudBrick, Adobe, Sides.North);
        l.Platform(15.5f, -8.5f, 4f, 4f, 6.5f, MudBrick, Adobe, Sides.North);
        l.Building(0f, 10f, 10f, 8f, 6f, Adobe, MudBrick, Sides.South, windows: Mat("#3a2c20", SurfaceKind.Wood));
        // Runs from y 6 to 9, so it stands exactly on the roof of the 6-high building below it.
        l.Look("Keep", Engine.Rendering.Mesh.Cube, new Vector3(0f, 7.5f, 10f), new Vector3(4f, 3f, 4f), MudBrick);
        l.Vehicle(-10f, -17f, true, 5f, Olive, Mat("#2a2f24", SurfaceKind.Glass));
        l.Solid("Sandbags", 6f, -16f, 4f, 0.8f, 1f, Mat("#b89a6a", SurfaceKind.Cloth));
    })
    { Kit = new(StartStyle.Rack) };

    /// <summary>A desert airstrip: a hangar open to the runway and a transport plane parked by it.</summary>
    private static readonly LevelSite Airstrip = new("Airstrip", 10f, l =>
    {
        l.Patch(11f, 0f, 10f, 76f, Runway);
        // Eight dashes from z -30 to 33, each 4 long with a gap of 5, on the runway's centre line
        // at x 11.
        for (var z = -30f; z < 34f; z += 9f) l.Patch(11f, z, 0.4f, 4f, Mat("#f0f0f0", SurfaceKind.Asphalt), 0.025f);
        l.Building(-7f, 14f, 22f, 18f, 8f, HangarMetal, HangarMetal, Sides.North, Sides.South);
        // The quarter turn about x lays the cylinder along z, which makes its z scale of 4 the
        // vertical size. Centred at the wall top, y 8, it shows only its upper half as a shallow
        // vault as wide as the hangar.
        l.Look("HangarRoof", Engine.Rendering.Mesh.Cylinder, new Vector3(-7f, 8f, 14f), new Vector3(22f, 9f, 4f), HangarMetal).Transform.LocalRotation = Engine.Maths.Rot.Euler(90f, 0f, 0f);
        l.Solid("Fuselage", 12f, 10f, 2.6f, 14f, 2.6f, Mat("#c7c3b4", SurfaceKind.PaintedMetal), 0.6f);
        l.Look("Wings", Engine.Rendering.Mesh.Cube, new Vector3(12f, 2.4f, 11f), new Vector3(15f, 0.25f, 2.6f), Mat("#b5b1a3", SurfaceKind.PaintedMetal));
        l.Look("Tail", Engine.Rendering.Mesh.Cube, new Vector3(12f, 4.2f, 3.6f), new Vector3(0.25f, 3f, 2f), Mat("#b5b1a3", SurfaceKind.PaintedMetal));
        l.Round("Tank", -14f, -8f, 1.2f, 2.5f, Olive);
        l.Round("Drum", -10f, -4f, 0.4f, 1f, Mat("#7a2a20", SurfaceKind.PaintedMetal));
        l.Platform(-16f, 30f, 4f, 4f, 6f, HangarMetal, HangarMetal, Sides.South);
        // Turned 80 degrees about z, the cylinder lies almost flat, as if filled by wind, above
        // the 6-high tower.
        l.Look("WindSock", Engine.Rendering.Mesh.Cylinder, new Vector3(-16f, 8f, 30f), new Vector3(0.5f, 1f, 0.5f), Mat("#ff7a1a", SurfaceKind.Cloth)).Transform.LocalRotation = Engine.Maths.Rot.Euler(0f, 0f, 80f);
    })
    { Kit = new(StartStyle.Crates) };

    /// <summary>Rock mesas to climb, by stairs and ladders, with a lookout on the highest.</summary>
    private static readonly LevelSite Heights = new("The heights", -6f, l =>
    {
        l.Platform(4f, -12f, 14f, 12f, 4f, Rock, DarkRock, Sides.West, Sides.South);
        l.Platform(-9f, 20f, 12f, 10f, 6f, DarkRock, Rock, Sides.East);
        l.Solid("Ridge", 14f, 24f, 8f, 14f, 3f, Rock);
        l.Solid("Outcrop", -12f, -8f, 5f, 4f, 2.2f, DarkRock);
        l.Solid("Spire", -9f, -15f, 5f, 5f, 11f, DarkRock);
        // Its underside is at 10.9, sunk 0.1 into the 11-high spire so no gap shows between them.
        l.Look("SpireCap", Engine.Rendering.Mesh.Cube, new Vector3(-9f, 11.5f, -15f), new Vector3(3.4f, 1.2f, 3.4f), Rock, 25f);
        l.Solid("Outcrop", 2f, 6f, 3f, 2.5f, 1.5f, Rock);
        // Its base comes to y 6, the top of the second mesa; a new mesa height has to be carried
        // over here.
        l.Look("Lookout", Engine.Rendering.Mesh.Cube, new Vector3(-12f, 7.2f, 23f), new Vector3(3f, 2.4f, 3f), Mat("#5b6a3c", SurfaceKind.Cloth));
        l.Solid("Cliff", 0f, 37f, 32f, 4f, 9f, DarkRock);
    })
    { Kit = new(StartStyle.Arc) };

    /// <summary>A palace: an arched gate, a colonnade, a fountain and a domed hall.</summary>
    private static readonly LevelSite Palace = new("Palace", 0f, l =>
    {
        l.Patch(0f, 6f, 18f, 44f, Mat("#e3d8c0", SurfaceKind.Concrete));
        l.Solid("GateLeft", -3.5f, -18f, 2f, 2f, 6f, Limewash);
        l.Solid("GateRight", 3.5f, -18f, 2f, 2f, 6f, Limewash);
        // Spans x -4.5 to 4.5, flush with the outer faces of the pillars, and dips 0.1 into their
        // tops. The way through between the pillars is 5 wide.
        l.Look("GateTop", Engine.Rendering.Mesh.Cube, new Vector3(0f, 6.6f, -18f), new Vector3(9f, 1.4f, 2f), Limewash);
        // Seven pairs stand from z -10 to 14. The beams above are centred on z 2 and 26 long, so
        // they overhang the end columns by 1; a change to the loop's range needs new beams too.
        for (var z = -10f; z <= 14f; z += 4f)
        {
            l.Round("Column", -7f, z, 0.45f, 5f, Limewash);
            l.Round("Column", 7f, z, 0.45f, 5f, Limewash);
        }
        l.Look("Colonnade", Engine.Rendering.Mesh.Cube, new Vector3(-7f, 5.2f, 2f), new Vector3(1.4f, 0.4f, 26f), Tile);
        l.Look("Colonnade", Engine.Rendering.Mesh.Cube, new Vector3(7f, 5.2f, 2f), new Vector3(1.4f, 0.4f, 26f), Tile);
        l.Round("Fountain", 0f, 4f, 2.2f, 0.8f, Limewash);
        l.Look("Spout", Engine.Rendering.Mesh.Cylinder, new Vector3(0f, 1.4f, 4f), new Vector3(0.4f, 0.6f, 0.4f), Tile);
        l.Building(0f, 27f, 22f, 12f, 9f, Limewash, Adobe, Sides.South, windows: Tile);
        // The centre sits 1 above the hall's 9-high roof, so more than half of the dome shows.
        l.Look("Dome", Engine.Rendering.Mesh.Sphere, new Vector3(0f, 10f, 27f), new Vector3(10f, 8f, 10f), Gold);
        l.Building(-16f, 8f, 6f, 10f, 4f, Adobe, MudBrick, Sides.East);
        l.Building(16f, 8f, 6f, 10f, 4f, Adobe, MudBrick, Sides.West);
    })
    { Kit = new(StartStyle.Pallets, -1f) };
}
