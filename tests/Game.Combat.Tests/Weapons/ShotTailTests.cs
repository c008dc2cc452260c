using System.Numerics;
using Game.Weapons;
using TestKit;

namespace Game.Combat.Tests.Weapons;

/// <summary>A shot's tail follows the level over the gun: a roof within reach, not a figure passing over.</summary>
public sealed class ShotTailTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    [Theory]
    [InlineData(4f, -1, true)] // a ceiling
    [InlineData(11f, -1, true)] // a high hall's roof
    [InlineData(20f, -1, false)] // far overhead: the open
    [InlineData(4f, GameLayers.Enemy, false)] // a figure on a ledge above
    public void A_point_is_roofed_by_level_geometry_within_reach(float height, int layer, bool roofed)
    {
        var roof = RigFixture.Solid(w, new Vector3(0f, height, 0f), new Vector3(6f, 0.4f, 6f))!;
        if (layer >= 0) roof.gameObject.Layer = layer;
        w.StepSeconds(0.1f);

        Assert.Equal(roofed, WeaponBase.Roofed(new Vector3(0f, 1.6f, 0f)));
        Assert.False(WeaponBase.Roofed(new Vector3(10f, 1.6f, 0f)));
    }
}
