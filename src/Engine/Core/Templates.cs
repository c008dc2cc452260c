namespace Engine.Core;

/// <summary>Templates registered by name, for the places that load one by its path ("Prefabs/Interstitial").</summary>
public static class Templates
{
    private static readonly Dictionary<string, Template> byName = new(StringComparer.Ordinal);

    public static Template Register(Template template)
    {
        byName[template.Name] = template;
        return template;
    }

    public static Template Register(string name, Func<GameObject> build) => Register(new Template(name, build));

    /// <summary>The template of that name, or null with a warning when nothing registered it.</summary>
    public static Template? Load(string name)
    {
        if (byName.TryGetValue(name, out var t)) return t;
        Diagnostics.Log.Warning($"Template '{name}' is not registered.");
        return null;
    }

    public static bool Exists(string name) => byName.ContainsKey(name);
}
