namespace Engine.Desktop.Rendering;

/// <summary>What one compiled program of the lighting shader does; each distinct value is its own program.</summary>
internal readonly record struct LitVariant(Lighting Lighting, int Points, bool Textured, bool Surface, int ShadowTaps, bool AmbientOcclusion, bool Rim)
{
    /// <summary>A small whole number unique to the variant, to find its program without hashing a struct.</summary>
    public int Key =>
        (int)Lighting | Points << 2 | (Textured ? 1 << 6 : 0) | (Surface ? 1 << 7 : 0) | ShadowTaps << 8 | (AmbientOcclusion ? 1 << 13 : 0) | (Rim ? 1 << 14 : 0);
}
