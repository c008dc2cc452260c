using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// A static collider as the query tree keeps it: its world box and, for boxes, the pose and half size
/// that the exact ray test needs without going through Jitter2.
/// </summary>
internal struct QueryItem
{
    /// <summary>World box as <see cref="Slab.Lower"/> and <see cref="Slab.Upper"/> keep it.</summary>
    public Vector4 Min;
    public Vector4 Max;
    public Collider Owner;
    public RigidBodyShape Shape;
    public bool IsBox;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Half;

    public static QueryItem From(Collider owner)
    {
        var shape = owner.Shape!;
        var item = new QueryItem { Owner = owner, Shape = shape };
        if (shape is BoxShape box)
        {
            var body = shape.RigidBody;
            var rot = body.Orientation.ToQ();
            item.IsBox = true;
            item.Center = body.Position.ToV();
            item.AxisX = Vector3.Transform(Vector3.UnitX, rot);
            item.AxisY = Vector3.Transform(Vector3.UnitY, rot);
            item.AxisZ = Vector3.Transform(Vector3.UnitZ, rot);
            item.Half = box.Size.ToV() * 0.5f;
            var extent = Vector3.Abs(item.AxisX) * item.Half.X + Vector3.Abs(item.AxisY) * item.Half.Y + Vector3.Abs(item.AxisZ) * item.Half.Z;
            item.Min = Slab.Lower(item.Center - extent);
            item.Max = Slab.Upper(item.Center + extent);
        }
        else
        {
            var wb = shape.WorldBoundingBox;
            item.Min = Slab.Lower(wb.Min.ToV());
            item.Max = Slab.Upper(wb.Max.ToV());
        }
        return item;
    }
}
