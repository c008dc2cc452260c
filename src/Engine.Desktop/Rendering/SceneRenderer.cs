using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using ECamera = Engine.Rendering.Camera;
using EColor = Engine.Rendering.Color;
using Material = Raylib_cs.Material;
using Texture2D = Raylib_cs.Texture2D;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Draws a world: each enabled camera from the lowest depth up (clearing as it asks), the meshes
/// it sees batched by mesh and material, then particles and lines.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    private readonly LitShader shader = new();
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures;
    private readonly LightSet lights = new();
    private readonly List<ECamera> cameraOrder = new();
    private Material material;
    private Texture2D white;

    public SceneRenderer(GpuTextures textures)
    {
        this.textures = textures;
        material = Raylib.LoadMaterialDefault();
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        particleTexture = MakeSoftDot();
    }

    public DrawStats Stats { get; } = new();

    /// <summary>Draws every camera of the world; with none, the screen is cleared to black.</summary>
    public void Draw(World world, int width, int height)
    {
        var reg = RenderRegistry.Of(world);
        CollectGizmos(world);
        SortCameras(reg.Cameras);
        if (cameraOrder.Count == 0)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        var aspect = height > 0 ? (float)width / height : 1f;
        foreach (var cam in cameraOrder) DrawCamera(reg, cam, aspect);
    }

    private void SortCameras(IReadOnlyList<ECamera> cameras)
    {
        cameraOrder.Clear();
        for (var i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            var at = cameraOrder.Count;
            while (at > 0 && cameraOrder[at - 1].Depth > c.Depth) at--;
            cameraOrder.Insert(at, c);
        }
    }

    private void DrawCamera(RenderRegistry reg, ECamera cam, float aspect)
    {
        switch (cam.ClearFlags)
        {
            case CameraClearFlags.Skybox:
                // The sky itself goes in behind the opaque meshes.
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(RaylibFrame.ToRaylib(cam.BackgroundColor));
                break;
            case CameraClearFlags.DepthOnly:
                Rlgl.DrawRenderBatchActive();
                GlNative.ClearDepth();
                break;
        }
        Rlgl.DrawRenderBatchActive();
        var t = cam.transform;
        var eye = t.Position;
        var rotation = t.Rotation;
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(RaylibFrame.Projection(cam.FieldOfView, aspect, cam.Near, cam.Far));
        Rlgl.SetMatrixModelView(RaylibFrame.View(eye, rotation));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        var view = new ViewVolume(eye, rotation, cam.FieldOfView, aspect, cam.Near, cam.Far);
        lights.Gather(reg.Lights, eye);
        shader.BeginCamera(lights, ToVector(RenderSettings.AmbientColor), eye, ToVector(RenderSettings.FogColor), RenderSettings.FogDensity);
        DrawMeshes(reg.MeshRenderers, cam, view, cam.ClearFlags == CameraClearFlags.Skybox);

        Rlgl.DisableBackfaceCulling();
        DrawParticles(reg.ParticleSystems, cam, view, rotation);
        DrawLines(reg.Lines, cam, eye);
        DrawGizmos(cam);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
    }

    /// <summary>
    /// The sky's gradient on the far plane, drawn after the opaque meshes: the depth test leaves
    /// only the pixels they did not cover to shade.
    /// </summary>
    private void DrawSky()
    {
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableColorBlend();
        var top = RaylibFrame.ToRaylib(RenderSettings.SkyTop);
        var bottom = RaylibFrame.ToRaylib(RenderSettings.SkyBottom);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        // Corners in clip space at depth 1, anticlockwise: the far plane passes the depth test where nothing was drawn.
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(-1f, 1f, 1f);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, bottom.A);
        Rlgl.Vertex3f(-1f, -1f, 1f);
        Rlgl.Vertex3f(1f, -1f, 1f);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(1f, 1f, 1f);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        Stats.DrawCalls++;
    }

    private static Vector3 ToVector(EColor c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        meshes.Dispose();
        Raylib.UnloadTexture(particleTexture);
        shader.Dispose();
    }
}
