using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Raylib_cs;
using ECamera = Engine.Rendering.Camera;
using EColor = Engine.Rendering.Color;
using Material = Raylib_cs.Material;
using Texture2D = Raylib_cs.Texture2D;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Draws a world: the sun's shadow map, then each enabled camera from the lowest depth up (clearing
/// as it asks), the meshes it sees batched by mesh and material, the sky, particles and lines. Below
/// a render scale of 1, and wherever edges are not multisampled, the cameras draw into a picture that is
/// then smoothed and stretched over the window, before the HUD goes on at full size.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    private readonly LitShader shader = new();
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures;
    private readonly SurfaceTextures surfaces = new();
    private readonly LightSet lights = new();
    private readonly List<ECamera> cameraOrder = new();
    private readonly ScaledView scaled = new();
    private readonly ShadowSchedule shadowSchedule = new();
    private readonly AutoScale auto = new();
    private Material material;
    private Texture2D white;
    private QualityPreset preset = QualityPreset.Low;
    private float chosenScale;
    private bool software;
    private int autoWidth, autoHeight;
    private float seconds;

    public SceneRenderer(GpuTextures textures)
    {
        this.textures = textures;
        material = Raylib.LoadMaterialDefault();
        // Wraps the default texture raylib already owns instead of loading one, which is why
        // Dispose does not unload it.
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        particleTexture = MakeSoftDot();
        sky = new SkyProgram();
    }

    public DrawStats Stats { get; } = new();

    /// <summary>The preset in force after <see cref="Configure"/>.</summary>
    public QualityPreset Preset => preset;

    /// <summary>Takes the player's graphics settings; Auto resolves by whether drawing is done in software.</summary>
    public void Configure(DeviceSettings settings, bool softwareRenderer)
    {
        software = softwareRenderer;
        preset = QualityPreset.For(settings.Quality, softwareRenderer);
        // Another preset's taps and occlusion make other programs.
        prepared = 0;
        chosenScale = settings.RenderScale;
        autoWidth = autoHeight = 0;
        fx.Motion.Scale = settings.CameraMotion;
    }

    /// <summary>Whether the render scale is AUTO's live choice: on a software renderer with the scale left to AUTO (a GPU draws at full scale).</summary>
    public bool AutoScaling => software && chosenScale <= 0f;

    /// <summary>One frame's work, for AUTO's choice of the next frames' scale.</summary>
    public void FrameWork(double workMs, double budgetMs)
    {
        if (AutoScaling && autoWidth > 0) auto.Frame(workMs, budgetMs);
    }

    private float ScaleFor(int width, int height)
    {
        if (!AutoScaling) return preset.ScaleFor(chosenScale, software, width, height);
        // A new window size or new settings start from the pixel budget's guess; the frames then move it.
        if (width != autoWidth || height != autoHeight)
        {
            auto.Restart(preset.ScaleFor(chosenScale, software, width, height));
            (autoWidth, autoHeight) = (width, height);
        }
        return auto.Scale;
    }

    /// <summary>Draws every camera of the world; with none, the screen is cleared to black.</summary>
    public void Draw(World world, int width, int height)
    {
        seconds = world.Clock.UnscaledTime;
        shadowSchedule.NextFrame();
        var reg = RenderRegistry.Of(world);
        CollectGizmos(world);
        SortCameras(reg.Cameras);
        AdvanceEffects(world, reg);
        var scale = ScaleFor(width, height);
        Stats.Preset = preset.Quality;
        Stats.RenderScale = scale;
        Stats.AutoScale = AutoScaling;
        if (cameraOrder.Count == 0)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        var w = Math.Max(1, (int)MathF.Round(width * scale));
        var h = Math.Max(1, (int)MathF.Round(height * scale));
        var shadowed = DrawShadowMap(reg, cameraOrder[0]);
        // The picture is smoothed on its way to the window, so it is drawn apart whenever it is stretched or
        // has no multisampled edges (a software renderer's never do).
        var intoPicture = w < width || h < height || software || !preset.Multisample;
        if (intoPicture) scaled.Begin(w, h);
        var aspect = (float)width / Math.Max(1, height);
        BindSurfaces();
        foreach (var cam in cameraOrder) DrawCamera(reg, cam, aspect, shadowed);
        if (!intoPicture) return;
        scaled.End(width, height);
        Stats.DrawCalls++;
    }

    /// <summary>
    /// Leaves unit 0 active again, because later texture binds act on whichever unit is active.
    /// </summary>
    private void BindSurfaces()
    {
        if (!surfaces.Ready) return;
        Rlgl.ActiveTextureSlot(LitShader.AtlasUnit);
        Rlgl.EnableTexture(surfaces.Id);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>
    /// Insertion sort into a reused list. The strict comparison keeps cameras of equal depth in
    /// registry order: depths 0, -1, 0 become -1, first 0, second 0.
    /// </summary>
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

    private void DrawCamera(RenderRegistry reg, ECamera cam, float aspect, bool shadowed)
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
        var rotation = DrawnRotation(cam, out var eyeShift);
        var eye = cam.transform.Position + eyeShift;
        var far = MathF.Min(cam.Far, MathF.Max(cam.Near * 2f, preset.DrawDistance));
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(RaylibFrame.Projection(cam.FieldOfView, aspect, cam.Near, cam.Far));
        Rlgl.SetMatrixModelView(RaylibFrame.View(eye, rotation));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        var view = new ViewVolume(eye, rotation, cam.FieldOfView, aspect, cam.Near, far);
        lights.Gather(reg.Lights, eye);
        var grade = RenderSettings.Grade;
        shader.BeginCamera(lights, new LitScene(
            ToVector(RenderSettings.AmbientColor), eye, LitShader.Fog(ToVector(RenderSettings.FogColor), RenderSettings.FogDensity),
            new Vector4(grade.R, grade.G, grade.B, RenderSettings.Exposure), RenderSettings.Saturation,
            shadowed ? shadowMap!.WorldToClip : Matrix4x4.Identity, shadowed ? 1f / shadowMap!.Size : 0f));
        this.shadowed = shadowed && lights.DirectionalCount > 0;
        if (cam.ClearFlags == CameraClearFlags.Skybox) AimSky(cam, rotation, aspect, seconds);
        DrawMeshes(reg.MeshRenderers, cam, view, cam.ClearFlags == CameraClearFlags.Skybox);

        Rlgl.DisableBackfaceCulling();
        DrawParticles(reg.ParticleSystems, cam, view, rotation);
        DrawEffects(reg, cam, view, rotation, eye);
        DrawLines(reg.Lines, cam, eye);
        DrawGizmos(cam);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
    }

    private static Vector3 ToVector(EColor c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        meshes.Dispose();
        surfaces.Dispose();
        foreach (var map in shadowMaps) map?.Dispose();
        scaled.Dispose();
        sky.Dispose();
        Raylib.UnloadTexture(particleTexture);
        if (fxAtlas.Id != 0) Raylib.UnloadTexture(fxAtlas);
        shader.Dispose();
    }
}
