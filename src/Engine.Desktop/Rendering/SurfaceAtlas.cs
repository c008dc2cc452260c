/*
 * Paints the atlas on the processor, from formulas and seeded noise. For each kind with a cell,
 * Paint has PaintTile fill a shared float buffer through Texel, then copies it into the cell with
 * wrapped coordinates, which yields the border, and converts it to bytes. Seeds depend only on the
 * kind. A new kind needs a free cell among the 16, a pattern in Texel and, unless 2 metres suits
 * it, a size in TileMetres.
 */
using Engine.Rendering;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The surface textures, painted in code and laid out as one atlas of 4×4 cells, one per surface kind.
/// Each cell holds a tile that repeats seamlessly, framed by a border copied from its opposite edges, so
/// filtering and the smaller mip levels never bleed one kind into the next. Texels are detail around
/// 1.0 stored halved (128 is "as the material's colour"), so a surface keeps its colour and gains texture.
/// </summary>
internal static class SurfaceAtlas
{
    public const int Tile = 128;
    /// <summary>
    /// The border halves with each mip level: 16 texels are down to 1 at level 4, where a whole
    /// cell is 10 texels wide.
    /// </summary>
    public const int Border = 16;
    /// <summary>
    /// 128 + 2 × 16 = 160 texels, which makes the atlas 640 on a side.
    /// </summary>
    public const int Cell = Tile + 2 * Border;
    public const int Columns = 4;
    public const int Size = Cell * Columns;

    /// <summary>Metres one tile covers, by kind: bricks and cloth are small, ground and plaster broad.</summary>
    public static float TileMetres(SurfaceKind kind) => kind switch
    {
        SurfaceKind.Brick => 1.2f,
        SurfaceKind.Plaster => 2.5f,
        SurfaceKind.Asphalt or SurfaceKind.Sand => 3f,
        SurfaceKind.Rock => 2.5f,
        SurfaceKind.Gravel or SurfaceKind.Metal or SurfaceKind.PaintedWood => 1.5f,
        SurfaceKind.Wood => 1.2f,
        SurfaceKind.Cloth => 0.6f,
        SurfaceKind.Camouflage => 0.9f,
        SurfaceKind.Skin => 1f,
        _ => 2f,
    };

    /// <summary>The cell of a kind (Plain has none and gives −1).</summary>
    public static int CellOf(SurfaceKind kind) => kind == SurfaceKind.Plain || !Enum.IsDefined(kind) ? -1 : (int)kind - 1;

    /// <summary>The whole atlas, RGBA rows from the bottom.</summary>
    public static byte[] Paint()
    {
        var pixels = new byte[Size * Size * 4];
        // One buffer serves all kinds, as PaintTile overwrites the whole of it each time.
        var tile = new float[Tile * Tile * 3];
        foreach (var kind in Enum.GetValues<SurfaceKind>())
        {
            var cell = CellOf(kind);
            if (cell < 0) continue;
            PaintTile(kind, tile);
            // Cells fill row by row from the start of the array: cell 5 is column 1, row 1, so it
            // begins at (160, 160).
            var x0 = cell % Columns * Cell;
            var y0 = cell / Columns * Cell;
            for (var y = 0; y < Cell; y++)
                for (var x = 0; x < Cell; x++)
                {
                    // Shifting by the border before wrapping copies the opposite edge: x = 0 reads
                    // tile column 112, x = 16 reads column 0, and x = 144 reads column 0 again.
                    var src = (Wrap(y - Border) * Tile + Wrap(x - Border)) * 3;
                    var dst = ((y0 + y) * Size + x0 + x) * 4;
                    // Neutral 1.0 becomes 127.5 + 0.5 = 128. The added half rounds instead of
                    // truncating, and detail of 2.0 or more clamps to 255.
                    for (var c = 0; c < 3; c++) pixels[dst + c] = (byte)Math.Clamp(tile[src + c] * 127.5f + 0.5f, 0f, 255f);
                    pixels[dst + 3] = 255;
                }
        }
        return pixels;
    }

    /// <summary>
    /// The remainder keeps the sign in C#, so -16 % 128 is -16; adding Tile and wrapping again
    /// gives 112.
    /// </summary>
    private static int Wrap(int i) => ((i % Tile) + Tile) % Tile;

    /// <summary>One tile of a kind as RGB detail around 1.</summary>
    public static void PaintTile(SurfaceKind kind, float[] rgb)
    {
        // Kinds sit 7919 seeds apart, so the small offsets added in Texel, up to 9, do not run
        // into another kind's seeds.
        var seed = (int)kind * 7919;
        for (var y = 0; y < Tile; y++)
            for (var x = 0; x < Tile; x++)
            {
                // Stays below 1 (at most 127/128), so casts such as (int)(v * rows) never reach
                // the row count.
                var u = x / (float)Tile;
                var v = y / (float)Tile;
                var (r, g, b) = Texel(kind, u, v, seed);
                var i = (y * Tile + x) * 3;
                rgb[i] = r;
                rgb[i + 1] = g;
                rgb[i + 2] = b;
            }
    }

    private static (float, float, float) Texel(SurfaceKind kind, float u, float v, int seed)
    {
        var n = Noise.Fbm(u, v, 4, 4, seed);
        switch (kind)
        {
            case SurfaceKind.Concrete:
            {
                var k = 0.9f + 0.2f * n + 0.08f * Noise.Value(u, v, 64, seed + 1) - Seam(u, v, 0.5f, 0.012f) * 0.22f;
                return (k, k, k);
            }
            case SurfaceKind.Brick:
            {
                const int rows = 8, perRow = 4;
                var row = (int)(v * rows);
                // Odd rows shift by half a brick. The row count is even, so the alternation
                // carries on across the tile's top edge.
                var bu = u * perRow + (row % 2) * 0.5f;
                var col = (int)MathF.Floor(bu);
                var fu = bu - col;
                var fv = v * rows - row;
                // Brick tiles cover 1.2 m, so a brick is 0.3 by 0.15 m and both thresholds come to
                // a 1.5 cm joint.
                var mortar = fu < 0.05f || fv < 0.1f;
                if (mortar) { var m = 1.3f + 0.1f * n; return (m, m, m * 0.97f); }
                // In shifted rows the brick at the right edge is column 4, which wraps to 0 and so
                // shares its shade with the half at the left edge.
                var face = 0.82f + 0.3f * Noise.Hash(Wrapped(col, perRow), row, seed) + 0.12f * n;
                return (face * 1.04f, face, face * 0.96f);
            }
            case SurfaceKind.Plaster:
            {
                var k = 0.95f + 0.1f * n + 0.05f * Noise.Value(u, v, 32, seed + 3);
                return (k, k, k * 0.98f);
            }
            case SurfaceKind.Asphalt:
            {
                var k = 0.85f + 0.12f * n + 0.22f * (Noise.Value(u, v, 64, seed + 2) - 0.5f);
                return (k, k, k);
            }
            case SurfaceKind.Sand:
            {
                // Twelve whole waves fit the tile, so ripples meet at the edge; over 3 m they lie
                // about 25 cm apart.
                var ripple = 0.06f * MathF.Sin((v * 12f + n * 1.5f) * MathF.Tau);
                var k = 0.95f + 0.12f * n + ripple + 0.06f * (Noise.Value(u, v, 64, seed + 2) - 0.5f);
                return (k * 1.02f, k, k * 0.96f);
            }
            case SurfaceKind.Rock:
            {
                // Peaks at 1 where the noise crosses 0.5, and the sixth power below narrows that
                // to thin dark veins: noise 0.6 gives ridge 0.8, then about 0.26.
                var ridge = 1f - MathF.Abs(Noise.Fbm(u, v, 3, 3, seed + 5) * 2f - 1f);
                var k = 0.72f + 0.45f * n - 0.25f * MathF.Pow(ridge, 6f);
                return (k, k * 0.98f, k * 0.95f);
            }
            case SurfaceKind.Grass:
            {
                var blades = Noise.Value(u * 1.0f, v, 64, seed + 2);
                var k = 0.8f + 0.3f * n + 0.25f * (blades - 0.5f);
                var dry = Noise.Fbm(u, v, 2, 2, seed + 9);
                return (k * (0.92f + 0.2f * dry), k * 1.05f, k * 0.85f);
            }
            case SurfaceKind.Gravel:
            {
                var stones = Noise.Value(u, v, 32, seed + 2);
                var k = 0.7f + 0.55f * stones * stones + 0.1f * n;
                return (k, k * 0.98f, k * 0.95f);
            }
            case SurfaceKind.Metal:
            {
                // Reading u at an eighth of its rate stretches the noise into streaks along u.
                var brushed = Noise.Value(u * 0.125f, v, 64, seed + 2);
                var k = 0.9f + 0.1f * brushed + 0.08f * n - Seam(u, v, 1f, 0.01f) * 0.2f;
                return (k, k, k * 1.02f);
            }
            case SurfaceKind.PaintedMetal:
            {
                // A hard threshold, not a blend, gives the chips sharp edges.
                var chip = Noise.Fbm(u, v, 8, 3, seed + 4) > 0.72f ? 0.25f : 0f;
                var k = 0.96f + 0.06f * n + chip - Seam(u, v, 0.5f, 0.01f) * 0.25f;
                return (k, k, k);
            }
            case SurfaceKind.Wood:
            case SurfaceKind.PaintedWood:
            {
                const int planks = 4;
                var plank = (int)(v * planks);
                var fv = v * planks - plank;
                var painted = kind == SurfaceKind.PaintedWood;
                var grain = MathF.Sin((fv * 3f + Noise.Fbm(u, v, 2, 3, seed + plank) * 4f + u * 0.5f) * MathF.Tau * 3f);
                // Bare planks each get their own shade from a hash; painted ones share a single
                // base and show a fainter grain.
                var k = (painted ? 0.97f : 0.88f + 0.18f * Noise.Hash(plank, 0, seed)) + grain * (painted ? 0.025f : 0.08f) + 0.06f * n;
                // A plank is 32 texels high, so the darkened gap takes its first two rows (0 and
                // 1/32 are under 0.04).
                if (fv < 0.04f) k *= 0.6f;
                return painted ? (k, k, k) : (k * 1.04f, k, k * 0.92f);
            }
            case SurfaceKind.Cloth:
            {
                // Checks are two texels wide, and 64 of them, an even number, keep the pattern
                // alternating across the tile's edge.
                var weave = ((int)(u * 64) + (int)(v * 64)) % 2 == 0 ? 0.05f : -0.05f;
                var k = 0.92f + 0.16f * n + weave;
                return (k, k, k);
            }
            case SurfaceKind.Camouflage:
            {
                var blob = Noise.Fbm(u, v, 3, 3, seed + 6);
                var blob2 = Noise.Fbm(u, v, 4, 3, seed + 8);
                // Tested first, so dark patches win where both blobs overlap.
                if (blob > 0.58f) return (0.6f, 0.62f, 0.55f);
                if (blob2 > 0.6f) return (1.3f, 1.25f, 1.1f);
                var k = 1f + 0.06f * n;
                return (k, k, k);
            }
            case SurfaceKind.Skin:
            {
                var k = 0.98f + 0.06f * n;
                return (k, k * 0.98f, k * 0.97f);
            }
            default:
            {
                var k = 1f + 0.06f * (Noise.Value(u * 0.25f, v, 16, seed) - 0.5f);
                return (k, k, k);
            }
        }
    }

    private static int Wrapped(int i, int period) => ((i % period) + period) % period;

    /// <summary>1 on the joints of a grid of panels <paramref name="panel"/> tiles wide, 0 elsewhere.</summary>
    private static float Seam(float u, float v, float panel, float width)
    {
        // Position within the panel, from 0 to 1; the joint lies along its low edges. A panel must
        // divide 1 evenly for joints to repeat with the tile. At 0.5, texels are 1/64 of a panel
        // apart, so a width of 0.012 marks a single texel.
        var fu = u / panel - MathF.Floor(u / panel);
        var fv = v / panel - MathF.Floor(v / panel);
        return fu < width || fv < width ? 1f : 0f;
    }
}
