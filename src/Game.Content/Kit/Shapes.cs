using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Content.Kit;

/// <summary>Primitive building blocks for content: drawn shapes, solid blocks, and materials shared by colour.</summary>
public static class Shapes
{
    private static readonly Dictionary<(Color, Color, SurfaceKind, Color), Material> materials = new();

    /// <summary>One shared material per colour, glow, surface and rim light, so a level of a thousand crates draws with a handful.</summary>
    public static Material Paint(Color color, Color emission = default, SurfaceKind surface = SurfaceKind.Plain, Color rim = default)
    {
        var key = (color, emission, surface, rim);
        if (materials.TryGetValue(key, out var m)) return m;
        m = new Material("paint", color) { Emission = emission, Surface = surface, Rim = rim };
        materials[key] = m;
        return m;
    }

    /// <summary>A drawn mesh on its own scaled child, so colliders on <paramref name="parent"/> stay unscaled.</summary>
    public static GameObject Visual(Transform parent, string name, Mesh mesh, Vector3 localPos, Vector3 scale, Material material)
    {
        var o = new GameObject(name, parent);
        o.Transform.LocalPosition = localPos;
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
        return o;
    }

    /// <summary>A static solid block of level geometry: drawn and collidable.</summary>
    public static GameObject Block(Transform parent, string name, Vector3 center, Vector3 size, Material material, float yaw = 0f)
    {
        var o = new GameObject(name, parent);
        o.Transform.LocalPosition = center;
        if (yaw != 0f) o.Transform.LocalRotation = Engine.Maths.Rot.Euler(0f, yaw, 0f);
        o.AddComponent<BoxCollider>(c => c.Size = size);
        Visual(o.Transform, "mesh", Mesh.Cube, Vector3.Zero, size, material);
        return o;
    }
}
