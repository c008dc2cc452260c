/*
 * Forwards to a world's template pool: spawning and prewarming use the current world, but
 * releasing uses the object's own world, which need not be the current one.
 */
using System.Numerics;

namespace Engine.Core;

/// <summary>The current world's <see cref="TemplatePool"/>, for content code.</summary>
public static class Pool
{
    public static GameObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        TemplatePool.Of(World.Current).Spawn(template, position, rotation, parent);

    public static void Prewarm(Template? template, int count) => TemplatePool.Of(World.Current).Prewarm(template, count);

    public static void Release(GameObject obj, float delay = 0f) => TemplatePool.Of(obj.World).Release(obj, delay);
}
