namespace Engine.Rendering;

/// <summary>Scene-wide look: ambient light, fog and the sky gradient. Each scene sets its own when it is built.</summary>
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

    /// <summary>Back to the defaults, for a scene that sets nothing of its own.</summary>
    public static void Reset()
    {
        AmbientColor = DefaultAmbient;
        FogColor = DefaultFog;
        FogDensity = 0.01f;
        SkyTop = DefaultSkyTop;
        SkyBottom = DefaultSkyBottom;
    }

    /// <summary>Share of a surface's own colour left after fog at that distance (1 = no fog).</summary>
    public static float FogFactor(float distance)
    {
        var d = FogDensity * distance;
        return MathF.Exp(-d * d);
    }
}
