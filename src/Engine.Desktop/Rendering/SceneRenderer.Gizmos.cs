using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using ECamera = Engine.Rendering.Camera;
using EColor = Engine.Rendering.Color;

namespace Engine.Desktop.Rendering;

// The developer view (--gizmos): the designers' markers over the scene, gathered once a frame.
internal sealed partial class SceneRenderer
{
    private GizmoList? gizmos;

    private void CollectGizmos(World world) => gizmos = Gizmos.Enabled ? GizmoRegistry.Of(world).Collect() : null;

    /// <summary>In the scene's cameras only, not in overlays such as the weapon camera.</summary>
    private void DrawGizmos(ECamera cam)
    {
        if (gizmos == null || gizmos.Count == 0 || cam.ClearFlags == CameraClearFlags.DepthOnly) return;
        for (var i = 0; i < gizmos.Count; i++)
        {
            var m = gizmos[i];
            var c = RaylibFrame.ToRaylib(m.Color);
            switch (m.Shape)
            {
                case GizmoShape.Cube:
                    Raylib.DrawCubeV(m.A, m.B, c);
                    Raylib.DrawCubeWiresV(m.A, m.B, RaylibFrame.ToRaylib(EColor.Lerp(m.Color, EColor.Black, 0.5f)));
                    break;
                case GizmoShape.WireCube:
                    Raylib.DrawCubeWiresV(m.A, m.B, c);
                    break;
                case GizmoShape.Line:
                    Raylib.DrawLine3D(m.A, m.B, c);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Stats.DrawCalls++;
    }
}
