using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Kit;

namespace Game.Content.Props;

/// <summary>Solid and trigger pieces of the level props.</summary>
public static class PropKit
{
    /// <summary>A static box with a collider the size of its mesh, tagged for its surface.</summary>
    public static GameObject Solid(Transform parent, string name, Vector3 at, Vector3 size, Color color, string surface, float yaw = 0f)
    {
        var o = Prim.Part(name, parent, Mesh.Cube, Prim.Mat(color), at, size, new Vector3(0f, yaw, 0f));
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
