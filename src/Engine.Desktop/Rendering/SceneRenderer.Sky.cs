using System.Numerics;
using Engine.Maths;
using Engine.Rendering;
using Raylib_cs;
using ECamera = Engine.Rendering.Camera;

namespace Engine.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    /// <summary>Drift of the clouds, in noise cells per second.</summary>
    private const float CloudDrift = 0.01f;

    private readonly SkyProgram sky;
    private SkyView skyView;

    /// <summary>What the sky needs of the camera and the scene, taken before its meshes are drawn.</summary>
    private void AimSky(ECamera cam, Quaternion r, float aspect, float seconds)
    {
        var tanY = MathF.Tan(cam.FieldOfView * 0.5f * Mathx.Deg2Rad);
        skyView.Right = Vector3.Transform(Vector3.UnitX, r) * (tanY * aspect);
        skyView.Up = Vector3.Transform(Vector3.UnitY, r) * tanY;
        skyView.Forward = Vector3.Transform(Vector3.UnitZ, r);
        skyView.Top = ToVector(RenderSettings.SkyTop);
        skyView.Bottom = ToVector(RenderSettings.SkyBottom);
        if (lights.DirectionalCount > 0)
        {
            skyView.SunDirection = -Vector3.Normalize(lights.DirDirection[0]);
            skyView.SunColor = lights.DirColor[0];
        }
        else skyView.SunColor = Vector3.Zero;
        var line = RenderSettings.Skyline;
        skyView.Skyline = new Vector4(line.R, line.G, line.B, line.A);
        skyView.Clouds = new Vector2(RenderSettings.CloudCover, seconds * CloudDrift);
        var grade = RenderSettings.Grade;
        skyView.Grade = new Vector4(grade.R, grade.G, grade.B, RenderSettings.Exposure);
        skyView.Saturation = RenderSettings.Saturation;
    }

    /// <summary>
    /// The sky on the far plane, drawn after the opaque meshes: the depth test leaves only the
    /// pixels they did not cover to shade.
    /// </summary>
    private void DrawSky()
    {
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(sky.Shader);
        sky.Set(skyView);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        // Corners in clip space at depth 1, anticlockwise: the far plane passes the depth test where nothing was drawn.
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1f, 1f, 1f);
        Rlgl.Vertex3f(-1f, -1f, 1f);
        Rlgl.Vertex3f(1f, -1f, 1f);
        Rlgl.Vertex3f(1f, 1f, 1f);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        Stats.DrawCalls++;
    }
}
