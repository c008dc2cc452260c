using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using ECamera = Engine.Rendering.Camera;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Desktop.Rendering;

internal sealed unsafe partial class SceneRenderer
{
    /// <summary>Casters smaller than this throw no shadow worth a place in the map (casings, sparks).</summary>
    private const float MinCasterRadius = 0.04f;

    /// <summary>What counts as a ground slab: at least this wide, with its top no higher than this.</summary>
    private const float GroundSlabRadius = 4f, GroundSlabTop = 0.3f;

    /// <summary>Two maps on a software renderer (see <see cref="ShadowSchedule"/>), one elsewhere.</summary>
    private readonly ShadowMap?[] shadowMaps = new ShadowMap?[2];

    /// <summary>The map this frame's lit surfaces sample.</summary>
    private ShadowMap? shadowMap;
    private bool shadowed;
    private bool pastFirstFrame;
    private Caster[] casters = new Caster[1024];

    private struct Caster
    {
        public Mesh Mesh;
        public Matrix4x4 Instance;
    }

    private static readonly Comparison<Caster> ByMesh = (a, b) => a.Mesh.Id.CompareTo(b.Mesh.Id);

    /// <summary>
    /// Draws every opaque, lit mesh near the camera into the sun's depth map, one instanced draw per
    /// mesh (materials do not matter to depth); false when there is no sun or the preset casts none.
    /// </summary>
    private bool DrawShadowMap(RenderRegistry reg, ECamera cam)
    {
        if (preset.ShadowSize <= 0 || cam.ClearFlags == CameraClearFlags.DepthOnly) return false;
        // The first frame comes up without shadows: making the map and compiling its shaders waits for the next.
        if (!pastFirstFrame)
        {
            pastFirstFrame = true;
            return false;
        }
        var sun = Sun(reg.Lights);
        if (sun == null) return false;
        // Drawn every few frames on the cheaper presets: a frame-old map of the same square is still exact
        // for everything that stood still, and a moving figure's shadow trails it by a frame or two.
        var last = shadowSchedule.Last;
        var plan = shadowSchedule.Next(software, preset.ShadowInterval, last >= 0 && shadowMaps[last]!.Size == preset.ShadowSize);
        if (plan.Draw < 0)
        {
            shadowMap = shadowMaps[plan.Sample];
            BindShadowMap();
            return true;
        }
        var map = shadowMaps[plan.Draw] ??= new ShadowMap();
        if (!map.Ensure(preset.ShadowSize))
        {
            preset = preset with { ShadowSize = 0 };
            return false;
        }
        shadowMap = shadowMaps[plan.Sample];
        var t = cam.transform;
        map.Fit(sun.transform.Forward, t.Position, t.Forward, preset.ShadowReach);
        var n = CollectCasters(reg.MeshRenderers, cam, map);

        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Rlgl.EnableFramebuffer(map.Framebuffer);
        Rlgl.Viewport(0, 0, map.Size, map.Size);
        GlNative.ClearDepth();
        Rlgl.SetMatrixProjection(map.Projection);
        Rlgl.SetMatrixModelView(map.View);
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        GlNative.DepthBias(true);
        material.Shader = map.Program;
        casters.AsSpan(0, n).Sort(ByMesh);
        for (var start = 0; start < n;)
        {
            var end = start + 1;
            while (end < n && casters[end].Mesh.Id == casters[start].Mesh.Id) end++;
            var count = end - start;
            if (instances.Length < count) Array.Resize(ref instances, Math.Max(count, instances.Length * 2));
            for (var i = 0; i < count; i++) instances[i] = casters[start + i].Instance;
            fixed (Matrix4x4* p = instances) Raylib.DrawMeshInstanced(meshes.Get(casters[start].Mesh), material, p, count);
            Stats.DrawCalls++;
            HandOver();
            start = end;
        }
        GlNative.DepthBias(false);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        BindShadowMap();
        return true;
    }

    /// <summary>Bound for the rest of the frame on a unit of its own.</summary>
    private void BindShadowMap()
    {
        Rlgl.ActiveTextureSlot(LitShader.ShadowUnit);
        Rlgl.EnableTexture(shadowMap!.Texture);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>The strongest directional light, which casts the shadows.</summary>
    private static Light? Sun(IReadOnlyList<Light> all)
    {
        Light? best = null;
        for (var i = 0; i < all.Count; i++)
        {
            var l = all[i];
            if (l.Type == LightType.Directional && l.Intensity > 0f && (best == null || l.Intensity > best.Intensity)) best = l;
        }
        return best;
    }

    /// <summary>
    /// A broad, thin mesh lying at ground level (a floor, the ground plane) has nothing below it to
    /// shadow, yet it would fill the whole map: it is left out, the largest saving of the pass.
    /// </summary>
    private static bool IsGroundSlab(Vector3 centre, float radius, in Matrix4x4 world)
    {
        if (radius < GroundSlabRadius) return false;
        var halfHeight = radius * Row(world.M21, world.M22, world.M23) / MaxScale(world);
        return centre.Y + halfHeight < GroundSlabTop && halfHeight < radius * 0.25f;
    }

    /// <summary>Opaque lit meshes the camera would draw whose bounds fall over the shadow map's square.</summary>
    private int CollectCasters(IReadOnlyList<MeshRenderer> renderers, ECamera cam, ShadowMap map)
    {
        var toSun = Quaternion.Inverse(map.Rotation);
        var n = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            var mat = r.Material;
            if (mesh == null || mat == null || mat.Unlit || mat.Color.A < 0.999f || !cam.Draws(r.gameObject.Layer)) continue;
            var world = r.transform.LocalToWorld;
            var radius = mesh.BoundsRadius * MaxScale(world);
            if (radius < MinCasterRadius) continue;
            var centre = Vector3.Transform(mesh.BoundsCenter, world);
            if (IsGroundSlab(centre, radius, world)) continue;
            var local = Vector3.Transform(centre - map.Centre, toSun);
            var reach = map.Radius + radius;
            if (MathF.Abs(local.X) > reach || MathF.Abs(local.Y) > reach) continue;
            if (mesh.LowDetail != null) mesh = mesh.LowDetail;
            if (n == casters.Length) Array.Resize(ref casters, n * 2);
            casters[n].Mesh = mesh;
            casters[n].Instance = RaylibFrame.ToRaylib(world);
            n++;
        }
        return n;
    }
}
