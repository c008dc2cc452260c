namespace Engine.Rendering;

/// <summary>
/// The developer view's switch (<c>--gizmos</c>): when on, the renderer asks every registered
/// <see cref="IGizmoDrawer"/> for its markers each frame and draws them over the scene. Off in normal play.
/// </summary>
public static class Gizmos
{
    public static bool Enabled { get; set; }
}
