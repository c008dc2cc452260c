using System.Reflection;

namespace Game.Content.Catalog;

/// <summary>The game's name and the version the build stamped on it.</summary>
public static class GameInfo
{
    public const string Name = "Strike Force";

    public static string Version { get; } =
        typeof(GameInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>"Strike Force 1.0.0".</summary>
    public static string NameAndVersion => $"{Name} {Version}";
}
