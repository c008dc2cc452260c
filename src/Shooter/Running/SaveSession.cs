using Engine.Desktop;
using Engine.Diagnostics;
using Engine.Files;
using Engine.Persistence;
using Shooter.Cli;

namespace Shooter.Running;

/// <summary>
/// The run's save and log: the save's path checked, its folder locked against a second copy of the game (or
/// the save copied aside with --throwaway), the file store installed; on dispose the last save and the lock let go.
/// </summary>
public sealed class SaveSession : IDisposable
{
    private readonly SaveLock? saveLock;
    private readonly ScratchFolder? scratchFolder;

    private SaveSession(SaveLock? saveLock, ScratchFolder? scratchFolder)
    {
        this.saveLock = saveLock;
        this.scratchFolder = scratchFolder;
    }

    /// <summary>The data folder's log, which every run on the player's own saves writes to.</summary>
    public static string LogPath => Path.Combine(DataFolder.Path, "game.log");

    /// <summary>The session, or null with an exit code when the save cannot be used.</summary>
    public static SaveSession? Open(Options options, out int exitCode)
    {
        exitCode = ExitCodes.Ok;
        var path = Path.GetFullPath(options.PrefsPath ?? FilePrefsStore.DefaultPath);
        // The data folder's own save is the game's to mend or set aside; a path given is checked first.
        var problem = options.PrefsPath == null ? null : OutputPath.ProblemForSave(path);
        if (problem != null)
        {
            Console.Error.WriteLine($"error: --prefs: {problem}");
            exitCode = ExitCodes.BadCommandLine;
            return null;
        }
        if (options.Throwaway) return OpenThrowaway(path);
        var folder = Path.GetDirectoryName(path)!;
        var taken = SaveLock.Take(folder, out var held, out var lockProblem);
        if (held)
        {
            var message = $"Another copy of the game is playing on the save in '{folder}'. Close it first, " +
                "or start this one with --throwaway to play on a copy whose progress is not kept.";
            Console.Error.WriteLine("error: " + char.ToLowerInvariant(message[0]) + message[1..]);
            Refuse(options, message);
            exitCode = ExitCodes.SaveInUse;
            return null;
        }
        Log.OpenFile(LogPath);
        if (taken == null && Unlockable(folder, lockProblem))
        {
            var message = UnlockableMessage(folder, lockProblem);
            Log.Error(message);
            Log.CloseFile();
            Refuse(options, message);
            exitCode = ExitCodes.SaveInUse;
            return null;
        }
        if (lockProblem != null) Log.Warning($"The save's folder '{folder}' cannot be made ({lockProblem}); nothing can be saved there, so the run plays on without the lock.");
        taken?.RemoveStrayWrites(path);
        Prefs.Use(new FilePrefsStore(path));
        return new SaveSession(taken, null);
    }

    /// <summary>A window run started from the desktop's menu has no error stream to read: the window says it.</summary>
    private static void Refuse(Options options, string message)
    {
        if (!options.Headless) DesktopRunner.ShowRefusal(GameHost.Title, message, wait: options.Frames == null, options.ScreenshotPath, options.Force);
    }

    /// <summary>
    /// A lock that cannot be taken in a folder that exists would let a second copy write over this one's progress, so it
    /// is a refusal; only a folder that cannot exist (a file in its place) holds no save to guard.
    /// </summary>
    public static bool Unlockable(string folder, string? lockProblem) => lockProblem != null && FileProbe.KindOf(folder) == FileKind.Directory;

    public static string UnlockableMessage(string folder, string? lockProblem) =>
        $"The save's lock '{Path.Combine(folder, SaveLock.FileName)}' cannot be taken ({lockProblem}), so a second copy of the game could write over " +
        $"this one's progress. Remove or mend that file (it may be left by a run as another user), or start with --throwaway to play on a copy whose progress is not kept.";

    private static SaveSession OpenThrowaway(string path)
    {
        var scratch = ScratchFolder.Create("shooter-throwaway-");
        var copy = Path.Combine(scratch.Path, Path.GetFileName(path));
        try
        {
            if (FileProbe.KindOf(path) == FileKind.Regular) File.WriteAllBytes(copy, FileLayer.Current.ReadRegular(path, FilePrefsStore.MaxFileBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"warning: the save '{path}' could not be copied ({e.Message}); the throw-away run starts fresh.");
        }
        Console.Error.WriteLine($"warning: playing on a throw-away copy of '{path}': nothing this run earns is kept.");
        Log.OpenFile(Path.Combine(scratch.Path, "game.log"));
        Prefs.Use(new FilePrefsStore(copy) { IsThrowaway = true });
        return new SaveSession(null, scratch);
    }

    public void Dispose()
    {
        // A run refused before it began leaves the file exactly as it was.
        if (Prefs.Store.IsDirty) Prefs.Save();
        Log.CloseFile();
        saveLock?.Dispose();
        scratchFolder?.Dispose();
    }
}
