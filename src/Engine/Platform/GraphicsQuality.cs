namespace Engine.Platform;

/// <summary>How much the renderer spends per frame; Auto lets it choose by what the machine offers.</summary>
public enum GraphicsQuality
{
    Auto,
    Low,
    Medium,
    High,
}
