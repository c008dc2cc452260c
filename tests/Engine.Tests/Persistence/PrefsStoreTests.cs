/*
 * Checks what the preference stores keep, refuse and recover. MemoryPrefsStore serves for the
 * plain lookup rules; the other tests write a file, open a FilePrefsStore on it and often open a
 * second store on the same path to see what really reached the disk. Loading happens when the
 * store is constructed, so a test must put its file in place first. Warnings are read back through
 * the static Log, whose capture is switched on and cleared before each test.
 */
using Engine.Diagnostics;
using Engine.Persistence;
using TestKit;

namespace Engine.Tests.Persistence;

public sealed class PrefsStoreTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(dir, "prefs.json");

    public PrefsStoreTests()
    {
        Directory.CreateDirectory(dir);
        Log.WriteToConsole = false;
        Log.Capture = true;
        Log.ClearCaptured();
    }

    public void Dispose()
    {
        Log.Capture = false;
        Directory.Delete(dir, true);
    }

    [Fact]
    public void Semantics_AbsentDeleteCompositeKeysAndKindsKeptApart()
    {
        var s = new MemoryPrefsStore();
        Assert.Equal(0, s.GetInt("totalCash"));
        Assert.Equal(0f, s.GetFloat("music"));
        Assert.False(s.HasKey("totalCash"));
        s.SetInt("currentLevelmode" + 2, 4);
        s.SetFloat("vol", 0.5f);
        Assert.Equal(4, s.GetInt("currentLevelmode2"));
        // "vol" was stored as a float, so asking for it as an int gives the default, and the same
        // holds the other way round on the next line.
        Assert.Equal(0, s.GetInt("vol"));
        Assert.Equal(0f, s.GetFloat("currentLevelmode2"));
        s.DeleteKey("vol");
        Assert.False(s.HasKey("vol"));
        Assert.Equal(7, s.GetInt("missing", 7));
    }

    [Fact]
    public void FileStore_ValuesSurviveRestart()
    {
        var s = new FilePrefsStore(FilePath);
        s.SetInt("totalCash", 1234);
        s.SetFloat("soundVolume", 0.25f);
        // The lowest int checks that the whole range survives being written as text, sign
        // included.
        s.SetInt("gun3", int.MinValue);
        s.Save();
        var again = new FilePrefsStore(FilePath);
        Assert.Equal(1234, again.GetInt("totalCash"));
        Assert.Equal(0.25f, again.GetFloat("soundVolume"));
        Assert.Equal(int.MinValue, again.GetInt("gun3"));
        Assert.False(again.HasKey("soundVolume2"));
    }

    [Theory]
    [InlineData("{\"ints\": {\"totalCash\": 5")]
    [InlineData("this is not json")]
    [InlineData("[1,2,3]")]
    public void FileStore_CorruptFileIsKeptAsideWithWarning(string content)
    {
        // The three contents fail in different ways: JSON cut short, text that is no JSON, and
        // valid JSON whose root is an array instead of an object.
        File.WriteAllText(FilePath, content);
        var s = new FilePrefsStore(FilePath);
        Assert.Equal(0, s.Count);
        Assert.NotNull(s.SetAsidePath);
        Assert.Equal(content, File.ReadAllText(s.SetAsidePath!));
        Assert.True(Log.Contains(LogLevel.Warning, "could not be read"), TestWorld.CapturedLog);
        // Setting the bad file aside must leave the path usable, so a new value can be saved there
        // and read back.
        s.SetInt("totalCash", 10);
        s.Save();
        Assert.Equal(10, new FilePrefsStore(FilePath).GetInt("totalCash"));
    }

    /// <summary>Each save holds one bad value beside "totalCash": 250 and "musicVolume": 0.5, which must survive it.</summary>
    public static TheoryData<string, byte[]> OneBadValue => new()
    {
        { "invalid UTF-8 in a key", Save("\"Gren\u00FFde\": 1") },
        { "a lone surrogate in a key", Save("\"Gren\\ud800de\": 1") },
        { "a string for an int", Save("\"Grenade\": \"lots\"") },
        { "a fraction for an int", Save("\"Grenade\": 1.5") },
        { "an int of 2^31", Save("\"Grenade\": 2147483648") },
        { "an int of 1e39", Save("\"Grenade\": 1e39") },
        { "a float out of range", SaveWithFloat("\"audioVolume\": 1e39") },
        { "an unknown section", Bytes("{\"ints\": {\"totalCash\": 250}, \"floats\": {\"musicVolume\": 0.5}, \"strings\": {\"a\": 1}}") },
        { "a section that is not an object", Bytes("{\"ints\": {\"totalCash\": 250}, \"floats\": {\"musicVolume\": 0.5}, \"ints\": 7}") },
    };

    private static byte[] Bytes(string text) => System.Text.Encoding.Latin1.GetBytes(text);
    /// <summary>
    /// The bad entry follows "totalCash" and comes before "floats", so the reader has to carry on
    /// past it to find "musicVolume".
    /// </summary>
    private static byte[] Save(string badInt) => Bytes("{\"ints\": {\"totalCash\": 250, " + badInt + "}, \"floats\": {\"musicVolume\": 0.5}}");
    /// <summary>
    /// 1e39 is a valid JSON number but lies above the largest float, about 3.4e38.
    /// </summary>
    private static byte[] SaveWithFloat(string badFloat) => Bytes("{\"ints\": {\"totalCash\": 250}, \"floats\": {\"musicVolume\": 0.5, " + badFloat + "}}");

    [Theory]
    [MemberData(nameof(OneBadValue))]
    public void FileStore_ABadValueIsDroppedAlone_TheRestKept_AndTheFileAsItWasKeptBeside(string what, byte[] content)
    {
        File.WriteAllBytes(FilePath, content);
        var s = new FilePrefsStore(FilePath);

        Assert.Equal(250, s.GetInt("totalCash"));
        Assert.Equal(0.5f, s.GetFloat("musicVolume"));
        // Just the two good values may remain. In the case with a second "ints" section holding 7,
        // this also shows that the later duplicate does not wipe out the first.
        Assert.Equal(2, s.Count);
        Assert.True(Log.Contains(LogLevel.Warning, "were dropped"), what);
        // Compared as bytes, since decoding invalid UTF-8 to text would replace the very bytes
        // that have to be kept.
        Assert.Equal(content, File.ReadAllBytes(s.SetAsidePath!));
        // Dropping a value does not block saving, unlike a file that could not be opened at all.
        Assert.Null(s.SaveProblem);
        // The next save writes the mended file, which then reads clean.
        s.Save();
        Assert.Null(FilePrefsStore.Check(FilePath));
    }

    [Fact]
    public void FileStore_ASaveWithAByteOrderMarkReadsWhole()
    {
        // EF BB BF is the UTF-8 byte order mark. It must be skipped without a warning and without
        // setting the file aside.
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. Bytes("{\"ints\": {\"totalCash\": 250}}")]);
        var s = new FilePrefsStore(FilePath);
        Assert.Equal(250, s.GetInt("totalCash"));
        Assert.Null(s.SetAsidePath);
        Assert.Equal(0, Log.WarningCount);
    }

    [Fact]
    public void FileStore_NonFiniteFloatsAreRefused_SoTheSaveStillWrites()
    {
        var s = new FilePrefsStore(FilePath);
        s.SetFloat("musicVolume", 0.5f);
        // The refused NaN leaves the earlier 0.5 in place, while the refused infinity below never
        // creates its key. JSON has no number for either, so storing them would endanger the whole
        // save.
        s.SetFloat("musicVolume", float.NaN);
        s.SetFloat("audioVolume", float.PositiveInfinity);
        s.Save();
        var again = new FilePrefsStore(FilePath);
        Assert.Equal(0.5f, again.GetFloat("musicVolume"));
        Assert.False(again.HasKey("audioVolume"));
    }

    [Fact]
    public void FileStore_HugeFileIsKeptAside()
    {
        // One byte over the limit is enough to have the file set aside.
        File.WriteAllBytes(FilePath, new byte[FilePrefsStore.MaxFileBytes + 1]);
        var s = new FilePrefsStore(FilePath);
        Assert.NotNull(s.SetAsidePath);
        Assert.Equal(0, s.Count);
    }

    [Fact]
    public void FileStore_InterruptedWriteLeavesOldFileWhole()
    {
        var s = new FilePrefsStore(FilePath);
        s.SetInt("totalCash", 50);
        s.Save();
        var before = File.ReadAllText(FilePath);
        // A crash between writing the temporary file and the rename leaves a stray temp file only.
        File.WriteAllText(FilePath + ".tmp", "{\"ints\": {\"totalCa");
        Assert.Equal(before, File.ReadAllText(FilePath));
        // The store reads the real name alone, so the half-written temporary file neither replaces
        // the value nor counts as corruption.
        var reopened = new FilePrefsStore(FilePath);
        Assert.Equal(50, reopened.GetInt("totalCash"));
        Assert.Null(reopened.SetAsidePath);
    }
}
