using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Kit;

namespace Game.Content.Props;

/// <summary>Solid and trigger pieces of the level props.</summary>
public static class PropKit
{
    /// <summary>What a tagged surface looks like: the tag says how it answers a bullet, the kind how it is textured.</summary>
    public static SurfaceKind Drawn(string tag) => tag switch
    {
        SurfaceTags.Wood => SurfaceKind.Wood,
        SurfaceTags.Metal => SurfaceKind.PaintedMetal,
        SurfaceTags.Glass => SurfaceKind.Glass,
        SurfaceTags.Concrete => SurfaceKind.Concrete,
        _ => SurfaceKind.Plain,
    };

    /// <summary>A static box with a collider the size of its mesh, tagged for its surface.</summary>
    public static GameObject Solid(Transform parent, string name, Vector3 at, Vector3 size, Color color, string surface, float yaw = 0f)
    {
        var o = Prim.Part(name, parent, Mesh.Cube, Prim.Mat(color, surface: Drawn(surface)), at, size, new Vector3(0f, yaw, 0f));
        o.Tag = surface;
        o.AddComponent<BoxCollider>();
        return o;
    }

    /// <summary>An empty trigger volume on the pickup layer.</summary>
    public static GameObject Trigger(Transform parent, string name, Vector3 at, Vector3 size)
    {
        var o = Prim.Node(name, parent, at, GameLayers.Pickup);
        o.AddComponent<BoxCollider>(b =>
        {
            b.Size = size;
            b.IsTrigger = true;
        });
        return o;
    }
}
