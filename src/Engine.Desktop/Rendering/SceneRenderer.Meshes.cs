using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Material = Raylib_cs.Material;
using Texture2D = Raylib_cs.Texture2D;
using Mesh = Engine.Rendering.Mesh;
using ECamera = Engine.Rendering.Camera;
using EMaterial = Engine.Rendering.Material;

namespace Engine.Desktop.Rendering;

internal sealed unsafe partial class SceneRenderer
{
    private const long TransparentBit = 1L << 62;

    private DrawItem[] items = new DrawItem[1024];
    private Matrix4x4[] instances = new Matrix4x4[256];
    private readonly Dictionary<EMaterial, int> materialIds = new(ReferenceEqualityComparer.Instance);

    private void DrawMeshes(IReadOnlyList<MeshRenderer> renderers, ECamera cam, in ViewVolume view)
    {
        var n = Collect(renderers, cam, view);
        if (n == 0) return;
        Array.Sort(items, 0, n, DrawItemOrder.Instance);
        var start = 0;
        while (start < n)
        {
            var end = start + 1;
            while (end < n && items[end].Key == items[start].Key && ReferenceEquals(items[end].Mesh, items[start].Mesh)) end++;
            DrawRun(start, end);
            start = end;
        }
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
            var world = r.transform.LocalToWorld;
            var centre = Vector3.Transform(mesh.BoundsCenter, world);
            var scale = MathF.Max(MathF.Max(Row(world.M11, world.M12, world.M13), Row(world.M21, world.M22, world.M23)), Row(world.M31, world.M32, world.M33));
            if (!view.Sees(centre, mesh.BoundsRadius * scale)) continue;
            if (n == items.Length) Array.Resize(ref items, n * 2);
            ref var item = ref items[n++];
            item.Mesh = mesh;
            item.Material = mat;
            item.Instance = RaylibFrame.ToRaylib(world);
            item.Key = KeyOf(mesh, mat, view.Depth(centre));
        }
        return n;
    }

    private static float Row(float a, float b, float c) => MathF.Sqrt(a * a + b * b + c * c);

    private long KeyOf(Mesh mesh, EMaterial mat, float depth)
    {
        if (!materialIds.TryGetValue(mat, out var id))
        {
            id = materialIds.Count;
            materialIds[mat] = id;
        }
        if (mat.Color.A >= 0.999f) return ((long)mesh.Id << 24) | (uint)id;
        // See-through surfaces draw one by one from far to near, after everything opaque.
        var far = (long)Math.Clamp((int)((1000f - depth) * 1000f), 0, 0x3FFFFFFF);
        return TransparentBit | (far << 24) | (uint)id;
    }

    private void DrawRun(int start, int end)
    {
        var count = end - start;
        if (instances.Length < count) Array.Resize(ref instances, Math.Max(count, instances.Length * 2));
        for (var i = 0; i < count; i++) instances[i] = items[start + i].Instance;
        var first = items[start];
        var m = first.Material;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibFrame.ToRaylib(m.Color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = m.Texture == null ? white : textures.Get(m.Texture);
        shader.SetSurface(new Vector3(m.Emission.R, m.Emission.G, m.Emission.B), m.Unlit);
        var transparent = (first.Key & TransparentBit) != 0;
        if (transparent) Rlgl.DisableDepthMask();
        fixed (Matrix4x4* p = instances) Raylib.DrawMeshInstanced(meshes.Get(first.Mesh), material, p, count);
        if (transparent) Rlgl.EnableDepthMask();
        Stats.DrawCalls++;
        Stats.Instances += count;
    }
}
