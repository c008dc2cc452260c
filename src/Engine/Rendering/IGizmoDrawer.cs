namespace Engine.Rendering;

/// <summary>A component that marks itself in the developer view; it registers with <see cref="GizmoRegistry"/> while enabled.</summary>
public interface IGizmoDrawer
{
    void OnDrawGizmos(GizmoList gizmos);
}
