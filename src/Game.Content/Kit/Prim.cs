using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Game.Content.Kit;

/// <summary>Small builders for objects made of primitive meshes, with shared materials per colour.</summary>
public static class Prim
{
    private static readonly Dictionary<(Color, bool, Color, SurfaceKind), Material> materials = new();

    public static Material Mat(Color color, bool unlit = false, Color emission = default, SurfaceKind surface = SurfaceKind.Plain)
    {
        var key = (color, unlit, emission, surface);
        if (!materials.TryGetValue(key, out var m))
        {
            m = new Material($"mat {color}", color) { Unlit = unlit, Emission = emission, Surface = surface };
            materials[key] = m;
        }
        return m;
    }

    /// <summary>An empty child at a local position.</summary>
    public static GameObject Node(string name, Transform? parent, Vector3 position, int layer = 0)
    {
        var o = new GameObject(name, parent) { Layer = layer };
        o.Transform.LocalPosition = position;
        return o;
    }

    /// <summary>A mesh child; the cylinder and capsule meshes stand along y, so <paramref name="euler"/> turns them.</summary>
    public static GameObject Part(string name, Transform parent, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var o = new GameObject(name, parent) { Layer = parent.gameObject.Layer };
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = Rot.Euler(euler);
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
        return o;
    }

    public static GameObject Box(string name, Transform parent, Color color, Vector3 position, Vector3 size, Vector3 euler = default, SurfaceKind surface = SurfaceKind.Plain) =>
        Part(name, parent, Mesh.Cube, Mat(color, surface: surface), position, size, euler);

    /// <summary>A cylinder lying along the local z axis.</summary>
    public static GameObject Tube(string name, Transform parent, Color color, Vector3 position, float radius, float length, SurfaceKind surface = SurfaceKind.Plain) =>
        Part(name, parent, Mesh.Cylinder, Mat(color, surface: surface), position, new Vector3(radius * 2f, length * 0.5f, radius * 2f), new Vector3(90f, 0f, 0f));

    /// <summary>Sets the layer of an object and everything under it.</summary>
    public static void SetLayerRecursively(GameObject o, int layer)
    {
        o.Layer = layer;
        foreach (var c in o.Transform.Children) SetLayerRecursively(c.gameObject, layer);
    }
}
