namespace Engine.Rendering;

/// <summary>
/// Scene-wide look: ambient light, fog, the sky (gradient, clouds, a distant skyline; the sun or moon is
/// drawn where the strongest directional light comes from) and the colour grade after tone mapping.
/// Each scene sets its own when it is built.
/// </summary>
public static class RenderSettings
{
    public static readonly Color DefaultAmbient = new(0.35f, 0.37f, 0.42f);
    public static readonly Color DefaultFog = new(0.62f, 0.68f, 0.75f);
    public static readonly Color DefaultSkyTop = new(0.28f, 0.45f, 0.72f);
    public static readonly Color DefaultSkyBottom = new(0.72f, 0.78f, 0.84f);

    public static Color AmbientColor { get; set; } = DefaultAmbient;
    public static Color FogColor { get; set; } = DefaultFog;

    /// <summary>Exponential-squared fog density per world unit; 0 switches fog off.</summary>
    public static float FogDensity { get; set; } = 0.01f;

    public static Color SkyTop { get; set; } = DefaultSkyTop;
    public static Color SkyBottom { get; set; } = DefaultSkyBottom;

    /// <summary>Share of the sky covered by cloud, 0 to 1.</summary>
    public static float CloudCover { get; set; } = 0.35f;

    /// <summary>Colour of the far skyline's silhouette along the horizon; fully clear draws none.</summary>
    public static Color Skyline { get; set; } = Color.Clear;

    /// <summary>Light is multiplied by this before tone mapping: above 1 brightens a dark scene.</summary>
    public static float Exposure { get; set; } = 1f;

    /// <summary>The mode's colour grade: multiplies the tone-mapped picture (white leaves it as it is).</summary>
    public static Color Grade { get; set; } = Color.White;

    /// <summary>1 keeps colours as lit, below 1 greys them, above 1 strengthens them.</summary>
    public static float Saturation { get; set; } = 1f;

    /// <summary>Back to the defaults, for a scene that sets nothing of its own.</summary>
    public static void Reset()
    {
        AmbientColor = DefaultAmbient;
        FogColor = DefaultFog;
        FogDensity = 0.01f;
        SkyTop = DefaultSkyTop;
        SkyBottom = DefaultSkyBottom;
        CloudCover = 0.35f;
        Skyline = Color.Clear;
        Exposure = 1f;
        Grade = Color.White;
        Saturation = 1f;
    }

    /// <summary>Share of a surface's own colour left after fog at that distance (1 = no fog).</summary>
    public static float FogFactor(float distance)
    {
        var d = FogDensity * distance;
        return MathF.Exp(-d * d);
    }
}
