/*
 * Checks what the static Log does when its file cannot be opened, filled or rotated. Each test
 * points Log at a path in a fresh temporary folder, logs through it, then looks at Log.FileOpen,
 * the files on disk and the text sent to standard error. Log and Console.Error are shared by the
 * whole process, so the constructor redirects them and Dispose undoes that. FaultyFiles stands
 * between Log and the disk where a fault has to begin in the middle of a run.
 */
using Engine.Diagnostics;
using TestKit;

namespace Engine.Tests.Diagnostics;

/// <summary>The log file cannot crash the game: it says its trouble once on standard error and the game goes on.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("log-file-").FullName;
    private readonly StringWriter stderr = new();
    private readonly TextWriter realStderr = Console.Error;

    public LogFileTests()
    {
        Console.SetError(stderr);
        Log.WriteToConsole = false;
    }

    public void Dispose()
    {
        // Closed first, because Log is static and would otherwise keep a file open in the folder
        // deleted below.
        Log.CloseFile();
        Console.SetError(realStderr);
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Split returns one piece more than there are matches, so the two lengths together exceed the
    /// number of complaints by 2. One "cannot be written" and no "is left alone" gives 2 + 1 - 2 =
    /// 1.
    /// </summary>
    private int Complaints => stderr.ToString().Split("cannot be written").Length + stderr.ToString().Split("is left alone").Length - 2;

    [Fact]
    public void AFolderThatCannotHoldTheLog_IsSaidOnce_AndLoggingGoesOn()
    {
        var blocker = Path.Combine(dir, "touch-shooter");
        File.WriteAllText(blocker, "");
        // The parent of this path is a plain file, so no folder can be made there.
        Log.OpenFile(Path.Combine(blocker, "game.log"));
        Log.Error("still logged");
        // A second, different trouble: the path is itself a folder. Each OpenFile call may
        // complain once, hence 2 below, while the Error call between them adds nothing.
        Log.OpenFile(dir);

        Assert.False(Log.FileOpen);
        Assert.Equal(2, Complaints);
    }

    [Fact]
    public void ADiskThatFillsMidRun_IsSaidOnce()
    {
        var files = new FaultyFiles();
        var path = Path.Combine(dir, "game.log");
        Log.OpenFile(path, files);
        Log.Info("before");
        files.WriteFault = FaultyFiles.DiskFull;
        for (var i = 0; i < 100; i++) Log.Error("lost");

        Assert.False(Log.FileOpen);
        Assert.Equal(1, Complaints);
        Assert.Contains("before", File.ReadAllText(path));
    }

    [Fact]
    public void TheLogRotates_KeepingAFewFilesOfBoundedSize()
    {
        var path = Path.Combine(dir, "game.log");
        Log.OpenFile(path);
        var line = new string('x', 1000);
        // Writes enough text to fill KeptFiles + 2 files, so the oldest rotated file has to be
        // dropped.
        for (var i = 0; i < (Log.KeptFiles + 2) * Log.MaxFileBytes / 1000; i++) Log.Info(line);
        Log.CloseFile();

        var logs = Directory.GetFiles(dir, "game.log*");
        // The kept rotated files plus the current one.
        Assert.Equal(Log.KeptFiles + 1, logs.Length);
        // The 2000 spare bytes leave room for a last line of 1000 characters that crosses the
        // limit.
        Assert.All(logs, f => Assert.InRange(new FileInfo(f).Length, 0, Log.MaxFileBytes + 2000));
        Assert.Equal(0, Complaints);
    }

    /// <summary>What sits at the log's name or a rotated name: each is left as it was, and said once.</summary>
    [Theory]
    [InlineData("game.log", "link")]
    [InlineData("game.log", "folder")]
    [InlineData("game.log.1", "link")]
    [InlineData("game.log.2", "folder")]
    public void ALogNameThatIsNotAPlainFile_IsLeftAlone_AndSaidOnce(string name, string kind)
    {
        var path = Path.Combine(dir, "game.log");
        var target = Path.Combine(dir, "prefs.json");
        File.WriteAllText(target, "{}");
        // A full log, so a rotated name in the way matters.
        if (name != "game.log") File.WriteAllText(path, new string('x', (int)Log.MaxFileBytes));
        var planted = Path.Combine(dir, name);
        if (kind == "link") File.CreateSymbolicLink(planted, target);
        else Directory.CreateDirectory(planted);
        var before = Directory.GetFileSystemEntries(dir).ToDictionary(f => f, f => File.Exists(f) ? File.ReadAllText(f) : "");

        Log.OpenFile(path);
        for (var i = 0; i < 3; i++) Log.Error("not in the file");
        Log.CloseFile();

        Assert.False(Log.FileOpen);
        Assert.Equal(1, Complaints);
        Assert.Contains($"'{planted}' is a {kind}", stderr.ToString());
        // The target prefs.json is in the snapshot too, so writing through a link would show here
        // as well as a renamed, added or removed entry.
        Assert.Equal(before, Directory.GetFileSystemEntries(dir).ToDictionary(f => f, f => File.Exists(f) ? File.ReadAllText(f) : ""));
    }
}
