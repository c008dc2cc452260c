/*
 * Checks FillRows against the same area painted pixel by pixel, and its refusal of bad row ranges.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void FillRows_PaintsOnlyThoseRows_InTheSameBytesAsSetPixel()
    {
        var colour = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        var filled = new Texture2D(3, 4);
        // The end row is exclusive: rows 1 and 2 are filled, while 0 and 3 stay untouched and are
        // compared too.
        filled.FillRows(1, 3, colour);
        var painted = new Texture2D(3, 4);
        for (var y = 1; y < 3; y++)
            for (var x = 0; x < 3; x++) painted.SetPixel(x, y, colour);
        Assert.Equal(painted.Pixels, filled.Pixels);
    }

    /// <summary>
    /// A negative start, an end past the 4 rows, and a start after the end.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0, 5)]
    [InlineData(3, 2)]
    public void FillRows_OutsideTheTexture_IsRefused(int from, int to) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(3, 4).FillRows(from, to, Color.White));
}
