using Engine.Diagnostics;
using Engine.Persistence;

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
    [InlineData("{\"ints\": {\"totalCash\": \"lots\"}}")]
    [InlineData("{\"ints\": {\"totalCash\": 1.5}}")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\": {\"big\": 99999999999}}")]
    public void FileStore_CorruptFileIsKeptAsideWithWarning(string content)
    {
        File.WriteAllText(FilePath, content);
        var s = new FilePrefsStore(FilePath);
        Assert.Equal(0, s.Count);
        Assert.NotNull(s.SetAsidePath);
        Assert.Equal(content, File.ReadAllText(s.SetAsidePath!));
        Assert.True(Log.Contains(LogLevel.Warning, "could not be read"));
        s.SetInt("totalCash", 10);
        s.Save();
        Assert.Equal(10, new FilePrefsStore(FilePath).GetInt("totalCash"));
    }

    [Fact]
    public void FileStore_HugeFileIsKeptAside()
    {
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
        var reopened = new FilePrefsStore(FilePath);
        Assert.Equal(50, reopened.GetInt("totalCash"));
        Assert.Null(reopened.SetAsidePath);
    }
}
