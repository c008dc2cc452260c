/*
 * Checks the painted surface texture: where each kind's cell lies, how its tile looks and how its
 * border wraps. The whole atlas is painted once and shared by the tests that read texels, while
 * the look of a tile is measured on a fresh float buffer. Plain has no cell, so the per-kind tests
 * leave it out.
 */
using Engine.Desktop.Rendering;
using Engine.Rendering;

namespace Engine.Desktop.Tests.Rendering;

public class SurfaceAtlasTests
{
    private static readonly byte[] Atlas = SurfaceAtlas.Paint();

    public static TheoryData<SurfaceKind> Kinds()
    {
        var data = new TheoryData<SurfaceKind>();
        foreach (var k in Enum.GetValues<SurfaceKind>())
            if (k != SurfaceKind.Plain) data.Add(k);
        return data;
    }

    [Fact]
    public void EveryKindButPlain_HasACellOfItsOwn_InsideTheAtlas()
    {
        var cells = new HashSet<int>();
        foreach (var k in Enum.GetValues<SurfaceKind>())
        {
            var c = SurfaceAtlas.CellOf(k);
            // Add returns false for a cell already taken, so two kinds sharing one fail here as
            // surely as an index outside the square grid.
            if (k == SurfaceKind.Plain) Assert.Equal(-1, c);
            else Assert.True(c >= 0 && c < SurfaceAtlas.Columns * SurfaceAtlas.Columns && cells.Add(c), $"{k}: cell {c}");
        }
        Assert.Equal(-1, SurfaceAtlas.CellOf((SurfaceKind)99));
    }

    /// <summary>Detail around 1 keeps a material's colour: a kind that drifted far would repaint every surface of it.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachTile_KeepsTheMaterialsColourOnAverage_AndHasDetail(SurfaceKind kind)
    {
        // Three floats per texel, one for each colour channel.
        var tile = new float[SurfaceAtlas.Tile * SurfaceAtlas.Tile * 3];
        SurfaceAtlas.PaintTile(kind, tile);
        double sum = 0, squares = 0;
        foreach (var v in tile) { sum += v; squares += v * v; }
        var mean = sum / tile.Length;
        // Standard deviation, as the root of the mean square less the squared mean; a tile of one
        // value gives about 0.
        var spread = Math.Sqrt(squares / tile.Length - mean * mean);
        Assert.InRange(mean, 0.85, 1.15);
        Assert.True(spread > 0.01, $"{kind} is flat ({spread:F3})");
    }

    /// <summary>The border around each tile repeats its opposite edge, so filtering and mip levels wrap instead of bleeding.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachCellsBorder_ContinuesTheTileFromTheOppositeEdge(SurfaceKind kind)
    {
        var cell = SurfaceAtlas.CellOf(kind);
        // Cells are numbered row by row: the remainder gives the column and the quotient the row.
        // With 4 columns, cell 6 would be column 2, row 1. Adding the border moves from the cell's
        // corner to the tile's first texel.
        var x0 = cell % SurfaceAtlas.Columns * SurfaceAtlas.Cell + SurfaceAtlas.Border;
        var y0 = cell / SurfaceAtlas.Columns * SurfaceAtlas.Cell + SurfaceAtlas.Border;
        // Checking every seventh texel along the edge keeps the test quick.
        for (var i = 0; i < SurfaceAtlas.Tile; i += 7)
        {
            // One texel left of the tile is its last column; one below, its top row.
            Assert.Equal(Texel(x0 + SurfaceAtlas.Tile - 1, y0 + i), Texel(x0 - 1, y0 + i));
            Assert.Equal(Texel(x0 + i, y0 + SurfaceAtlas.Tile - 1), Texel(x0 + i, y0 - 1));
        }
    }

    [Fact]
    public void Painting_IsTheSameEveryTime() => Assert.Equal(Atlas, SurfaceAtlas.Paint());

    private static (byte, byte, byte) Texel(int x, int y)
    {
        // The atlas stores four bytes per texel, row after row; the fourth is not compared.
        var i = (y * SurfaceAtlas.Size + x) * 4;
        return (Atlas[i], Atlas[i + 1], Atlas[i + 2]);
    }
}
