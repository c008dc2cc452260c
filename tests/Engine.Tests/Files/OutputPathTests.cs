/*
 * Checks the rules that decide whether a path may be written to, for the save and for recordings.
 * Both checks return null when the path is acceptable and otherwise a text that says why not, so
 * the tests look for a telling part of that text. Real files, a pipe and a symbolic link are made
 * in a temporary folder for each test, because the answer depends on what is already at the path.
 */
using Engine.Files;
using TestKit;

namespace Engine.Tests.Files;

/// <summary>No path on the command line may damage a file that is not the game's own.</summary>
public sealed class OutputPathTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("output-path-").FullName;

    private string In(string name) => Path.Combine(dir, name);

    public void Dispose() => Directory.Delete(dir, true);

    [Theory]
    [InlineData("/dev/null", "system folder /dev")]
    [InlineData("/etc/passwd", "system folder /etc")]
    [InlineData("/proc/self/mem", "system folder /proc")]
    [InlineData("/usr/new.json", "system folder /usr")]
    [InlineData("/", "not a usable file name")]
    public void SystemPaths_AreRefused(string path, string expected)
    {
        Assert.Contains(expected, OutputPath.ProblemForSave(path));
        // Force only permits overwriting another kind of file; it does not open up system folders.
        Assert.Contains(expected, OutputPath.ProblemForOutput(path, OutputPath.WavSignature, force: true));
    }

    [Fact]
    public void TheSave_MustBeARegularFileThatBeginsLikeOne()
    {
        File.WriteAllText(In("notes.txt"), "my notes");
        // White space before the brace and a cut-off end are both accepted, since only the
        // beginning is judged.
        File.WriteAllText(In("damaged.json"), "  \n{\"ints\": {\"tot");
        File.WriteAllBytes(In("bom.json"), [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']);
        File.WriteAllText(In("empty.json"), "");
        // Opening a pipe for reading can block until someone writes to it, so the kind of file has
        // to be known before its content is looked at.
        Posix.MakeFifo(In("fifo.json"));
        // The link lies in an allowed folder but points into /etc, and it is judged by where it
        // leads.
        File.CreateSymbolicLink(In("link.json"), "/etc/hostname");

        Assert.Contains("is not a save file", OutputPath.ProblemForSave(In("notes.txt")));
        Assert.Contains("is a folder", OutputPath.ProblemForSave(dir));
        Assert.Contains("device or a pipe", OutputPath.ProblemForSave(In("fifo.json")));
        Assert.Contains("system folder /etc", OutputPath.ProblemForSave(In("link.json")));
        // A name of 300 characters is longer than the 255 bytes that common Linux file systems
        // allow.
        Assert.Contains("not a usable file name", OutputPath.ProblemForSave(In(new string('a', 300))));
        // Here a parent in the middle of the path is a file, so the folders below it could never
        // be created.
        Assert.Contains("is a file, not a folder", OutputPath.ProblemForSave(In("notes.txt/sub/prefs.json")));
        // A damaged save is the store's to set aside; a new path is fine.
        Assert.Null(OutputPath.ProblemForSave(In("damaged.json")));
        Assert.Null(OutputPath.ProblemForSave(In("bom.json")));
        Assert.Null(OutputPath.ProblemForSave(In("empty.json")));
        Assert.Null(OutputPath.ProblemForSave(In("sub/new.json")));
        Assert.Equal("my notes", File.ReadAllText(In("notes.txt")));
    }

    [Fact]
    public void Recordings_OverwriteOnlyTheirOwnKind_UnlessForced()
    {
        File.WriteAllText(In("notes.wav"), "my notes");
        // The four letters of the signature and four more bytes are enough to be taken as an
        // earlier recording.
        File.WriteAllBytes(In("old.wav"), [.. "RIFF"u8, 0, 0, 0, 0]);

        Assert.Contains("--force", OutputPath.ProblemForOutput(In("notes.wav"), OutputPath.WavSignature, force: false));
        Assert.Null(OutputPath.ProblemForOutput(In("notes.wav"), OutputPath.WavSignature, force: true));
        Assert.Null(OutputPath.ProblemForOutput(In("old.wav"), OutputPath.WavSignature, force: false));
        // The content decides, not the extension: the same file that a sound recording may replace
        // is refused to a picture.
        Assert.Contains("--force", OutputPath.ProblemForOutput(In("old.wav"), OutputPath.PngSignature, force: false));
        Assert.Contains("is a folder", OutputPath.ProblemForOutput(dir, OutputPath.PngSignature, force: true));
    }
}
