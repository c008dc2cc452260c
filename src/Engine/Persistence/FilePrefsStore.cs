using System.Globalization;
using Engine.Diagnostics;
using Engine.Files;

namespace Engine.Persistence;

/// <summary>
/// The store backed by a JSON file, written whole or not at all (see <see cref="FileLayer.Replace"/>), so a
/// crash mid-save leaves the old file. A value that does not decode is dropped alone; a file that cannot be
/// parsed at all is set aside under a dated name and the game starts from an empty store. Either way the
/// bytes as they were are kept beside the save. A file that cannot be opened is left untouched and nothing
/// is saved over it.
/// </summary>
public sealed class FilePrefsStore : MemoryPrefsStore
{
    /// <summary>Larger files are not ours: set aside rather than parsed.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private readonly FileLayer files;

    /// <summary>Why the file must not be written at all this run, when it could not be read nor set aside.</summary>
    private string? untouchable;

    public FilePrefsStore(string path, FileLayer? files = null)
    {
        this.files = files ?? FileLayer.Current;
        FilePath = Path.GetFullPath(path);
        Load();
    }

    public string FilePath { get; }

    /// <summary>Where the file as it was read was kept, when it was damaged.</summary>
    public string? SetAsidePath { get; private set; }

    public override string? SaveProblem => untouchable ?? writeProblem ?? (IsThrowaway ? "this run plays on a throw-away copy" : null);

    /// <summary>The file is a temporary copy that goes when the run ends, so the player is told nothing is kept.</summary>
    public bool IsThrowaway { get; init; }

    private string? writeProblem;

    public static string DefaultPath => Path.Combine(DataFolder.Path, "prefs.json");

    private void Load()
    {
        if (FileProbe.KindOf(FilePath) == FileKind.Missing) return;
        byte[] bytes;
        try
        {
            bytes = files.ReadRegular(FilePath, MaxFileBytes);
        }
        catch (FileTooLargeException ex)
        {
            SetAside(ex.Message);
            return;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            LeaveUntouched(ex.Message);
            return;
        }
        var dropped = new List<string>();
        var problem = PrefsJson.Parse(bytes, Values, dropped);
        if (problem != null)
        {
            Values.Clear();
            SetAside(problem);
        }
        else if (dropped.Count > 0) KeepCopy(bytes, dropped);
    }

    /// <summary>What is wrong with the save file at <paramref name="path"/>, or null when it is whole (or absent). Reads only.</summary>
    public static string? Check(string path)
    {
        if (FileProbe.KindOf(path) == FileKind.Missing) return null;
        try
        {
            var dropped = new List<string>();
            return PrefsJson.Parse(FileLayer.Real.ReadRegular(path, MaxFileBytes), null, dropped)
                ?? (dropped.Count > 0 ? "it holds values that do not decode: " + string.Join(", ", dropped) : null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ex.Message;
        }
    }

    private string AsideName()
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.corrupt-{stamp}";
        for (var n = 1; FileProbe.KindOf(aside) != FileKind.Missing; n++) aside = $"{FilePath}.corrupt-{stamp}-{n}";
        return aside;
    }

    private void SetAside(string problem)
    {
        var aside = AsideName();
        try
        {
            File.Move(FilePath, aside);
            SetAsidePath = aside;
            Log.Warning($"Saved progress in '{FilePath}' could not be read ({problem}); it was kept as '{aside}' and the game starts from an empty store.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            LeaveUntouched($"{problem}; it could not be set aside either: {ex.Message}");
        }
    }

    /// <summary>Some values were dropped: the rest is kept, and so is a copy of the file as it was.</summary>
    private void KeepCopy(byte[] bytes, List<string> dropped)
    {
        var aside = AsideName();
        var what = string.Join(", ", dropped);
        try
        {
            files.Replace(aside, bytes);
            SetAsidePath = aside;
            IsDirty = true;
            Log.Warning($"Saved progress in '{FilePath}' holds values that could not be read and were dropped: {what}. The rest is kept; the file as it was is in '{aside}'.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            LeaveUntouched($"values that could not be read ({what}), and no copy could be kept ({ex.Message})");
        }
    }

    private void LeaveUntouched(string problem)
    {
        untouchable = "the save could not be read, so it is not written over";
        Log.Warning($"Saved progress in '{FilePath}' could not be read ({problem}); it is left as it is, and nothing this run earns is saved.");
    }

    public override void Save()
    {
        if (untouchable != null) { IsDirty = false; return; }
        try
        {
            files.Replace(FilePath, PrefsJson.Write(Values));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Said once: the caller retries, and a disk that stays full must not fill the log as well.
            if (writeProblem == null) Log.Error($"Could not save progress to '{FilePath}': {ex.Message}. The game plays on and keeps trying.");
            writeProblem = ex.Message;
            return;
        }
        IsDirty = false;
        if (writeProblem == null) return;
        writeProblem = null;
        Log.Info($"Progress saved to '{FilePath}' again.");
    }
}
