/*
 * Fills city levels with landmarks through callbacks stored in LevelSite values. Layout.Build runs
 * the chosen callback once floor, perimeter and backdrop stand, and before the plan's interior
 * walls and crates. Coordinates are centred on the arena: the player starts at the low z end, at
 * the site's StartX, and faces rising z. Solid, Round and the pieces built on them record
 * footprints that FreeSpot later keeps enemies and dressing off, while Patch and Look only draw.
 * Placing a landmark never tests it against footprints already taken, so the numbers here must
 * keep pieces apart.
 */
using System.Numerics;
using Engine.Rendering;
using static Game.Content.Arenas.Layout;

namespace Game.Content.Arenas;

/// <summary>The day city: a market street, a square, a parking deck, a building site, warehouses and an embassy.</summary>
internal static partial class LevelSites
{
    /// <summary>
    /// Materials used by name are made once and shared by the sites; a colour passed through Mat
    /// inside a callback is made again on each build.
    /// </summary>
    private static readonly Material Sidewalk = Mat("#a19c92", SurfaceKind.Concrete);
    private static readonly Material RoadPaint = Mat("#e8e4d8", SurfaceKind.Asphalt);
    private static readonly Material Brick = Mat("#8a4a38", SurfaceKind.Brick);
    private static readonly Material Cream = Mat("#d8cdb5", SurfaceKind.Plaster);
    private static readonly Material WhitePlaster = Mat("#ece8df", SurfaceKind.Plaster);
    private static readonly Material GreyConcrete = Mat("#9ea3a8", SurfaceKind.Concrete);
    private static readonly Material DarkRoof = Mat("#44474c", SurfaceKind.Asphalt);
    private static readonly Material CityGlass = Mat("#5f86a8", SurfaceKind.Glass);
    private static readonly Material Awning = Mat("#c0392b", SurfaceKind.Cloth);
    private static readonly Material AwningGreen = Mat("#2e7d4f", SurfaceKind.Cloth);
    private static readonly Material Lawn = Mat("#4f8a3a", SurfaceKind.Grass);
    private static readonly Material Steel = Mat("#c9a227", SurfaceKind.PaintedMetal);
    private static readonly Material CarRed = Mat("#a8322d", SurfaceKind.PaintedMetal);
    private static readonly Material CarBlue = Mat("#2f5d8a", SurfaceKind.PaintedMetal);
    private static readonly Material CarGlass = Mat("#26313a", SurfaceKind.Glass);
    private static readonly Material Gravel = Mat("#8b857a", SurfaceKind.Gravel);
    private static readonly Material DeckConcrete = Mat("#5c6066", SurfaceKind.Concrete);

    /// <summary>Stalls open onto a street that ends at an arcaded market hall; open both ways, so no fight is ever shut in.</summary>
    private static readonly LevelSite MarketStreet = new("Market street", 0f, l =>
    {
        l.Patch(-5.5f, 0f, 3f, 56f, Sidewalk);
        l.Patch(5.5f, 0f, 3f, 56f, Sidewalk);
        // Centre dashes at z -24, -16, -8, 0 and 8, each 3 long with 5 between; the loop stops
        // short of the hall, whose front is at z 17.
        for (var z = -24f; z < 16f; z += 8f) l.Patch(0f, z, 0.25f, 3f, RoadPaint);
        // Stalls are 7 deep and 9 apart, which leaves 2 m alleys between neighbours.
        float[] rows = [-11f, -2f, 7f];
        for (var i = 0; i < rows.Length; i++)
        {
            var z = rows[i];
            // Open sides get corner posts only, so a stall can be crossed from street to back.
            // Heights climb 4, 5, 6 on this side and fall 5, 4.5, 4 on the other.
            l.Building(-11f, z, 8f, 7f, 4f + i, i % 2 == 0 ? Brick : Cream, DarkRoof, Sides.None, Sides.East | Sides.West, CityGlass);
            // Reaches from x -7.2 to -5.6, biting slightly into the stall front at x -7 so no gap
            // shows. It has no collider.
            l.Look("Awning", Engine.Rendering.Mesh.Cube, new Vector3(-6.4f, 2.9f, z), new Vector3(1.6f, 0.12f, 6.4f), i % 2 == 0 ? Awning : AwningGreen);
            // Shifted 2 along z so that stalls across the street don't face each other squarely.
            l.Building(11f, z + 2f, 8f, 7f, 5f - i * 0.5f, i % 2 == 0 ? Cream : Brick, DarkRoof, Sides.None, Sides.West | Sides.East, CityGlass);
            l.Look("Awning", Engine.Rendering.Mesh.Cube, new Vector3(6.4f, 2.9f, z + 2f), new Vector3(1.6f, 0.12f, 6.4f), i % 2 == 0 ? AwningGreen : Awning);
        }
        l.Building(0f, 20f, 20f, 6f, 9f, Cream, DarkRoof, Sides.None, Sides.South | Sides.North, CityGlass);
        l.Look("Clock", Engine.Rendering.Mesh.Cube, new Vector3(0f, 10.6f, 17.2f), new Vector3(3f, 3f, 0.3f), WhitePlaster);
        l.Look("ClockFace", Engine.Rendering.Mesh.Sphere, new Vector3(0f, 10.6f, 17f), new Vector3(2.2f, 2.2f, 0.1f), Mat("#2a2a2a", SurfaceKind.Metal));
        l.Vehicle(3.2f, 4f, true, 4.2f, CarRed, CarGlass);
    })
    { Kit = new(StartStyle.Table) };

    /// <summary>A square round a monument, a bank, a café and two blocks at its corners.</summary>
    private static readonly LevelSite TownSquare = new("Town square", 0f, l =>
    {
        l.Patch(0f, 0f, 30f, 30f, Sidewalk);
        // The two tests on i give the four corners (-8,-8), (8,-8), (-8,8), (8,8). Lift 0.02 puts
        // the lawn above the paving, which lies at 0.012; at equal heights the two would flicker.
        for (var i = 0; i < 4; i++)
            l.Patch(i % 2 == 0 ? -8f : 8f, i < 2 ? -8f : 8f, 9f, 9f, Lawn, 0.02f);
        l.Solid("Plinth", 0f, 0f, 4f, 4f, 1.2f, GreyConcrete);
        // Starts at y 1.2, the plinth's top, and ends at 9.2, under the statue.
        l.Round("Column", 0f, 0f, 0.7f, 8f, WhitePlaster, 1.2f);
        l.Look("Statue", Engine.Rendering.Mesh.Capsule, new Vector3(0f, 10.4f, 0f), new Vector3(1f, 1.3f, 1f), Mat("#3f6f5e", SurfaceKind.Metal));
        for (var i = 0; i < 4; i++)
        {
            // Gives (0,-5), (5,0), (0,5), (-5,0) for i 0 to 3. Even benches run along x and odd
            // ones along z, so their long sides face the plinth.
            var (x, z) = (i % 2 == 0 ? 0f : (i == 1 ? 5f : -5f), i % 2 == 0 ? (i == 0 ? -5f : 5f) : 0f);
            l.Solid("Bench", x, z, i % 2 == 0 ? 3f : 0.6f, i % 2 == 0 ? 0.6f : 3f, 0.8f, Mat("#6b4a2a", SurfaceKind.Wood));
        }
        // The four corner buildings have doors only on the two sides facing the square, so moving
        // one to another corner means changing its sides too.
        l.Building(-13f, -12f, 9f, 8f, 7f, Brick, DarkRoof, Sides.East | Sides.North, windows: CityGlass);
        l.Building(13f, -12f, 9f, 8f, 6f, Cream, DarkRoof, Sides.West | Sides.North, windows: CityGlass);
        l.Building(-13f, 15f, 9f, 10f, 10f, GreyConcrete, DarkRoof, Sides.East | Sides.South, windows: CityGlass);
        l.Building(13f, 15f, 9f, 10f, 8f, WhitePlaster, DarkRoof, Sides.West | Sides.South, windows: CityGlass);
        l.Look("BankSign", Engine.Rendering.Mesh.Cube, new Vector3(13f, 6.6f, 9.9f), new Vector3(5f, 1f, 0.15f), Steel);
    })
    { Kit = new(StartStyle.Arc) };

    /// <summary>A two-storey car park: a deck on posts with stairs and a ladder, cars above and below.</summary>
    private static readonly LevelSite ParkingDeck = new("Parking deck", 0f, l =>
    {
        // Covers x -17 to 7 and z -12 to 4, on 5 by 4 posts. The stairs need 14 steps of 0.45 for
        // a height of 3.4, so they run 6.3 out, to z -18.3; keep that strip clear.
        l.Platform(-5f, -4f, 24f, 16f, 3.4f, DeckConcrete, Steel, Sides.East, Sides.South, onPosts: true);
        l.Look("DeckSign", Engine.Rendering.Mesh.Cube, new Vector3(0f, 5.6f, -11.9f), new Vector3(3f, 3f, 0.15f), Mat("#2f6fd0", SurfaceKind.PaintedMetal));
        // Sits 0.1 nearer the start than its board, so the letter stands out from the face instead
        // of being buried in it.
        l.Look("DeckSignP", Engine.Rendering.Mesh.Cube, new Vector3(0f, 5.6f, -12f), new Vector3(1.2f, 2f, 0.15f), WhitePlaster);
        // Repeats the deck's centre and size, so it must move with the deck.
        l.Look("Shade", Engine.Rendering.Mesh.Cube, new Vector3(-5f, 0.02f, -4f), new Vector3(24f, 0.02f, 16f), Mat("#3a3c40", SurfaceKind.Asphalt));
        for (var x = -14f; x < 6f; x += 5f) l.Patch(x, 10f, 0.15f, 4f, RoadPaint);
        // Vehicle takes no height, so the cars here stand on the ground; this one and the next are
        // under the deck, whose underside is at 3.1.
        l.Vehicle(-12f, -6f, true, 4.2f, CarRed, CarGlass);
        l.Vehicle(-2f, 0f, true, 4.2f, CarBlue, CarGlass);
        l.Vehicle(12f, 12f, false, 4.2f, CarBlue, CarGlass);
        l.Vehicle(14f, -6f, true, 6f, Mat("#e0e0e0", SurfaceKind.PaintedMetal), CarGlass);
        l.Building(0f, 26f, 26f, 8f, 12f, GreyConcrete, DarkRoof, Sides.South, windows: CityGlass);
        l.Look("Sign", Engine.Rendering.Mesh.Cube, new Vector3(0f, 9f, 21.8f), new Vector3(4f, 4f, 0.2f), Mat("#2f6fd0", SurfaceKind.PaintedMetal));
        l.Look("SignP", Engine.Rendering.Mesh.Cube, new Vector3(0f, 9f, 21.7f), new Vector3(1.6f, 2.6f, 0.2f), WhitePlaster);
    })
    { Kit = new(StartStyle.Crates, -1f) };

    /// <summary>A concrete frame going up under a tower crane, with sand, gravel and pipes about.</summary>
    private static readonly LevelSite ConstructionSite = new("Building site", -8f, l =>
    {
        l.Patch(0f, 0f, 42f, 76f, Mat("#a39a88", SurfaceKind.Gravel));
        l.Platform(7f, 4f, 16f, 12f, 3.5f, GreyConcrete, Steel, Sides.West, onPosts: true);
        // Platform posts start from the ground, so these are 6.7 tall and pass through the lower
        // deck. With no ladder or stairs, all four edges get a parapet.
        l.Platform(7f, 4f, 8f, 6f, 7f, GreyConcrete, Steel, Sides.None, onPosts: true);
        l.Round("CraneMast", -6f, 22f, 0.7f, 20f, Steel);
        l.Look("Jib", Engine.Rendering.Mesh.Cube, new Vector3(0f, 20f, 22f), new Vector3(22f, 0.8f, 0.8f), Steel);
        l.Look("Counterweight", Engine.Rendering.Mesh.Cube, new Vector3(-14f, 19.3f, 22f), new Vector3(3f, 1.6f, 1.4f), GreyConcrete);
        l.Look("Cab", Engine.Rendering.Mesh.Cube, new Vector3(-6f, 18.8f, 21f), new Vector3(1.6f, 1.6f, 1.6f), Mat("#d0d4d8", SurfaceKind.PaintedMetal));
        l.Look("Hook", Engine.Rendering.Mesh.Cube, new Vector3(6f, 12f, 22f), new Vector3(0.06f, 15f, 0.06f), Mat("#222222", SurfaceKind.Metal));
        l.Solid("Sand", -12f, 6f, 5f, 4f, 1.4f, Mat("#c9a66b", SurfaceKind.Sand));
        // The site's spoil heap, in the way from the gate: round it or over the top.
        l.Solid("Spoil", -8f, -17f, 9f, 5f, 2.6f, Mat("#b08a5a", SurfaceKind.Sand));
        // Only rounds off the heap to the eye: the collider is still the flat-topped box below,
        // 2.6 high.
        l.Look("SpoilTop", Engine.Rendering.Mesh.Sphere, new Vector3(-8f, 2.6f, -17f), new Vector3(8.6f, 2.4f, 4.6f), Mat("#b08a5a", SurfaceKind.Sand));
        l.Solid("Pipes", -4f, -6f, 6f, 1.6f, 1.5f, GreyConcrete);
        l.Solid("Bricks", 14f, 18f, 2.4f, 2.4f, 1.6f, Brick);
        l.Vehicle(-14f, 20f, true, 6f, Steel, CarGlass);
    })
    { Kit = new(StartStyle.Pallets) };

    /// <summary>Two brick warehouses either side of a yard, a loading dock and a train of wagons.</summary>
    private static readonly LevelSite WarehouseRow = new("Warehouse row", 0f, l =>
    {
        l.Building(-12f, 6f, 14f, 30f, 7f, Brick, DarkRoof, Sides.East | Sides.North | Sides.South, windows: CityGlass, doorWidth: 3.5f);
        l.Building(12f, -2f, 14f, 24f, 6f, Brick, DarkRoof, Sides.West | Sides.North, windows: CityGlass, doorWidth: 3.5f);
        // Five steps lead down from x 5 to 2.75, leaving about 1.4 m beside the wagons, whose
        // sides are at x 1.3.
        l.Platform(12f, 16f, 14f, 5f, 1.2f, GreyConcrete, Steel, Sides.None, Sides.West);
        l.Patch(0f, 0f, 1.5f, 78f, Gravel);
        // Wagons at z -8, 1, 10, 19 and 28 are 8 long, so the gaps for crossing the yard are 1 m.
        // The test is strict, so the one at 10 takes the second colour.
        for (var z = -8f; z < 32f; z += 9f) l.Solid("Wagon", 0f, z, 2.6f, 8f, 2.8f, Mat(z > 10f ? "#6a3b2c" : "#3d4f3a", SurfaceKind.PaintedMetal), 0.5f);
        // With no door or open side, its whole footprint is taken and nothing is placed inside.
        l.Building(0f, 36f, 30f, 4f, 10f, Brick, DarkRoof, Sides.None, windows: CityGlass);
    })
    { Kit = new(StartStyle.Rack, -1f) };

    /// <summary>A walled embassy: a gate in a brick wall, the white residence behind, guard posts outside.</summary>
    private static readonly LevelSite Embassy = new("Embassy", 0f, l =>
    {
        // Takes only its walls, which lets the residence and flagpole stand within. Both gates are
        // centred on x 0, in line with the residence's doors, so there is a straight way through.
        l.Building(0f, 6f, 34f, 40f, 4.5f, Brick, null, Sides.South | Sides.North, doorWidth: 5f);
        l.Look("Coping", Engine.Rendering.Mesh.Cube, new Vector3(0f, 4.6f, -14f), new Vector3(34.4f, 0.3f, 0.6f), WhitePlaster);
        l.Patch(0f, 6f, 33f, 39f, Lawn);
        // Lifted above the lawn at 0.012, and as wide as the 5 m gate it leads from.
        l.Patch(0f, -4f, 5f, 20f, Gravel, 0.025f);
        // The drive up to the gate, fresh and dark.
        l.Patch(0f, -29f, 14f, 30f, Mat("#3f4246", SurfaceKind.Asphalt));
        l.Building(0f, 14f, 16f, 12f, 8f, WhitePlaster, DarkRoof, Sides.South | Sides.North, windows: CityGlass);
        l.Look("Portico", Engine.Rendering.Mesh.Cube, new Vector3(0f, 5.5f, 7.4f), new Vector3(8f, 0.5f, 1.2f), WhitePlaster);
        // At 5.3 tall, the pillars run 0.05 into the portico, whose underside is at 5.25, and they
        // stand clear of the 2.4 wide door.
        l.Round("Pillar", -3f, 7.4f, 0.3f, 5.3f, WhitePlaster);
        l.Round("Pillar", 3f, 7.4f, 0.3f, 5.3f, WhitePlaster);
        l.Round("Flagpole", 6f, -6f, 0.1f, 10f, Mat("#cfcfcf", SurfaceKind.Metal));
        l.Look("Flag", Engine.Rendering.Mesh.Cube, new Vector3(7.2f, 9.2f, -6f), new Vector3(2.2f, 1.3f, 0.05f), Mat("#1f4fa0", SurfaceKind.Cloth));
        l.Platform(-14f, -20f, 3f, 3f, 4f, Brick, Brick, Sides.South);
        l.Platform(14f, -20f, 3f, 3f, 4f, Brick, Brick, Sides.South);
        // Wider than the gate 4 m behind it, so a straight run from the start is blocked and the
        // way in goes round an end.
        l.Solid("Barrier", 0f, -18f, 6f, 0.8f, 0.9f, Mat("#d9534f", SurfaceKind.PaintedMetal));
    })
    { Kit = new(StartStyle.Sandbags) };
}
