using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A world built only to be drawn once: its own objects, the camera to draw it with and its sky and light.
/// Disposing it disposes the world.
/// </summary>
public sealed class SnapshotScene : IDisposable
{
    public SnapshotScene(World world, Camera camera, SceneLook look)
    {
        World = world;
        Camera = camera;
        Look = look;
    }

    public World World { get; }
    public Camera Camera { get; }
    public SceneLook Look { get; }

    /// <summary>
    /// Puts the meshes and lights under <paramref name="root"/> in the picture as they would be with it switched
    /// on, without waking its other components: a level's enemies and spawners never run in a picture of it.
    /// </summary>
    public void Show(GameObject root) => Show(RenderRegistry.Of(World), root);

    private static void Show(RenderRegistry registry, GameObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].Enabled) continue;
            if (components[i] is MeshRenderer r) registry.Add(r);
            else if (components[i] is Light l) registry.Add(l);
        }
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (child.ActiveSelf) Show(registry, child);
        }
    }

    public void Dispose() => World.Dispose();
}
