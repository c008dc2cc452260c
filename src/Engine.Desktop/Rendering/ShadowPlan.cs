namespace Engine.Desktop.Rendering;

/// <summary>The shadow map a frame draws into (-1: none) and the one its surfaces sample.</summary>
internal readonly record struct ShadowPlan(int Draw, int Sample);
