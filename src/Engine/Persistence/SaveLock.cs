using Engine.Files;

namespace Engine.Persistence;

/// <summary>
/// One writer per save: an advisory lock on a file in the save's folder, held for the whole run and let go
/// by the system however the process ends.
/// </summary>
public sealed class SaveLock : IDisposable
{
    public const string FileName = "save.lock";

    private readonly FileStream stream;

    private SaveLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>. Null when another process holds it (<paramref name="held"/> true),
    /// or when the lock file cannot be opened or locked (<paramref name="problem"/> says why).
    /// </summary>
    public static SaveLock? Take(string folder, out bool held, out string? problem)
    {
        held = false;
        problem = null;
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (FileProbe.KindOf(path) is FileKind.Directory or FileKind.Special)
            {
                problem = "it is not a regular file";
                return null;
            }
            // Opening a link would lock (or create) whatever it points at.
            if (new FileInfo(path).LinkTarget != null)
            {
                problem = "it is a link";
                return null;
            }
            return new SaveLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException e)
        {
            problem = e.Message;
        }
        catch (IOException e)
        {
            // The file is there and ours to open, so a refusal is another holder's lock.
            held = FileProbe.KindOf(path) == FileKind.Regular;
            problem = e.Message;
        }
        return null;
    }

    /// <summary>
    /// Deletes what a killed run left of its writes to <paramref name="savePath"/>: temporary files that were never
    /// renamed. Only the lock's holder may, since another writer's temporary file is in use.
    /// </summary>
    public void RemoveStrayWrites(string savePath)
    {
        var folder = Path.GetDirectoryName(savePath)!;
        try
        {
            foreach (var stray in Directory.EnumerateFiles(folder, Path.GetFileName(savePath) + ".*.tmp"))
                if (FileProbe.KindOf(stray) == FileKind.Regular) File.Delete(stray);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // They cost a little disk space, nothing more.
        }
    }

    public void Dispose() => stream.Dispose();
}
