using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using ECamera = Engine.Rendering.Camera;

namespace Engine.Desktop.Rendering;

internal sealed unsafe partial class SceneRenderer
{
    /// <summary>Bounding radius over distance below which the coarse copy is drawn (about 40 pixels across at 720p).</summary>
    private const float LowDetailRatio = 0.05f;

    /// <summary>
    /// Draws a software renderer is handed at a time. It rasterizes nothing until its commands are
    /// flushed, so one long list would leave its threads idle while this thread prepares it and this
    /// thread idle while they draw it; in parts, the first parts are drawn while the later ones are
    /// prepared. Smaller parts cost more than they overlap.
    /// </summary>
    private const int SoftwareFlushDraws = 20;

    private int drawsSinceFlush;

    /// <summary>Mesh draws beyond which copies lit per vertex stop splitting by their lights (the frame keeps under 300 draws with the UI).</summary>
    private const int SplitDrawBudget = 160;

    private DrawItem[] items = new DrawItem[1024];
    private Matrix4x4[] instances = new Matrix4x4[256];
    // As many runs as items can come: sized with them, so a crowded view does not grow them mid-fight.
    private int[] runStarts = new int[1025];
    private int[] runOrder = new int[1025];
    private float[] runNear = new float[1025];

    /// <summary>The opaque runs, the sky (when asked for) behind them, then the see-through runs.</summary>
    private void DrawMeshes(IReadOnlyList<MeshRenderer> renderers, ECamera cam, in ViewVolume view, bool sky)
    {
        var n = Collect(renderers, cam, view);
        if (n == 0)
        {
            if (sky) DrawSky();
            return;
        }
        var runs = Runs(n, out var opaqueRuns);
        if (runs > SplitDrawBudget)
        {
            // Too many draws: copies lit per vertex share one again, with every light any of them needs.
            for (var i = 0; i < n; i++)
                if (items[i].Lighting == Lighting.PerVertex) items[i].Shading = (int)Lighting.PerVertex << 8;
            runs = Runs(n, out opaqueRuns);
        }
        // Opaque runs nearest first, so the depth test spares the pixels they hide; see-through runs keep their far-to-near order.
        Array.Sort(runNear, runOrder, 0, opaqueRuns);
        for (var r = 0; r < runs; r++)
        {
            if (r == opaqueRuns && sky) DrawSky();
            var run = runOrder[r];
            DrawRun(runStarts[run], runStarts[run + 1]);
        }
        if (opaqueRuns == runs && sky) DrawSky();
    }

    /// <summary>Sorts the items and cuts them into runs that share a draw; returns how many, and how many of them are opaque.</summary>
    private int Runs(int n, out int opaqueRuns)
    {
        items.AsSpan(0, n).Sort(DrawItemOrder.Comparison);
        var runs = 0;
        opaqueRuns = 0;
        for (var start = 0; start < n;)
        {
            var end = start + 1;
            while (end < n && items[end].Batches(items[start])) end++;
            if (runs + 1 >= runStarts.Length)
            {
                Array.Resize(ref runStarts, runStarts.Length * 2);
                Array.Resize(ref runOrder, runStarts.Length);
                Array.Resize(ref runNear, runStarts.Length);
            }
            runStarts[runs] = start;
            runOrder[runs] = runs;
            // Within a run items go near to far, so the first is the nearest.
            runNear[runs] = items[start].Depth;
            if (!items[start].Transparent) opaqueRuns++;
            runs++;
            start = end;
        }
        runStarts[runs] = n;
        return runs;
    }

    private int Collect(IReadOnlyList<MeshRenderer> renderers, ECamera cam, in ViewVolume view)
    {
        var n = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            var mat = r.Material;
            if (mesh == null || mat == null || !cam.Draws(r.gameObject.Layer)) continue;
            Prepare(mat);
            var world = r.transform.LocalToWorld;
            if (posing) world = fx.Pose(r.transform, world, fxTime);
            var centre = Vector3.Transform(mesh.BoundsCenter, world);
            var radius = mesh.BoundsRadius * MaxScale(world);
            if (!view.Sees(centre, radius)) continue;
            var depth = view.Depth(centre);
            // Far away a round mesh covers few pixels; its coarse copy looks the same and costs far less.
            if (mesh.LowDetail != null && radius < depth * LowDetailRatio) mesh = mesh.LowDetail;
            if (n == items.Length) Array.Resize(ref items, n * 2);
            ref var item = ref items[n++];
            item.Mesh = mesh;
            item.Material = mat;
            item.Instance = RaylibFrame.ToRaylib(world);
            item.Group = ((long)mesh.Id << 32) | (uint)mat.Id;
            item.Transparent = mat.Color.A < 0.999f;
            var reaching = lights.Reaching(centre, radius, out var perPixel);
            var lighting = mat.Unlit ? Lighting.Unlit : perPixel ? Lighting.PerPixel : Lighting.PerVertex;
            item.Lights = lighting == Lighting.Unlit ? (byte)0 : reaching;
            // Copies split by the lights that reach them, so each draw computes only those.
            item.Shading = ((int)lighting << 8) | item.Lights;
            item.Depth = depth;
        }
        return n;
    }

    /// <summary>The largest scale along any axis of a transform, which bounds how far it stretches a sphere.</summary>
    private static float MaxScale(in Matrix4x4 world) =>
        MathF.Max(MathF.Max(Row(world.M11, world.M12, world.M13), Row(world.M21, world.M22, world.M23)), Row(world.M31, world.M32, world.M33));

    private static float Row(float a, float b, float c) => MathF.Sqrt(a * a + b * b + c * c);

    private void DrawRun(int start, int end)
    {
        var count = end - start;
        if (instances.Length < count) Array.Resize(ref instances, Math.Max(count, instances.Length * 2));
        var mask = 0;
        for (var i = 0; i < count; i++)
        {
            instances[i] = items[start + i].Instance;
            mask |= items[start + i].Lights;
        }
        var first = items[start];
        var m = first.Material;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibFrame.ToRaylib(m.Color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = m.Texture == null ? white : textures.Get(m.Texture);
        var variant = VariantOf(m, first.Lighting, out var cell);
        material.Shader = shader.Use(variant, (byte)mask, new Vector3(m.Emission.R, m.Emission.G, m.Emission.B), new Vector3(m.Rim.R, m.Rim.G, m.Rim.B), SurfaceCell(cell, m.Surface));
        var transparent = first.Transparent;
        // Opaque surfaces skip blending: reading back the colour buffer is a large share of a software renderer's work.
        if (transparent) Rlgl.DisableDepthMask();
        else Rlgl.DisableColorBlend();
        fixed (Matrix4x4* p = instances) Raylib.DrawMeshInstanced(meshes.Get(first.Mesh), material, p, count);
        if (transparent) Rlgl.EnableDepthMask();
        else Rlgl.EnableColorBlend();
        Stats.DrawCalls++;
        Stats.Instances += count;
        HandOver();
    }

    /// <summary>On a software renderer, flushes every <see cref="SoftwareFlushDraws"/> mesh draws.</summary>
    private void HandOver()
    {
        if (!software || ++drawsSinceFlush < SoftwareFlushDraws) return;
        drawsSinceFlush = 0;
        GlNative.Flush();
    }

    /// <summary>Where a kind's tile sits in the atlas, its size there, and tiles per metre, as the shader takes them.</summary>
    private static Vector4 SurfaceCell(int cell, SurfaceKind kind)
    {
        if (cell < 0) return Vector4.Zero;
        const float size = SurfaceAtlas.Size;
        var x = cell % SurfaceAtlas.Columns * SurfaceAtlas.Cell + SurfaceAtlas.Border;
        var y = cell / SurfaceAtlas.Columns * SurfaceAtlas.Cell + SurfaceAtlas.Border;
        return new Vector4(x / size, y / size, SurfaceAtlas.Tile / size, 1f / SurfaceAtlas.TileMetres(kind));
    }
}
