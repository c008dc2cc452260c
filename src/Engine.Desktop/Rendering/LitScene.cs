using System.Numerics;

namespace Engine.Desktop.Rendering;

/// <summary>What every program of the lighting shader gets once per camera.</summary>
internal readonly record struct LitScene(
    Vector3 Ambient,
    Vector3 Eye,
    Vector4 Fog,
    Vector4 Grade,
    float Saturation,
    Matrix4x4 ShadowMatrix,
    float ShadowTexel);
