/*
 * Builds a Jitter2 capsule from a total height, a radius and an axis, all in the object's local
 * frame. Each setter goes through Change, which rebuilds the shape only when the value differs;
 * CreateShape sizes it along y and ShapeTurn then lays it on the chosen axis.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A capsule of total <see cref="Height"/> (caps included) along axis <see cref="Direction"/> (0 = x, 1 = y, 2 = z).</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public float Radius
    {
        get => radius;
        set => Change(ref radius, value);
    }

    public float Height
    {
        get => height;
        set => Change(ref height, value);
    }

    public int Direction
    {
        get => direction;
        set
        {
            // The cast turns a negative value into a huge one, so one comparison rejects both
            // ends.
            if ((uint)value > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "Direction is 0 (x), 1 (y) or 2 (z).");
            Change(ref direction, value);
        }
    }

    // Jitter2 capsules run along y; turn them onto the chosen axis.
    internal override Quaternion ShapeTurn => direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var a = Vector3.Abs(scale);
        var (along, across) = direction switch
        {
            0 => (a.X, MathF.Max(a.Y, a.Z)),
            2 => (a.Z, MathF.Max(a.X, a.Y)),
            _ => (a.Y, MathF.Max(a.X, a.Z)),
        };
        // The larger cross-axis scale sets the radius, since a capsule stays round. With the
        // defaults, scale (1, 3, 2) gives r = 1 and a straight part of 6 - 2 = 4; scale (3, 1, 1)
        // gives r = 1.5 and 2 - 3, clamped to 0, so a ball.
        var r = MathF.Max(1e-4f, radius * across);
        return new CapsuleProxy(this, r, MathF.Max(0f, height * along - 2f * r));
    }
}
