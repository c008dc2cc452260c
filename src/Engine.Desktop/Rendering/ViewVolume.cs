using System.Numerics;
using Engine.Maths;

namespace Engine.Desktop.Rendering;

/// <summary>A camera's view pyramid, for throwing away what it cannot see.</summary>
internal readonly struct ViewVolume
{
    private readonly Vector3 eye;
    private readonly Quaternion inverse;
    private readonly float tanX, tanY, normX, normY, near, far;

    public ViewVolume(Vector3 eye, Quaternion rotation, float fovDegrees, float aspect, float near, float far)
    {
        this.eye = eye;
        inverse = Quaternion.Inverse(rotation);
        tanY = MathF.Tan(fovDegrees * 0.5f * Mathx.Deg2Rad);
        tanX = tanY * aspect;
        normX = 1f / MathF.Sqrt(1f + tanX * tanX);
        normY = 1f / MathF.Sqrt(1f + tanY * tanY);
        this.near = near;
        this.far = far;
    }

    /// <summary>False only when the sphere lies wholly outside.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var p = Vector3.Transform(centre - eye, inverse);
        if (p.Z + radius < near || p.Z - radius > far) return false;
        if ((MathF.Abs(p.X) - p.Z * tanX) * normX > radius) return false;
        if ((MathF.Abs(p.Y) - p.Z * tanY) * normY > radius) return false;
        return true;
    }

    /// <summary>Distance along the view, for sorting see-through things back to front.</summary>
    public float Depth(Vector3 point) => Vector3.Transform(point - eye, inverse).Z;
}
