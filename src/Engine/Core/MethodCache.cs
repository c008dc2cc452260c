using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Finds a component method by name once per type and turns it into a delegate, so repeated calls cost no reflection.</summary>
internal static class MethodCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string), Action<Component>?> noArg = new();

    /// <summary>A caller for a parameterless method, or null when the type has none of that name.</summary>
    internal static Action<Component>? Plain(Type type, string name) => noArg.GetOrAdd((type, name), static k => BuildNoArg(k.Item1, k.Item2));

    private static Action<Component>? BuildNoArg(Type type, string name)
    {
        var m = FindMethod(type, name, 0);
        if (m == null) return null;
        var make = typeof(MethodCache).GetMethod(nameof(MakeNoArg), BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(m.DeclaringType!);
        return (Action<Component>)make.Invoke(null, [m])!;
    }

    private static Action<Component> MakeNoArg<TDecl>(MethodInfo m) where TDecl : class
    {
        var d = m.CreateDelegate<Action<TDecl>>();
        return c => d((TDecl)(object)c);
    }

    internal static MethodInfo? FindMethod(Type type, string name, int parameterCount)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                if (m.GetParameters().Length == parameterCount) return m;
            }
        }
        return null;
    }

    /// <summary>Per argument type: callers for one-argument methods.</summary>
    internal static class WithArg<T>
    {
        private static readonly ConcurrentDictionary<(Type, string), Action<Component, T>?> cache = new();

        internal static Action<Component, T>? Get(Type type, string name) => cache.GetOrAdd((type, name), static k => Build(k.Item1, k.Item2));

        private static Action<Component, T>? Build(Type type, string name)
        {
            var m = typeof(T) == typeof(NoArg) ? null : FindMethod(type, name, 1);
            if (m == null)
            {
                // A receiver without a parameter still answers; the argument is dropped.
                var plain = Plain(type, name);
                return plain == null ? null : (c, _) => plain(c);
            }
            var p = m.GetParameters()[0].ParameterType;
            if (p == typeof(T))
            {
                var make = typeof(WithArg<T>).GetMethod(nameof(MakeTyped), BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(m.DeclaringType!);
                return (Action<Component, T>)make.Invoke(null, [m])!;
            }
            // Different but convertible types (an int sent to a float receiver): convert on each call.
            return (c, arg) => m.Invoke(c, [ConvertArg(arg, p)]);
        }

        private static Action<Component, T> MakeTyped<TDecl>(MethodInfo m) where TDecl : class
        {
            var d = m.CreateDelegate<Action<TDecl, T>>();
            return (c, a) => d((TDecl)(object)c, a);
        }

        private static object? ConvertArg(T arg, Type target)
        {
            if (arg == null || target.IsInstanceOfType(arg)) return arg;
            return Convert.ChangeType(arg, target, System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
