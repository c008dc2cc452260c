/*
 * Copies the static render settings into an immutable value and writes such a value back, so a
 * caller can keep Current, Apply another look, draw, then Apply the kept one.
 */
namespace Engine.Rendering;

/// <summary>The scene-wide look of <see cref="RenderSettings"/> as one value, so another scene can be drawn with its own.</summary>
public readonly record struct SceneLook(
    Color Ambient,
    Color Fog,
    float FogDensity,
    Color SkyTop,
    Color SkyBottom,
    Color Skyline,
    float CloudCover,
    float Exposure,
    Color Grade,
    float Saturation)
{
    /// <summary>
    /// Arguments are matched by position, and neighbours often share a type, so swapping two
    /// colours would still compile.
    /// </summary>
    public static SceneLook Current => new(
        RenderSettings.AmbientColor, RenderSettings.FogColor, RenderSettings.FogDensity, RenderSettings.SkyTop, RenderSettings.SkyBottom,
        RenderSettings.Skyline, RenderSettings.CloudCover, RenderSettings.Exposure, RenderSettings.Grade, RenderSettings.Saturation);

    /// <summary>
    /// Overwrites the global settings without saving them; read Current first if they must come
    /// back.
    /// </summary>
    public void Apply()
    {
        RenderSettings.AmbientColor = Ambient;
        RenderSettings.FogColor = Fog;
        RenderSettings.FogDensity = FogDensity;
        RenderSettings.SkyTop = SkyTop;
        RenderSettings.SkyBottom = SkyBottom;
        RenderSettings.Skyline = Skyline;
        RenderSettings.CloudCover = CloudCover;
        RenderSettings.Exposure = Exposure;
        RenderSettings.Grade = Grade;
        RenderSettings.Saturation = Saturation;
    }
}
