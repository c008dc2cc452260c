using System.Numerics;
using Engine.Maths;
using RColor = Raylib_cs.Color;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The single place where the engine's frame meets Raylib's. The engine is left-handed (x right,
/// y up, z forward) with row-vector matrices; Raylib is right-handed (looking down −z) with
/// column-vector matrices. Everything is drawn in engine world coordinates: the view matrix
/// alone mirrors z. (Front faces still turn clockwise on screen, so mesh upload reverses them.)
/// </summary>
internal static class RaylibFrame
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>An engine matrix (row vectors) in Raylib's layout (column vectors).</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 engine) => Matrix4x4.Transpose(engine);

    /// <summary>Raylib model-view for a camera at this pose: engine world to OpenGL eye space.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        return ToRaylib(worldToCamera * MirrorZ);
    }

    /// <summary>Raylib projection for a vertical field of view in degrees.</summary>
    public static Matrix4x4 Projection(float fovDegrees, float aspect, float near, float far) =>
        Raylib_cs.Raymath.MatrixPerspective(fovDegrees * Mathx.Deg2Rad, aspect, near, far);

    public static RColor ToRaylib(Engine.Rendering.Color c) =>
        new(Engine.Rendering.Color.ToByte(c.R), Engine.Rendering.Color.ToByte(c.G), Engine.Rendering.Color.ToByte(c.B), Engine.Rendering.Color.ToByte(c.A));

    /// <summary>Engine screen y (from the bottom) to Raylib's (from the top).</summary>
    public static float ScreenY(float engineY, int screenHeight) => screenHeight - engineY;
}
