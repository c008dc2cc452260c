/*
 * Forwards static calls to the PhysicsWorld of World.Current and holds no state of its own. The
 * casts share one set of defaults, which leave out triggers and the Ignore Raycast layer, while
 * the overlap query starts from every layer with triggers included.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>Physics queries and settings of the current world.</summary>
public static class Physics
{
    /// <summary>
    /// All 32 bits set, so the bit test in Collider.Accepts passes for any layer.
    /// </summary>
    public const int AllLayers = -1;

    /// <summary>Every layer except "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    /// <summary>
    /// Looked up on each call rather than cached, so calls follow a change of current world.
    /// </summary>
    private static PhysicsWorld System => World.Current.GetSystem<PhysicsWorld>();

    public static Vector3 Gravity
    {
        get => System.Gravity;
        set => System.Gravity = value;
    }

    /// <summary>
    /// Direction and reach are separate: maxDistance limits the ray, as Linecast shows by passing
    /// an unnormalised direction with its own length.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        System.Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>
    /// An int in third place converts silently to maxDistance, so name layerMask when giving a mask
    /// without a distance.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        System.Raycast(origin, direction, out _, maxDistance, layerMask, hitTriggers);

    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        System.RaycastAll(origin, direction, results, maxDistance, layerMask, hitTriggers);

    /// <summary>A ray from <paramref name="start"/> that stops at <paramref name="end"/>.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        System.Raycast(start, end - start, out hit, Vector3.Distance(start, end), layerMask, hitTriggers);

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        System.Raycast(start, end - start, out _, Vector3.Distance(start, end), layerMask, hitTriggers);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        System.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>
    /// Unlike the casts, this reports triggers unless told otherwise, and layer 2 is included.
    /// </summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = true) =>
        System.OverlapSphere(center, radius, results, layerMask, hitTriggers);

    /// <summary>
    /// Leaving out the last argument makes the pair ignore each other; pass false to let them
    /// collide again.
    /// </summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => System.IgnoreLayerCollision(a, b, ignore);

    public static bool GetIgnoreLayerCollision(int a, int b) => System.GetIgnoreLayerCollision(a, b);
}
