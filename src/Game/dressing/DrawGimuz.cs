using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Dressing;

/// <summary>Marks its object with a cube in the developer view (<c>--gizmos</c>); nothing is drawn in normal play.</summary>
public class DrawGimuz : Component, IGizmoDrawer
{
    public const float Edge = 0.5f;

    public Color gizmoColor = new(1f, 0f, 0f, 1f);

    protected override void OnEnable() => GizmoRegistry.Of(gameObject.World).Add(this);
    protected override void OnDisable() => GizmoRegistry.Of(gameObject.World).Remove(this);

    public void OnDrawGizmos(GizmoList gizmos) => gizmos.Cube(transform.Position, new Vector3(Edge), gizmoColor);
}
