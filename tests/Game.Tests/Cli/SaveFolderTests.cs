/*
 * Runs the built game as a child process and judges it by its exit code, its output and the files
 * it leaves. Exit code 2 means a path was refused, 3 that another copy holds the save, and 0 a
 * normal finish. Headless runs with a frame count end on their own, and files the tests create lie
 * in a scratch folder that Dispose removes.
 */
using System.Globalization;
using Engine.Persistence;
using Game.Tests.Crash;
using TestKit;

namespace Game.Tests.Cli;

/// <summary>The built game started on paths and folders it must not damage, and twice on one save.</summary>
[Trait("Category", "Slow")]
public sealed class SaveFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("save-folder-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private string In(string name) => Path.Combine(folder, name);

    [Theory]
    [InlineData("--prefs", "/dev/null", "system folder /dev")]
    [InlineData("--prefs", "/etc/passwd", "system folder /etc")]
    [InlineData("--prefs", "/", "not a usable file name")]
    [InlineData("--prefs", "notes.txt", "is not a save file")]
    [InlineData("--prefs", "pipe", "device or a pipe")]
    [InlineData("--prefs", ".", "is a folder")]
    [InlineData("--prefs", "notes.txt/prefs.json", "is a file, not a folder")]
    [InlineData("--audio-dump", "notes.txt", "--force")]
    [InlineData("--audio-dump", "/proc/self/mem", "system folder /proc")]
    [InlineData("--screenshot", "notes.png", "--force")]
    public void APathThatIsNotTheGamesOwn_IsRefusedWithExitTwo_AndLeftAsItWas(string option, string value, string expected)
    {
        File.WriteAllText(In("notes.txt"), "my notes");
        File.WriteAllText(In("notes.png"), "my notes");
        Posix.MakeFifo(In("pipe"));
        // Values that start with a slash are used as they are; the rest are placed in the scratch
        // folder, so "pipe" means the FIFO made above.
        var path = value.StartsWith('/') ? value : In(value);
        // Rows that test another option also get a save path in the scratch folder, so p.json
        // would appear if the run got as far as saving before the refusal.
        string[] args = option == "--prefs" ? ["--headless", "--frames", "2", option, path] : ["--headless", "--frames", "2", "--prefs", In("p.json"), option, path];

        var (code, error) = ShooterProcess.Run(folder, args);

        Assert.Equal(2, code);
        Assert.Contains(expected, error);
        // A .NET stack trace line starts with this text, so its absence shows that the user gets a
        // message and not an exception dump.
        Assert.DoesNotContain("   at ", error);
        Assert.Equal("my notes", File.ReadAllText(In("notes.txt")));
        Assert.Equal("my notes", File.ReadAllText(In("notes.png")));
        Assert.False(File.Exists(In("p.json")));
    }

    [Fact]
    public void BusRecordings_LieBesideTheDump_AndNeverOverwriteAnotherKindOfFile()
    {
        var (code, _) = ShooterProcess.Run(folder, "--headless", "--frames", "30", "--prefs", In("p.json"), "--audio-dump", In("menu.wav"), "--audio-buses");
        Assert.Equal(0, code);
        // The bus name goes before the ending: menu.wav brings menu.music.wav, menu.effects.wav
        // and menu.interface.wav.
        foreach (var bus in new[] { "music", "effects", "interface" }) Assert.True(File.Exists(In($"menu.{bus}.wav")), bus);

        // Only one of the derived names is taken, yet the whole run must be refused before
        // fight.wav is created.
        File.WriteAllText(In("fight.effects.wav"), "my notes");
        (code, var error) = ShooterProcess.Run(folder, "--headless", "--frames", "2", "--prefs", In("q.json"), "--audio-dump", In("fight.wav"), "--audio-buses");
        Assert.Equal(2, code);
        Assert.Contains("--audio-buses", error);
        Assert.Contains("--force", error);
        Assert.Equal("my notes", File.ReadAllText(In("fight.effects.wav")));
        Assert.False(File.Exists(In("fight.wav")));
    }

    [Fact]
    public void ASecondCopyOnTheSameSave_SaysSoAndExitsThree_UnlessItPlaysOnAThrowAwayCopy()
    {
        var save = In("prefs.json");
        var old = new FilePrefsStore(save);
        old.SetInt("totalCash", 4321);
        old.Save();
        using var first = ShooterProcess.Start(folder, "--headless", "--frames", "100000", "--prefs", save);
        // Both pipes are drained in the background, because a full pipe would block the first copy
        // in the middle of its run.
        _ = first.StandardOutput.ReadToEndAsync();
        _ = first.StandardError.ReadToEndAsync();
        try
        {
            var (code, error) = (0, "");
            // The first copy takes the lock as it starts; ask until it has.
            for (var tries = 0; tries < 40 && code != 3; tries++)
            {
                // Forty waits of 250 ms give the first copy at least ten seconds to take the lock.
                Thread.Sleep(250);
                (code, error) = ShooterProcess.Run(folder, "--headless", "--frames", "2", "--prefs", save);
            }
            Assert.Equal(3, code);
            Assert.Contains("another copy of the game", error);
            Assert.Contains("--throwaway", error);

            (code, error) = ShooterProcess.Run(folder, "--headless", "--level", "1:1", "--autoplay", "--frames", "3000", "--prefs", save, "--throwaway");
            Assert.Equal(0, code);
            Assert.Contains("nothing this run earns is kept", error);
        }
        finally
        {
            // Killing the process tree and waiting for it ends the first copy before the save is
            // read and the folder deleted.
            first.Kill(true);
            first.WaitForExit();
        }
        // Neither the killed copy nor the throwaway run may change the stored 4321. The plain run
        // that follows shows that a killed copy does not lock out the next one.
        Assert.Equal(4321, new FilePrefsStore(save).GetInt("totalCash"));
        var (after, _) = ShooterProcess.Run(folder, "--headless", "--frames", "2", "--prefs", save);
        Assert.Equal(0, after);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(5, 3)]
    [InlineData(6, 1)]
    [InlineData(8, 3)]
    public void SceneOfALevel_StartsItsModesFirstLevel(int scene, int mode)
    {
        var (code, output, error) = ShooterProcess.RunWithOutput(folder, "--headless", "--frames", "30", "--scene", scene.ToString(CultureInfo.InvariantCulture), "--prefs", In("p.json"));
        Assert.True(code == 0, error);
        // The row (5, 3) expects "level=3:1 "; the space at the end keeps 3:10 from matching.
        Assert.Contains($"level={mode}:1 ", output);
        Assert.DoesNotContain("[error]", error);
    }

    [Fact]
    public void ADataFolderThatIsAFile_PlaysOn_AndSaysProgressIsNotSaved()
    {
        // An empty file stands where the data folder should be, so nothing can be created under
        // it. The game must report that and still finish with 0.
        var blocker = In("data-is-a-file");
        File.WriteAllText(blocker, "");
        // No --prefs: the data folder's own save is the case, and it lies in the scratch folder.
        var (code, error) = ShooterProcess.Run(blocker, "--headless", "--frames", "30");
        Assert.True(code == 0, error);
        Assert.Contains("log file", error);
        Assert.Contains("Could not save progress", error);
        Assert.DoesNotContain("   at ", error);
    }
}
