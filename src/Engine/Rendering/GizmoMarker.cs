using System.Numerics;

namespace Engine.Rendering;

/// <summary>One shape of the developer view, in world space.</summary>
public readonly record struct GizmoMarker(GizmoShape Shape, Vector3 A, Vector3 B, Color Color);
