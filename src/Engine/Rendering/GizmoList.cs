/*
 * Buffers the shapes that gizmo drawers want shown. GizmoRegistry.Collect clears it and passes it
 * to each drawer in turn, so markers stay readable until the next Collect.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>The markers of one frame; refilled by <see cref="GizmoRegistry.Collect"/>, reusing its storage.</summary>
public sealed class GizmoList
{
    private readonly List<GizmoMarker> markers = new();

    public int Count => markers.Count;
    public GizmoMarker this[int index] => markers[index];

    public void Cube(Vector3 center, Vector3 size, Color color) => markers.Add(new GizmoMarker(GizmoShape.Cube, center, size, color));
    public void WireCube(Vector3 center, Vector3 size, Color color) => markers.Add(new GizmoMarker(GizmoShape.WireCube, center, size, color));
    /// <summary>
    /// A and B hold the two ends here, but centre and size for the boxes.
    /// </summary>
    public void Line(Vector3 from, Vector3 to, Color color) => markers.Add(new GizmoMarker(GizmoShape.Line, from, to, color));

    internal void Clear() => markers.Clear();
}
