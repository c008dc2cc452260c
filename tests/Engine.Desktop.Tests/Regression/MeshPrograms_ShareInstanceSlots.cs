using Engine.Desktop.Rendering;

namespace Engine.Desktop.Tests.Regression;

/// <summary>
/// The shadow map's program once took the attribute slots of the texture coordinates and normals for its
/// per-instance matrix; Raylib keeps those bindings in each mesh's vertex array, so every caster then read
/// its normals from the last instance buffer and point lights stopped lighting it.
/// </summary>
public sealed class MeshPrograms_ShareInstanceSlots
{
    [Theory]
    [InlineData((int)Lighting.PerVertex, 0)]
    [InlineData((int)Lighting.PerVertex, 4)]
    [InlineData((int)Lighting.PerPixel, 0)]
    [InlineData((int)Lighting.PerPixel, 9)]
    [InlineData((int)Lighting.Unlit, 0)]
    public void Lit_and_depth_programs_read_the_instance_matrix_from_one_explicit_slot(int lighting, int taps)
    {
        var lit = LitSource.VertexOf(new LitVariant((Lighting)lighting, 2, false, true, taps, true, false));
        Assert.Equal(LitSource.InstanceInput, InstanceLine(lit));
        Assert.Equal(LitSource.InstanceInput, InstanceLine(ShadowMap.DepthVertex));
        Assert.StartsWith("layout(location = ", LitSource.InstanceInput);
    }

    private static string InstanceLine(string source) =>
        Assert.Single(source.Split('\n'), l => l.Contains("mat4 instanceTransform;")).Trim();
}
