namespace Engine.Rendering;

public enum GizmoShape
{
    /// <summary>A filled axis-aligned box: <see cref="GizmoMarker.A"/> centre, <see cref="GizmoMarker.B"/> size.</summary>
    Cube,

    /// <summary>The edges of an axis-aligned box: centre and size.</summary>
    WireCube,

    /// <summary>A line from <see cref="GizmoMarker.A"/> to <see cref="GizmoMarker.B"/>.</summary>
    Line,
}
