/*
 * Kills the running game at chosen moments and checks that the save can still be read.
 * WriteOldSave plants a marker value, KillAfter starts a child process on that save and kills it,
 * and AssertSaveWhole reopens the file and looks for the marker. The runs of one test share a
 * single save file, so each kill lands on whatever the previous run left.
 */
using Engine.Persistence;

namespace Game.Tests.Crash;

/// <summary>The game killed at arbitrary moments, saving many times a second: the save is always the old one or a new whole one.</summary>
[Trait("Category", "Slow")]
public sealed class KillTests : IDisposable
{
    private const string Marker = "crashMarker";
    private readonly string folder = Directory.CreateTempSubdirectory("kill-test-").FullName;

    private string SavePath => Path.Combine(folder, "prefs.json");

    private void WriteOldSave()
    {
        var old = new FilePrefsStore(SavePath);
        old.SetInt(Marker, 41);
        old.Save();
    }

    private void KillAfter(int milliseconds, params string[] args)
    {
        using var p = ShooterProcess.Start(folder, args);
        // Both redirected streams are drained in the background, since a child that fills an
        // unread pipe would block and stop saving.
        _ = p.StandardOutput.ReadToEndAsync();
        _ = p.StandardError.ReadToEndAsync();
        Thread.Sleep(milliseconds);
        // The message is built even when the assertion holds, and ExitCode throws while a process
        // is running, hence the inner check.
        Assert.False(p.HasExited, $"the game ended before it was killed (code {(p.HasExited ? p.ExitCode : 0)})");
        p.Kill(true);
        p.WaitForExit();
    }

    private void AssertSaveWhole(string when)
    {
        Assert.True(FilePrefsStore.Check(SavePath) == null, $"{when}: {FilePrefsStore.Check(SavePath)}");
        var store = new FilePrefsStore(SavePath);
        // A path here would mean the store had found the file unreadable and put it aside.
        Assert.Null(store.SetAsidePath);
        Assert.Equal(41, store.GetInt(Marker));
    }

    [Fact]
    public void KilledWhileSavingManyTimesASecond_TheSaveIsOldOrNew_NeverBroken()
    {
        WriteOldSave();
        var oldBytes = File.ReadAllBytes(SavePath);
        var changed = 0;
        // Each run starts from the previous run's save; the moments fall in menus, the store, levels and saves.
        foreach (var ms in new[] { 500, 850, 1200, 1550, 1900, 2300, 2700, 3100 })
        {
            KillAfter(ms, "--soak", "60", "--seed", ms.ToString(System.Globalization.CultureInfo.InvariantCulture), "--prefs", SavePath);
            AssertSaveWhole($"killed after {ms} ms");
            // Compared with the very first save, not with the previous run's.
            if (!File.ReadAllBytes(SavePath).AsSpan().SequenceEqual(oldBytes)) changed++;
        }
        Assert.True(changed > 0, "the game never wrote the save, so the kills proved nothing");
    }

    [Fact]
    public void KilledMidLevel_TheSaveIsWhole_AndTheNextStartReadsIt()
    {
        WriteOldSave();
        foreach (var ms in new[] { 900, 1700, 2600 })
        {
            // The large frame count keeps the game playing until the kill; a run that ended sooner
            // would fail in KillAfter.
            KillAfter(ms, "--headless", "--level", "1:1", "--autoplay", "--frames", "1000000", "--prefs", SavePath);
            AssertSaveWhole($"killed after {ms} ms");
        }
        var (code, error) = ShooterProcess.Run(folder, "--headless", "--frames", "5", "--prefs", SavePath);
        Assert.True(code == 0, error);
        AssertSaveWhole("after a clean start");
    }

    public void Dispose() => Directory.Delete(folder, true);
}
