using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// Assets loaded by name. Data files live under the content folder next to the executable;
/// code can also register a loader for a name.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object?>> loaders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object?> loaded = new(StringComparer.Ordinal);

    /// <summary>Folder of data files; tests point it elsewhere.</summary>
    public static string ContentRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static void Register(string name, Func<object?> loader)
    {
        loaders[name] = loader;
        loaded.Remove(name);
    }

    /// <summary>The asset of that name and type, loaded once; null when there is none.</summary>
    public static T? Load<T>(string name) where T : class
    {
        if (loaded.TryGetValue(name, out var cached)) return cached as T;
        if (!loaders.TryGetValue(name, out var loader))
        {
            Log.Warning($"Resource '{name}' is not registered.");
            return null;
        }
        var value = loader();
        loaded[name] = value;
        return value as T;
    }

    /// <summary>Full path of a data file under the content folder.</summary>
    public static string PathOf(string relative) => Path.Combine(ContentRoot, relative);

    /// <summary>Forgets loaded values so the next load reads again (tests).</summary>
    public static void Unload(string name) => loaded.Remove(name);
}
