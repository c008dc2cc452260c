/*
 * Checks that a save which cannot be read or written neither stops the game nor damages what is on
 * disk. Some tests drive the static Prefs frame by frame through Prefs.EndOfFrame, with
 * FaultyFiles injecting errors and counting writes; others use a FilePrefsStore directly on real
 * permission bits, links and special files. Results are usually read back through a new store
 * without FaultyFiles, so the injected fault cannot colour the check. The last test covers
 * SaveLock, which admits one holder per folder and clears unfinished writes.
 */
using Engine.Diagnostics;
using Engine.Persistence;
using TestKit;

namespace Engine.Tests.Persistence;

/// <summary>Disks that fill, files that cannot be opened and links planted beside the save.</summary>
public sealed class SaveFaultTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("save-faults-").FullName;
    private readonly FaultyFiles files = new();
    private string FilePath => Path.Combine(dir, "prefs.json");

    public SaveFaultTests()
    {
        Log.WriteToConsole = false;
        Log.Capture = true;
        Log.ClearCaptured();
    }

    public void Dispose()
    {
        // Prefs is static, so it is given a memory store before the folder behind the current one
        // is deleted.
        Prefs.Use(new MemoryPrefsStore());
        Log.Capture = false;
        Directory.Delete(dir, true);
    }

    private static void Frames(int n)
    {
        for (var i = 0; i < n; i++) Prefs.EndOfFrame();
    }

    /// <summary>A store on a full disk that has just earned <paramref name="cash"/>.</summary>
    private void EarnOnAFullDisk(int cash)
    {
        Prefs.Use(new FilePrefsStore(FilePath, files));
        // Set after the store is built, so loading goes undisturbed and the writes alone fail.
        files.WriteFault = FaultyFiles.DiskFull;
        Prefs.SetInt("totalCash", cash);
    }

    [Fact]
    public void DiskFull_PlaysOn_SaysItOnce_RetriesWithBackOff_AndSavesWhenSpaceReturns()
    {
        EarnOnAFullDisk(240);
        Frames(600);
        Assert.True(Prefs.ProgressNotSaved);
        // 600 frames with an unsaved value lead to at most 12 attempts, which shows the wait
        // between them. At least 3 shows that it does keep trying.
        Assert.InRange(files.Writes, 3, 12);
        Assert.Equal(1, Log.ErrorCount);
        Assert.True(Log.Contains(LogLevel.Error, FaultyFiles.DiskFull), "the error names the full disk: " + string.Join(" | ", Log.Lines));

        files.WriteFault = null;
        // Waits one frame longer than the longest gap between attempts, so a retry must fall
        // within it wherever the back-off stood.
        Frames(Prefs.MaxRetryFrames + 1);
        Assert.False(Prefs.ProgressNotSaved);
        Assert.Equal(240, new FilePrefsStore(FilePath).GetInt("totalCash"));
        Assert.True(Log.Contains(LogLevel.Info, "again"), TestWorld.CapturedLog);

        // Once saved, quiet frames write nothing.
        var writes = files.Writes;
        Frames(100);
        Assert.Equal(writes, files.Writes);
    }

    [Fact]
    public void SaveAtQuit_TriesAtOnce_WhateverTheBackOff()
    {
        EarnOnAFullDisk(5);
        // Lets the back-off grow first, so that the next attempt would not be due at once. No
        // frame runs between the space returning and the Save call.
        Frames(200);
        files.WriteFault = null;
        Prefs.Save();
        Assert.False(Prefs.ProgressNotSaved);
        Assert.Equal(5, new FilePrefsStore(FilePath).GetInt("totalCash"));
    }

    [Fact]
    public void AThrowAwayCopy_WritesButStillTellsThePlayerNothingIsKept()
    {
        Prefs.Use(new FilePrefsStore(FilePath, files) { IsThrowaway = true });
        Prefs.SetInt("totalCash", 5);
        Frames(3);
        Assert.Equal(1, files.Writes);
        // The write succeeded, yet progress still counts as not saved because the copy is a
        // throwaway. The 50 frames below show that this flag does not cause further writes.
        Assert.True(Prefs.ProgressNotSaved);
        Frames(50);
        Assert.Equal(1, files.Writes);
    }

    public static TheoryData<string> ReadFaults => [FaultyFiles.Denied, "Input/output error"];

    [Theory]
    [MemberData(nameof(ReadFaults))]
    public void ASaveThatCannotBeOpened_IsLeftUntouched_AndNeverWrittenOver(string fault)
    {
        File.WriteAllText(FilePath, """{"ints": {"totalCash": 9000}}""");
        // Must be set before the store is built, because the constructor does the reading.
        files.ReadFault = fault;
        var store = new FilePrefsStore(FilePath, files);
        Prefs.Use(store);
        Prefs.SetInt("totalCash", 100);
        Frames(10);
        Prefs.Save();

        Assert.Null(store.SetAsidePath);
        Assert.True(Prefs.ProgressNotSaved);
        // Neither the ten frames nor the explicit Save may write: the store holds 100 and would
        // replace the 9000 it was unable to read.
        Assert.Equal(0, files.Writes);
        Assert.Equal(9000, new FilePrefsStore(FilePath).GetInt("totalCash"));
        Assert.True(Log.Contains(LogLevel.Warning, "it is left as it is"), TestWorld.CapturedLog);
    }

    [NotRootFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void ASaveUnreadableForItsPermissions_IsLeftUntouched()
    {
        File.WriteAllText(FilePath, """{"ints": {"totalCash": 9000}}""");
        File.SetUnixFileMode(FilePath, UnixFileMode.None);
        var store = new FilePrefsStore(FilePath);
        store.SetInt("totalCash", 1);
        store.Save();
        // Access is given back before the check, or the new store could not read the file either.
        File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Null(store.SetAsidePath);
        Assert.Equal(9000, new FilePrefsStore(FilePath).GetInt("totalCash"));
    }

    [Fact]
    public void SpecialFilesInPlaceOfTheSave_AreNeitherReadNorReplaced()
    {
        // Opening a pipe for reading normally waits for a writer, and /dev/zero never ends, so a
        // store that read either like a plain file would hang here.
        Posix.MakeFifo(FilePath);
        var fifo = new FilePrefsStore(FilePath);
        Assert.Equal(0, fifo.Count);
        Assert.NotNull(fifo.SaveProblem);

        var zero = Path.Combine(dir, "zero.json");
        File.CreateSymbolicLink(zero, "/dev/zero");
        var store = new FilePrefsStore(zero);
        store.SetInt("totalCash", 1);
        store.Save();
        Assert.NotNull(store.SaveProblem);
        // Renaming a temporary file over the path would have replaced the link, so the link still
        // being there proves that nothing was written.
        Assert.Equal("/dev/zero", new FileInfo(zero).LinkTarget);
    }

    [Fact]
    public void LinksBesideTheSave_AreNeverWrittenThrough()
    {
        var victim = Path.Combine(dir, "victim.txt");
        File.WriteAllText(victim, "not the game's");
        // Takes the plain ".tmp" name beside the save. A store that opened that name for writing
        // would follow the link and overwrite the victim.
        File.CreateSymbolicLink(FilePath + ".tmp", victim);
        var store = new FilePrefsStore(FilePath);
        store.SetInt("totalCash", 7);
        store.Save();
        Assert.Equal("not the game's", File.ReadAllText(victim));
        Assert.Equal(7, new FilePrefsStore(FilePath).GetInt("totalCash"));
        // The pattern needs a further part between "prefs.json." and ".tmp", so the planted link
        // does not match it, but a leftover temporary file such as prefs.json.0123abcd.tmp would.
        Assert.Empty(Directory.GetFiles(dir, "prefs.json.*.tmp"));
    }

    [Fact]
    public void AFolderThatIsAFile_FailsTheSave_WithoutThrowing()
    {
        var blocker = Path.Combine(dir, "touch-shooter");
        File.WriteAllText(blocker, "");
        var store = new FilePrefsStore(Path.Combine(blocker, "prefs.json"));
        store.SetInt("totalCash", 1);
        store.Save();
        Assert.NotNull(store.SaveProblem);
        // The failed value stays marked as unsaved, so a later save can still write it.
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void TheLock_LetsOneHolderIn_UntilItLetsGo()
    {
        using (var first = SaveLock.Take(dir, out var held, out _))
        {
            Assert.NotNull(first);
            Assert.False(held);
            // A second Take is refused even within the same process, and held tells that the
            // reason is another holder. Leaving the using block lets go of the lock.
            Assert.Null(SaveLock.Take(dir, out held, out _));
            Assert.True(held);
        }
        using var again = SaveLock.Take(dir, out var heldAfter, out _);
        Assert.NotNull(again);
        Assert.False(heldAfter);

        // What a killed writer left behind goes; the save and other files stay.
        File.WriteAllText(FilePath, "{}");
        File.WriteAllText(FilePath + ".0123abcd.tmp", "{\"ints\": {");
        File.WriteAllText(Path.Combine(dir, "other.json.0123abcd.tmp"), "");
        again!.RemoveStrayWrites(FilePath);
        // The stray write of this save goes, while the similar file belonging to other.json stays.
        // The expected names are listed in sorted order because the result is sorted.
        Assert.Equal(new[] { "other.json.0123abcd.tmp", "prefs.json", SaveLock.FileName }, Directory.GetFiles(dir).Select(f => Path.GetFileName(f)).Order());
    }
}
