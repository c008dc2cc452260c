using Engine.Rendering;

namespace Game.Content.LevelScenes;

/// <summary>One game mode: its names on the selection screen, its progress key and its look.</summary>
public sealed record ModePlan(
    string Title,
    string Blurb,
    string ProgressKey,
    Color Accent,
    Color Ground,
    Color Wall,
    Color SkyTop,
    Color SkyBottom,
    Color Ambient,
    float FogDensity);
