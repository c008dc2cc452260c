/*
 * Creates the basic scene objects that display scenes are put together from. Part and Node set a
 * local pose under an optional parent, and only Part adds a mesh and material. MainCamera, Sun and
 * Lamp build on Node, then configure one component and return that component rather than its
 * object. A null parent leaves the object at the top of the scene.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Game.Content.Models;

/// <summary>Primitive-built display models, cameras and lights for the scenes.</summary>
public static class ModelKit
{
    /// <summary>
    /// The scale is set on the object itself, so anything parented to a part is stretched by it;
    /// group under a Node when children should keep their own sizes. Angles are in degrees.
    /// </summary>
    public static GameObject Part(Transform? parent, string name, Mesh mesh, Vector3 localPosition, Vector3 scale, Color color,
        Vector3 euler = default, float emission = 0f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalRotation = Rot.Euler(euler);
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            // Each part gets its own material, so recolouring one leaves the others alone.
            // Emission is the base colour times the factor, so the default 0 gives black, meaning
            // no glow.
            r.Material = new Material(name, color) { Emission = color * emission };
        });
        return go;
    }

    /// <summary>An empty node to group parts under.</summary>
    public static GameObject Node(Transform? parent, string name, Vector3 localPosition, Vector3 euler = default)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalRotation = Rot.Euler(euler);
        return go;
    }

    /// <summary>The scene's main camera.</summary>
    public static Camera MainCamera(Transform? parent, Vector3 position, Vector3 euler, Color background, CameraClearFlags clear, float fov = 60f)
    {
        var go = Node(parent, "Main Camera", position, euler);
        // The tag marks this camera as the main one for lookups by tag, which the object's name
        // does not do.
        go.Tag = Camera.MainCameraTag;
        return go.AddComponent<Camera>(c =>
        {
            c.ClearFlags = clear;
            c.BackgroundColor = background;
            c.FieldOfView = fov;
        });
    }

    /// <summary>
    /// A directional light shines the same everywhere, so only its angles matter and the position
    /// stays at zero.
    /// </summary>
    public static Light Sun(string name, Vector3 euler, Color color, float intensity)
    {
        var go = Node(null, name, Vector3.Zero, euler);
        return go.AddComponent<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Color = color;
            l.Intensity = intensity;
        });
    }

    /// <summary>
    /// A point light shines in every direction, so no angles are taken; the position is relative to
    /// the parent.
    /// </summary>
    public static Light Lamp(Transform? parent, string name, Vector3 position, Color color, float intensity, float range)
    {
        var go = Node(parent, name, position);
        return go.AddComponent<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Color = color;
            l.Intensity = intensity;
            l.Range = range;
        });
    }
}
