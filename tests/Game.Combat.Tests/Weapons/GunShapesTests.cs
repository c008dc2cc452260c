using Engine.Rendering;
using Game.Content.Weapons;

namespace Game.Combat.Tests.Weapons;

/// <summary>The frame's detailed parts stand in for cubes: the aiming pose is fitted to their bounds.</summary>
public sealed class GunShapesTests
{
    public static TheoryData<string> Shapes => new() { "receiver", "grip", "magazine", "rail" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_shape_fills_the_unit_box_exactly_with_more_detail_than_a_cube(string name)
    {
        var mesh = name switch
        {
            "receiver" => GunShapes.Receiver,
            "grip" => GunShapes.Grip,
            "magazine" => GunShapes.Magazine,
            _ => GunShapes.Rail,
        };

        Assert.Equal(Mesh.Cube.BoundsMin, mesh.BoundsMin);
        Assert.Equal(Mesh.Cube.BoundsMax, mesh.BoundsMax);
        // More than a cube's detail, every normal a unit length.
        Assert.True(mesh.TriangleCount > Mesh.Cube.TriangleCount * 3);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }
}
