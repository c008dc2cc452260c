/*
 * Turns a class name held as text into a yes-or-no answer or a fresh instance, so a caller needs
 * no compile-time reference to the class. The public methods build the full name and go through
 * Find, which searches the loaded assemblies and remembers the answer under a lock. An absent
 * class gives false or null instead of an exception.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Velkano.Base;

/// <summary>Finds classes by exact full name, first in the game's own assembly, then anywhere.</summary>
public static class Validator
{
    /// <summary>
    /// Misses are stored as null, so a name that was once not found stays so even if an assembly
    /// loaded later defines it.
    /// </summary>
    private static readonly Dictionary<string, Type?> found = new(StringComparer.Ordinal);

    public static bool validateScript(string _namespace, string _classname) =>
        Find(string.Format(CultureInfo.InvariantCulture, "{0}.{1}", _namespace, _classname)) != null;

    /// <summary>A fresh instance of the named class as a <typeparamref name="T"/>; null when absent or of another kind.</summary>
    public static T? validateScript<T>(string _namespace, string _classname) where T : class =>
        Create<T>(string.Format(CultureInfo.InvariantCulture, "{0}.{1}", _namespace, _classname));

    public static T? validateScript<T>(string _classname) where T : class =>
        Create<T>(string.Format(CultureInfo.InvariantCulture, "{0}", _classname));

    private static T? Create<T>(string fullName) where T : class
    {
        var type = Find(fullName);
        // Activator.CreateInstance would throw for an abstract class or one without a public
        // parameterless constructor, so both are answered with null.
        if (type == null || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) == null) return null;
        return Activator.CreateInstance(type) as T;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Adapters are kept by the game assembly.")]
    private static Type? Find(string fullName)
    {
        lock (found)
        {
            if (found.TryGetValue(fullName, out var cached)) return cached;
            var type = typeof(Validator).Assembly.GetType(fullName, false, false);
            if (type == null)
            {
                foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
                {
                    type = asm.GetType(fullName, false, false);
                    if (type != null) break;
                }
            }
            found[fullName] = type;
            return type;
        }
    }
}
