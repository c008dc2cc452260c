/*
 * Works out the save directory afresh on each read of Path, without creating it.
 */
namespace Engine.Persistence;

/// <summary>The user's data folder for this game: $XDG_DATA_HOME, else ~/.local/share.</summary>
public static class DataFolder
{
    public const string GameFolderName = "touch-shooter";

    public static string Path
    {
        get
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // A relative XDG_DATA_HOME is ignored, as it would make the location depend on the
            // working directory.
            var baseDir = !string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg)
                ? xdg
                : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return System.IO.Path.Combine(baseDir, GameFolderName);
        }
    }
}
