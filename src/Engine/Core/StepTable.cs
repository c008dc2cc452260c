/*
 * Uses reflection to find which step methods a component type overrides, and caches the resulting
 * mask by type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Which steps each component type overrides, found once per type.</summary>
internal static class StepTable
{
    private static readonly ConcurrentDictionary<Type, StepMask> cache = new();

    /// <summary>
    /// Threads racing on a new type may both run Detect, which does no harm because the result
    /// depends on the type alone.
    /// </summary>
    internal static StepMask For(Type t) => cache.GetOrAdd(t, Detect);

    private static StepMask Detect(Type t)
    {
        var mask = StepMask.None;
        if (Overrides(t, nameof(Component.Update))) mask |= StepMask.Update;
        if (Overrides(t, nameof(Component.LateUpdate))) mask |= StepMask.LateUpdate;
        if (Overrides(t, nameof(Component.FixedUpdate))) mask |= StepMask.FixedUpdate;
        return mask;
    }

    private static bool Overrides(Type t, string method)
    {
        // The lookup returns the most derived version, so an override inherited from an
        // intermediate base class counts too.
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
