using System.Numerics;
using Engine.Desktop.Rendering;
using Engine.Rendering;
using TestKit;

namespace Engine.Desktop.Tests.Rendering;

public class LightSetTests
{
    /// <summary>A lamp of range 10 at the origin (bit 0) and a spot of range 4 at x = 20 (bit 1).</summary>
    [Theory]
    [InlineData(3f, 0.5f, 0b01, false)] // small, inside the lamp's reach: per vertex
    [InlineData(10.4f, 0.5f, 0b01, false)] // only its rim reaches in
    [InlineData(11f, 0.5f, 0b00, false)] // out of every reach
    [InlineData(3f, 2.5f, 0b01, true)] // large beside the lamp's pool
    [InlineData(18f, 1f, 0b10, true)] // small, but large beside the short spot
    [InlineData(40f, 5f, 0b00, true)] // a floor or wall far from every light still takes its fog per pixel
    [InlineData(10f, 12f, 0b11, true)]
    public void Object_TakesTheLightsThatReachItPerVertexUnlessLarge(float x, float radius, int mask, bool perPixel)
    {
        using var w = new TestWorld();
        var lamp = w.Create("lamp").AddComponent<Light>(l => { l.Type = LightType.Point; l.Range = 10f; l.Intensity = 1f; });
        var spot = w.Create("spot").AddComponent<Light>(l => { l.Type = LightType.Spot; l.Range = 4f; l.Intensity = 1f; });
        spot.transform.Position = new Vector3(20f, 0f, 0f);
        var set = new LightSet();
        set.Gather([lamp, spot], Vector3.Zero);

        var reaching = set.Reaching(new Vector3(x, 0f, 0f), radius, out var pixel);

        Assert.Equal((mask, perPixel), ((int)reaching, pixel));
    }

    [Fact]
    public void The_strongest_directional_light_comes_first_because_it_casts_the_shadows()
    {
        using var w = new TestWorld();
        var fill = w.Create("fill").AddComponent<Light>(l => { l.Type = LightType.Directional; l.Intensity = 0.3f; });
        var sun = w.Create("sun").AddComponent<Light>(l => { l.Type = LightType.Directional; l.Intensity = 1.2f; });
        var set = new LightSet();
        set.Gather([fill, sun], Vector3.Zero);

        Assert.Equal((2, 1.2f, 0.3f), (set.DirectionalCount, set.DirColor[0].X, set.DirColor[1].X));
    }
}
