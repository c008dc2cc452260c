using Engine.Platform;

namespace Engine.Desktop.Rendering;

/// <summary>
/// What one graphics preset spends: the sun's shadow map (size, filter taps, reach, how many frames one
/// drawing of it serves), the ambient-occlusion
/// term, multisampled edges, the share of particles drawn, how far meshes are drawn, and the render scale
/// used when the player leaves it to the preset.
/// </summary>
internal readonly record struct QualityPreset(
    GraphicsQuality Quality,
    int ShadowSize,
    int ShadowTaps,
    float ShadowReach,
    int ShadowInterval,
    bool AmbientOcclusion,
    bool Multisample,
    float ParticleShare,
    float DrawDistance,
    float Scale)
{
    /// <summary>Pixels a software renderer fills per frame at 60 fps with room to spare: a 960×540 view.</summary>
    public const float SoftwarePixelBudget = 960f * 540f;

    // Every preset filters its shadow edges (a single tap leaves stair steps a texel high): four
    // hardware-filtered taps on LOW, nine on MEDIUM, sixteen on HIGH.
    public static readonly QualityPreset Low = new(GraphicsQuality.Low, 1024, 4, 28f, 2, false, false, 0.5f, 120f, 1f);
    public static readonly QualityPreset Medium = new(GraphicsQuality.Medium, 2048, 9, 40f, 2, true, false, 0.75f, 160f, 1f);
    public static readonly QualityPreset High = new(GraphicsQuality.High, 2048, 16, 55f, 1, true, true, 1f, 300f, 1f);

    /// <summary>The preset for a choice; Auto is Low on a software renderer and High on a GPU.</summary>
    public static QualityPreset For(GraphicsQuality quality, bool software) => quality switch
    {
        GraphicsQuality.Low => Low,
        GraphicsQuality.Medium => Medium,
        GraphicsQuality.High => High,
        _ => software ? Low : High,
    };

    /// <summary>
    /// The render scale for a window: the player's choice, else 1 on a GPU; on a software renderer the
    /// preset's own scale shrunk so the 3D view fills at most <see cref="SoftwarePixelBudget"/> pixels.
    /// </summary>
    public float ScaleFor(float chosen, bool software, int width, int height)
    {
        if (chosen > 0f) return Math.Clamp(chosen, DeviceSettings.MinRenderScale, DeviceSettings.MaxRenderScale);
        if (!software) return Scale;
        var fit = MathF.Sqrt(SoftwarePixelBudget / MathF.Max(1f, (float)width * height));
        return Math.Clamp(MathF.Min(Scale, fit), DeviceSettings.MinRenderScale, DeviceSettings.MaxRenderScale);
    }
}
