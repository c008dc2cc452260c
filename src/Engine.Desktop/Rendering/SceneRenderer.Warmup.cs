using Engine.Rendering;

namespace Engine.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    /// <summary>The material kinds (<see cref="KindOf"/>) whose programs are built, for the preset in force.</summary>
    private uint prepared;

    /// <summary>
    /// The first time a kind of material is met (in practice, the first frame of a level), builds all its
    /// programs at once: both lighting paths with every light count. Lights coming into view later then
    /// cost no compile and no allocation mid-fight.
    /// </summary>
    private void Prepare(Material m)
    {
        var kind = KindOf(m);
        if ((prepared & (1u << kind)) != 0) return;
        prepared |= 1u << kind;
        if (m.Unlit)
        {
            shader.Prepare(VariantOf(m, Lighting.Unlit, out _));
            return;
        }
        shader.Prepare(VariantOf(m, Lighting.PerVertex, out _));
        shader.Prepare(VariantOf(m, Lighting.PerPixel, out _));
    }

    /// <summary>What of a material, and of this camera's shadowing, picks its programs: five bits.</summary>
    private int KindOf(Material m)
    {
        var v = VariantOf(m, m.Unlit ? Lighting.Unlit : Lighting.PerPixel, out _);
        return (m.Unlit ? 1 : 0) | (v.Textured ? 2 : 0) | (v.Surface ? 4 : 0) | (v.Rim ? 8 : 0) | (v.ShadowTaps > 0 ? 16 : 0);
    }

    /// <summary>The program variant that draws a material lit this way (the light count is filled in at use).</summary>
    private LitVariant VariantOf(Material m, Lighting lighting, out int cell)
    {
        var lit = lighting != Lighting.Unlit;
        cell = m.Texture == null && surfaces.Ready ? SurfaceAtlas.CellOf(m.Surface) : -1;
        var rim = lit && (m.Rim.R > 0f || m.Rim.G > 0f || m.Rim.B > 0f);
        return new LitVariant(lighting, 0, m.Texture != null, cell >= 0, lit && shadowed ? preset.ShadowTaps : 0, lit && preset.AmbientOcclusion, rim);
    }
}
