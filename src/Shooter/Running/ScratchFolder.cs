using Engine.Files;

namespace Shooter.Running;

/// <summary>
/// A temporary folder of this run (a throw-away save, a soak run's save). It holds a locked file for as long as the
/// run lives, so a later start can tell what a killed run left behind from a folder still in use, and remove it.
/// </summary>
public sealed class ScratchFolder : IDisposable
{
    private const string OwnerFile = "owner.lock";

    private readonly FileStream owner;

    private ScratchFolder(string path, FileStream owner)
    {
        Path = path;
        this.owner = owner;
    }

    public string Path { get; }

    /// <summary>A new folder named after <paramref name="prefix"/>, once the leftovers of runs that are gone are cleared.</summary>
    public static ScratchFolder Create(string prefix)
    {
        RemoveLeftovers(prefix);
        var path = Directory.CreateTempSubdirectory(prefix).FullName;
        var owner = new FileStream(System.IO.Path.Combine(path, OwnerFile), FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
        return new ScratchFolder(path, owner);
    }

    /// <summary>Removes folders of <paramref name="prefix"/> whose owner lock nobody holds; links, and folders without the lock, are left alone.</summary>
    public static void RemoveLeftovers(string prefix)
    {
        try
        {
            foreach (var dir in Directory.EnumerateDirectories(System.IO.Path.GetTempPath(), prefix + "*"))
                RemoveIfOwnerGone(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary folder that cannot be listed keeps its leftovers; they cost disk space, nothing more.
        }
    }

    private static void RemoveIfOwnerGone(string dir)
    {
        var lockPath = System.IO.Path.Combine(dir, OwnerFile);
        if (new DirectoryInfo(dir).LinkTarget != null || new FileInfo(lockPath).LinkTarget != null || FileProbe.KindOf(lockPath) != FileKind.Regular) return;
        try
        {
            // Held by a live run (or another user's): the open fails and the folder stays.
            using var probe = new FileStream(lockPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            Directory.Delete(dir, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // In use, or not ours to remove.
        }
    }

    public void Dispose()
    {
        owner.Dispose();
        try
        {
            Directory.Delete(Path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"warning: could not remove the temporary folder '{Path}': {e.Message}");
        }
    }
}
