/*
 * Declares six night sites in the same form as the desert ones: a static LevelSite whose lambda
 * places geometry and lights through a Layout. A visible fitting and the light it seems to give
 * are separate calls: Look with a Glow material draws the fitting, and Lamp or Flood lights the
 * surroundings. The two are paired only by nearby coordinates and similar colours, so they must be
 * moved and recoloured together. Mast bundles one such pairing, a pole with a floodlight on top,
 * for use by several sites.
 */
using System.Numerics;
using Engine.Rendering;
using static Game.Content.Arenas.Layout;

namespace Game.Content.Arenas;

/// <summary>
/// The night base: a motor pool, a hangar, a radar station, barracks, a fuel depot and a command bunker.
/// At night a place is known by its lights, so each has its own colour and its own centrepiece lit by it.
/// </summary>
internal static partial class LevelSites
{
    private static readonly Material BaseConcrete = Mat("#6b7075", SurfaceKind.Concrete);
    private static readonly Material PaleConcrete = Mat("#9aa0a4", SurfaceKind.Concrete);
    private static readonly Material NightMetal = Mat("#5d6670", SurfaceKind.Metal);
    private static readonly Material PaleMetal = Mat("#a9b0b6", SurfaceKind.PaintedMetal);
    private static readonly Material Hut = Mat("#4f5a4a", SurfaceKind.PaintedWood);
    private static readonly Material Army = Mat("#4b5a3c", SurfaceKind.PaintedMetal);
    private static readonly Material Tarmac = Mat("#24282b", SurfaceKind.Asphalt);
    private static readonly Material Hazard = Mat("#d0b02a", SurfaceKind.PaintedMetal);
    /// <summary>
    /// Shared by beacons, warning lights and the antenna tip. The radar's lamp repeats the same hex
    /// for the light it casts, so a new red has to be set there as well.
    /// </summary>
    private static readonly Material Red = Glow("#ff3b30", 1.2f);

    // Each place has its own light: sodium orange in the motor pool, cold fluorescent in the hangar, a red
    // beacon and green panels at the radar, tungsten windows and a brazier at the barracks, amber over the
    // fuel, white searchlights at the bunker. Only small lamps and windows glow; big faces are lit by them.
    private static readonly Color Sodium = Color.FromHex("#ffa24a");
    private static readonly Color Fluorescent = Color.FromHex("#d4e6ff");
    private static readonly Color Signal = Color.FromHex("#7ee0a0");
    private static readonly Color Tungsten = Color.FromHex("#ffc47a");
    private static readonly Color Amber = Color.FromHex("#ffb347");
    private static readonly Color Searchlight = Color.FromHex("#eef3ff");
    private static readonly Color Fire = Color.FromHex("#ff7a2a");

    /// <summary>
    /// Puts the light 0.2 above the pole's top so that it doesn't start inside the pole. The target
    /// is a point in the site's coordinates, not a direction, so moving a mast also changes its
    /// angle. The last three light values are the same for all masts; a site that needs others
    /// calls Flood directly.
    /// </summary>
    private static void Mast(Layout l, float x, float z, float h, Color light, Vector3 target)
    {
        l.Round("Mast", x, z, 0.15f, h, NightMetal);
        l.Flood(new Vector3(x, h + 0.2f, z), target, light, 26f, 2.4f, 70f);
    }

    /// <summary>Sodium-lit garages down one side, trucks on the other, a red fuel canopy in the middle lit from under.</summary>
    private static readonly LevelSite MotorPool = new("Motor pool", 0f, l =>
    {
        l.Patch(0f, 0f, 14f, 56f, Tarmac);
        for (var i = 0; i < 3; i++)
        {
            // Garages stand at z -12, -3 and 6. They are 8 deep and 9 apart, which leaves a gap of
            // 1 between them.
            var z = -12f + i * 9f;
            // No side is listed for doors; the second Sides value names the east, the side that
            // faces the tarmac.
            l.Building(-13f, z, 8f, 8f, 4.5f, BaseConcrete, NightMetal, Sides.None, Sides.East);
            l.Look("Light", Engine.Rendering.Mesh.Cube, new Vector3(-13f, 4.3f, z), new Vector3(3f, 0.1f, 0.4f), Glow("#ffa24a", 0.9f));
            // Hangs below the glowing strip and one unit nearer the open side, so the light also
            // reaches out of the garage.
            l.Lamp(new Vector3(-12f, 3.6f, z), Sodium, 11f, 1.6f);
            // The garage front is at x -9, so the plate sits 0.2 outside it and isn't swallowed by
            // the wall.
            l.Look("Number", Engine.Rendering.Mesh.Cube, new Vector3(-8.8f, 3.9f, z), new Vector3(0.05f, 0.6f, 1.2f), Glow("#ffd48a", 0.5f));
        }
        // Shares its z with the first garage and so stands inside it; the other vehicles are out
        // on the east side.
        l.Vehicle(-12.5f, -12f, false, 6f, Army, Mat("#1c2420", SurfaceKind.Glass));
        l.Vehicle(10f, -8f, true, 7f, Army, Mat("#1c2420", SurfaceKind.Glass));
        l.Vehicle(13f, 4f, true, 7f, Army, Mat("#1c2420", SurfaceKind.Glass));
        l.Vehicle(9f, 16f, true, 5f, Hazard, Mat("#1c2420", SurfaceKind.Glass));
        l.Solid("Pumps", 0f, -6f, 6f, 2f, 1.6f, Mat("#b23a2e", SurfaceKind.PaintedMetal));
        l.Look("Canopy", Engine.Rendering.Mesh.Cube, new Vector3(0f, 4.6f, -6f), new Vector3(10f, 0.8f, 6f), Mat("#a8302a", SurfaceKind.PaintedMetal));
        // The canopy's front face is at z -9. The extra 0.02 brings the strip just proud of it, as
        // two faces in one plane would flicker.
        l.Look("CanopyStrip", Engine.Rendering.Mesh.Cube, new Vector3(0f, 4.6f, -9.02f), new Vector3(10f, 0.2f, 0.05f), Glow("#ffe0b0", 0.7f));
        // The posts are 4.4 high and the canopy's underside is at 4.2, so their tops are hidden
        // inside it.
        l.Round("CanopyPost", -4f, -6f, 0.2f, 4.4f, PaleConcrete);
        l.Round("CanopyPost", 4f, -6f, 0.2f, 4.4f, PaleConcrete);
        l.Lamp(new Vector3(0f, 4f, -6f), Color.FromHex("#fff0d8"), 14f, 2.2f);
        // Starts just in front of the canopy and aims at the ground 6 units further south,
        // lighting the approach that the lamp underneath is shaded from by nothing but distance.
        l.Flood(new Vector3(0f, 4.2f, -9.1f), new Vector3(0f, 0f, -15f), Sodium, 18f, 2f, 80f);
        Mast(l, 4f, 4f, 8f, Sodium, new Vector3(8f, 0f, 10f));
    })
    { Kit = new(StartStyle.Crates, -1f) };

    /// <summary>A great hangar lit cold inside, its doors open, a helicopter under the lights, the apron dark.</summary>
    private static readonly LevelSite Hangar = new("Hangar", 0f, l =>
    {
        l.Patch(0f, -12f, 20f, 12f, Tarmac);
        // Covers x -15 to 15 and z 1 to 23. The lights, floor, back wall and door band below are
        // all placed from these edges.
        l.Building(0f, 12f, 30f, 22f, 10f, NightMetal, NightMetal, Sides.North, Sides.South);
        // Three rows at x -10, 0 and 10, each a long ceiling strip with one lamp 1.2 below it,
        // clear of the strip's own mesh.
        for (var x = -10f; x <= 10f; x += 10f)
        {
            l.Look("CeilingLight", Engine.Rendering.Mesh.Cube, new Vector3(x, 9.7f, 12f), new Vector3(0.6f, 0.12f, 14f), Glow("#d4e6ff", 0.9f));
            l.Lamp(new Vector3(x, 8.5f, 10f), Fluorescent, 16f, 2f);
        }
        l.Look("BackWall", Engine.Rendering.Mesh.Cube, new Vector3(0f, 5f, 22.7f), new Vector3(28f, 9.6f, 0.1f), Mat("#4a5560", SurfaceKind.Metal));
        // A slab 0.02 thick with its underside at 0.005, lifted so that it doesn't share a plane
        // with the ground at zero.
        l.Look("Floor", Engine.Rendering.Mesh.Cube, new Vector3(0f, 0.015f, 12f), new Vector3(28f, 0.02f, 20f), Mat("#5a6066", SurfaceKind.Concrete));
        // Begins at y 10, the wall top, and runs the hangar's full width over the mouth; the red
        // strip goes just above it.
        l.Look("Band", Engine.Rendering.Mesh.Cube, new Vector3(0f, 10.4f, 0.9f), new Vector3(30f, 0.8f, 0.2f), Hazard);
        l.Look("DoorLights", Engine.Rendering.Mesh.Cube, new Vector3(0f, 10.95f, 0.8f), new Vector3(24f, 0.1f, 0.1f), Glow("#ff5a3a", 0.8f));
        l.Solid("Helicopter", 4f, 12f, 3f, 8f, 2.6f, Army, 0.4f);
        l.Look("Rotor", Engine.Rendering.Mesh.Cube, new Vector3(4f, 3.6f, 12f), new Vector3(12f, 0.08f, 0.4f), Mat("#1a1a1a", SurfaceKind.Metal), 30f);
        // Runs from z 15.5 to 20.5 and overlaps the body, which ends at 16, by half a unit. The
        // helicopter therefore points its nose at the open south side.
        l.Look("TailBoom", Engine.Rendering.Mesh.Cube, new Vector3(4f, 2.2f, 18f), new Vector3(0.6f, 0.6f, 5f), Army);
        l.Solid("Toolbench", -9f, 18f, 5f, 1.2f, 1.1f, Hazard);
        l.Vehicle(-9f, 6f, true, 4f, Hazard, Mat("#1c2420", SurfaceKind.Glass));
        l.Solid("FuelBowser", 14f, -12f, 2.4f, 6f, 2.4f, Army, 0.4f);
        l.Lamp(new Vector3(14f, 3.4f, -15.5f), Color.FromHex("#ffb060"), 9f, 1.4f);
        // The hangar's mouth throws its cold light out over the apron.
        l.Flood(new Vector3(0f, 9.6f, 1.2f), new Vector3(0f, 0f, -8f), Fluorescent, 20f, 1.8f, 70f);
        // Aims at the same spot as the flood from the hangar's mouth, so the two add up there; the
        // next mast covers the southern end of the apron.
        Mast(l, -8f, -14f, 7f, Fluorescent, new Vector3(0f, 0f, -8f));
        Mast(l, 9f, -22f, 7f, Fluorescent, new Vector3(2f, 0f, -17f));
    })
    { Kit = new(StartStyle.Pallets) };

    /// <summary>A radar tower with a red beacon over green-lit generator sheds and wire fences.</summary>
    private static readonly LevelSite RadarStation = new("Radar station", -7f, l =>
    {
        l.Patch(-5f, -20f, 8f, 34f, Mat("#5a5850", SurfaceKind.Gravel));
        l.Platform(-3f, -4f, 5f, 5f, 5f, NightMetal, NightMetal, Sides.South, onPosts: true);
        // A sphere squashed to 1.6 along z, which makes it read as a disc. The feed starts at the
        // disc's centre and sticks out to the south.
        l.Look("Dish", Engine.Rendering.Mesh.Sphere, new Vector3(-3f, 7.6f, -3f), new Vector3(10f, 8f, 1.6f), PaleMetal, 15f);
        l.Look("DishFeed", Engine.Rendering.Mesh.Cube, new Vector3(-3f, 7.6f, -4f), new Vector3(0.2f, 0.2f, 2f), NightMetal);
        // Sits 0.2 above the beacon's centre; this is the light that falls on the station, while
        // the sphere is only the visible bulb.
        l.Lamp(new Vector3(-3f, 13.6f, -3f), Color.FromHex("#ff3b30"), 22f, 2.2f);
        l.Look("Beacon", Engine.Rendering.Mesh.Sphere, new Vector3(-3f, 13.4f, -3f), new Vector3(0.5f), Red);
        // The deck's south edge is at z -6.5 and its top at y 5, so the flood starts just beyond
        // the edge and the platform doesn't cut off its beam.
        l.Flood(new Vector3(-3f, 5.6f, -6.6f), new Vector3(-3f, 0f, -14f), Signal, 16f, 1.6f, 80f);
        l.Building(-12f, 14f, 8f, 6f, 3.5f, BaseConcrete, NightMetal, Sides.East, windows: Glow("#7ee0a0", 0.6f));
        l.Building(-12f, -2f, 6f, 6f, 3f, BaseConcrete, NightMetal, Sides.East, windows: Glow("#7ee0a0", 0.6f));
        // Hangs 0.6 outside the shed's east face at x -9. The northern shed has glowing windows
        // but no lamp of its own.
        l.Lamp(new Vector3(-8.4f, 2.6f, -2f), Signal, 9f, 1.3f);
        l.Solid("Generator", 13f, -2f, 4f, 2.5f, 2f, Army);
        l.Look("GenLight", Engine.Rendering.Mesh.Cube, new Vector3(13f, 2.1f, -2f), new Vector3(0.5f, 0.2f, 0.5f), Red);
        l.Solid("Fence", 5f, 3f, 12f, 0.1f, 2.2f, Mat("#8a9096", SurfaceKind.Metal));
        l.Look("FenceLight", Engine.Rendering.Mesh.Cube, new Vector3(5f, 2.3f, 2.9f), new Vector3(12f, 0.08f, 0.05f), Red);
        l.Solid("Fence", 5f, 24f, 12f, 0.1f, 2.2f, Mat("#8a9096", SurfaceKind.Metal));
        Mast(l, -3f, 26f, 8f, Signal, new Vector3(2f, 0f, 18f));
        Mast(l, 14f, 8f, 7f, Signal, new Vector3(8f, 0f, 2f));
    })
    { Kit = new(StartStyle.Table, -1f) };

    /// <summary>Rows of huts with warm windows round a parade ground, its flag lit by a brazier's fire.</summary>
    private static readonly LevelSite Barracks = new("Barracks", 0f, l =>
    {
        l.Patch(0f, 4f, 10f, 40f, Mat("#6f7478", SurfaceKind.Concrete));
        for (var i = 0; i < 2; i++)
        {
            // Rows at z -8 and 12 with huts 16 deep leave a cross passage 4 wide between z 0 and
            // 4.
            var z = -8f + i * 20f;
            l.Building(-11f, z, 8f, 16f, 3.6f, Hut, NightMetal, Sides.East | Sides.North, windows: Glow("#ffc47a", 0.8f));
            l.Building(11f, z, 8f, 16f, 3.6f, Hut, NightMetal, Sides.West | Sides.North, windows: Glow("#ffc47a", 0.8f));
            // The huts' inner faces are at x -7 and 7, so both lamps hang half a unit outside them
            // and wash the walls that carry the windows.
            l.Lamp(new Vector3(-6.5f, 2.4f, z), Tungsten, 8f, 1.3f);
            l.Lamp(new Vector3(6.5f, 2.4f, z), Tungsten, 8f, 1.3f);
        }
        l.Solid("GatePillar", -5f, -14f, 1.2f, 1.2f, 5f, PaleConcrete);
        l.Solid("GatePillar", 5f, -14f, 1.2f, 1.2f, 5f, PaleConcrete);
        // Its length of 11.2 matches the outer faces of the pillars, at 5.6 to either side, and it
        // sinks 0.1 into their tops.
        l.Look("GateBeam", Engine.Rendering.Mesh.Cube, new Vector3(0f, 5.4f, -14f), new Vector3(11.2f, 1f, 1f), PaleConcrete);
        l.Look("GateSign", Engine.Rendering.Mesh.Cube, new Vector3(0f, 5.4f, -14.55f), new Vector3(6f, 0.5f, 0.05f), Glow("#ffc47a", 0.6f));
        l.Lamp(new Vector3(0f, 4.4f, -15.2f), Tungsten, 9f, 1.4f);
        l.Round("Flagpole", 0f, 8f, 0.1f, 11f, PaleConcrete);
        // Centred 1.2 to the side with a width of 2.2, so its edge begins at x 0.1, the surface of
        // the pole. Its top at 10.85 stays under the pole's 11.
        l.Look("Flag", Engine.Rendering.Mesh.Cube, new Vector3(1.2f, 10.2f, 8f), new Vector3(2.2f, 1.3f, 0.05f), Mat("#3b7dd8", SurfaceKind.Cloth));
        l.Round("Brazier", 0f, 4.5f, 0.45f, 0.9f, NightMetal);
        l.Look("Embers", Engine.Rendering.Mesh.Sphere, new Vector3(0f, 1f, 4.5f), new Vector3(0.7f, 0.35f, 0.7f), Glow("#ff8a3a", 1.1f));
        // Raised above the embers so that the light spreads from over the brazier's rim and isn't
        // buried in the coals.
        l.Lamp(new Vector3(0f, 1.6f, 4.5f), Fire, 13f, 2.2f);
        l.Building(0f, 30f, 16f, 6f, 5f, BaseConcrete, NightMetal, Sides.South, windows: Glow("#ffc47a", 0.6f));
        l.Look("HQSign", Engine.Rendering.Mesh.Cube, new Vector3(0f, 4.2f, 26.8f), new Vector3(6f, 0.6f, 0.1f), Glow("#66b0ff", 0.6f));
    })
    { Kit = new(StartStyle.Rack) };

    /// <summary>Fuel tanks under amber floodlights, with ladders and catwalks, pipe runs and red warning lights.</summary>
    private static readonly LevelSite FuelDepot = new("Fuel depot", 0f, l =>
    {
        var tank = Mat("#8e969c", SurfaceKind.PaintedMetal);
        l.Round("Tank", -9f, 6f, 5f, 7f, tank);
        l.Round("Tank", -9f, 24f, 5f, 7f, tank);
        l.Round("Tank", 10f, 18f, 4.5f, 6f, tank);
        l.Round("Tank", 2f, -16f, 5f, 7f, Mat("#b8a070", SurfaceKind.PaintedMetal));
        // A Look cylinder is scaled by diameter while Round takes a radius: a tank of radius 5
        // needs 10, and the extra 0.05 lifts the band off the surface. The smaller tank of radius
        // 4.5 gets 9.05 by the same sum.
        l.Look("Stripe", Engine.Rendering.Mesh.Cylinder, new Vector3(2f, 5.5f, -16f), new Vector3(10.05f, 0.3f, 10.05f), Hazard);
        l.Look("Stripe", Engine.Rendering.Mesh.Cylinder, new Vector3(-9f, 5.5f, 6f), new Vector3(10.05f, 0.3f, 10.05f), Hazard);
        l.Look("Stripe", Engine.Rendering.Mesh.Cylinder, new Vector3(-9f, 5.5f, 24f), new Vector3(10.05f, 0.3f, 10.05f), Hazard);
        l.Look("Stripe", Engine.Rendering.Mesh.Cylinder, new Vector3(10f, 4.5f, 18f), new Vector3(9.05f, 0.3f, 9.05f), Hazard);
        // The catwalk fills x -1 to 2 and z 4 to 20, between the western tanks, which reach x -4,
        // and the eastern one, which starts at 5.5. Larger tanks would eat into the space beside
        // it.
        l.Platform(0.5f, 12f, 3f, 16f, 4f, NightMetal, Hazard, Sides.South, onPosts: true);
        l.Solid("Pipes", 2f, -4f, 14f, 1.2f, 1.2f, NightMetal);
        l.Solid("Pipes", 16f, 4f, 1.2f, 14f, 1.2f, NightMetal);
        l.Look("Warning", Engine.Rendering.Mesh.Sphere, new Vector3(-9f, 7.4f, 6f), new Vector3(0.5f), Red);
        l.Look("Warning", Engine.Rendering.Mesh.Sphere, new Vector3(10f, 6.4f, 18f), new Vector3(0.5f), Red);
        // Hangs between the first western tank and the catwalk, 1 above the deck, so it lights
        // both; the next lamp does the same on the eastern side.
        l.Lamp(new Vector3(-2f, 5f, 6f), Amber, 16f, 1.8f);
        l.Lamp(new Vector3(6f, 5f, 14f), Amber, 16f, 1.8f);
        Mast(l, 14f, -10f, 7f, Amber, new Vector3(4f, 0f, -14f));
        // The first tank, straight ahead of the start, stands in its own pool of amber.
        l.Flood(new Vector3(-5f, 6f, -27f), new Vector3(2f, 3f, -16f), Amber, 22f, 2.2f, 40f);
    })
    { Kit = new(StartStyle.Arc) };

    /// <summary>An inner compound with gates on three sides round a low bunker, guard towers whose searchlights rake the approach.</summary>
    private static readonly LevelSite CommandBunker = new("Command bunker", 0f, l =>
    {
        l.Patch(0f, -28f, 12f, 26f, Mat("#4a4f54", SurfaceKind.Gravel));
        // The wall encloses x -16 to 16 and z -13 to 21. Its second material is null, as for the
        // desert fort, the other walled yard with a building inside.
        l.Building(0f, 4f, 32f, 34f, 3.5f, Mat("#7d837f", SurfaceKind.Concrete), null, Sides.South | Sides.East | Sides.West, doorWidth: 4f);
        // Slightly wider than the 4-wide gateway and just in front of the wall; the lamp after it
        // hangs further out to light the ground before the gate.
        l.Look("GateLight", Engine.Rendering.Mesh.Cube, new Vector3(0f, 3.7f, -13.2f), new Vector3(4.4f, 0.15f, 0.15f), Glow("#eef3ff", 0.8f));
        l.Lamp(new Vector3(0f, 3.2f, -14f), Searchlight, 10f, 1.6f);
        l.Building(0f, 8f, 14f, 10f, 3f, BaseConcrete, BaseConcrete, Sides.South);
        // The bunker's south face is at z 3, so the slits stand just proud of it, at x -4 and 4,
        // to leave the middle free for the door.
        l.Look("Slit", Engine.Rendering.Mesh.Cube, new Vector3(-4f, 2.2f, 2.8f), new Vector3(3f, 0.3f, 0.1f), Glow("#9fd0ff", 0.7f));
        l.Look("Slit", Engine.Rendering.Mesh.Cube, new Vector3(4f, 2.2f, 2.8f), new Vector3(3f, 0.3f, 0.1f), Glow("#9fd0ff", 0.7f));
        // Stretches from y 3, the bunker's roof, to 11, which is where the red tip is centred.
        l.Look("Antenna", Engine.Rendering.Mesh.Cube, new Vector3(5f, 7f, 10f), new Vector3(0.1f, 8f, 0.1f), NightMetal);
        l.Look("AntennaTip", Engine.Rendering.Mesh.Sphere, new Vector3(5f, 11f, 10f), new Vector3(0.4f), Red);
        // Visits only -1 and 1, so one body builds both towers as mirror images.
        for (var side = -1; side <= 1; side += 2)
        {
            l.Platform(side * 12f, -19f, 3f, 3f, 4.5f, NightMetal, NightMetal, Sides.South, onPosts: true);
            // Each beam starts above the 4.5-high deck and points north and inward. The western
            // one goes from x -12 to -4, ending at z -12, one unit past the gate wall's line.
            l.Flood(new Vector3(side * 12f, 5.6f, -18f), new Vector3(side * 4f, 0f, -12f), Searchlight, 26f, 4f, 40f);
        }
        // The pair leaves a lane 6 wide between x -3 and 3, in line with the gate. The third row
        // stands inside the yard, across the straight line from the gate to the bunker's door.
        l.Solid("Sandbags", -5f, -22f, 4f, 0.9f, 1f, Mat("#6a6448", SurfaceKind.Cloth));
        l.Solid("Sandbags", 5f, -22f, 4f, 0.9f, 1f, Mat("#6a6448", SurfaceKind.Cloth));
        l.Solid("Sandbags", 0f, -6f, 5f, 0.9f, 1f, Mat("#6a6448", SurfaceKind.Cloth));
    })
    { Kit = new(StartStyle.Sandbags) };
}
