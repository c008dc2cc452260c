/*
 * Starts the game on damaged save files written to a temporary folder and checks what reaches the
 * menu, the disk and the log. Each test writes the file first, then opens a FilePrefsStore on it
 * and hands that to Prefs before the loading scene runs. One test covers files that are unreadable
 * as a whole, the other a single value of the wrong type.
 */
using Engine.Diagnostics;
using Engine.Persistence;
using Game.Content;
using Game.Flow;

namespace Game.Tests.Robustness;

/// <summary>A save file the game cannot read: it is kept aside, the game starts from scratch and saves a whole new one.</summary>
public sealed class BadSaveStartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("bad-save-").FullName;

    /// <summary>
    /// In the huge case the padding alone is MaxFileBytes long, so the text around it takes the
    /// file over the limit.
    /// </summary>
    public static TheoryData<string, string> BadSaves => new()
    {
        { "truncated", """{"ints": {"totalCash": 5""" },
        { "not JSON", "PK\u0003\u0004 this was a zip" },
        { "huge", """{"ints": {"totalCash": 1}, "floats": {}, "pad": """ + new string(' ', (int)FilePrefsStore.MaxFileBytes) + "}" },
    };

    [Theory]
    [MemberData(nameof(BadSaves))]
    public void BadSave_GameStillStartsToTheMenu_KeepsTheOldFileAside_AndSavesAnew(string what, string content)
    {
        var path = Path.Combine(folder, "prefs.json");
        File.WriteAllText(path, content);
        using var g = new GameFixture();
        var store = new FilePrefsStore(path);
        Prefs.Use(store);

        g.Load(GameScenes.Loading);
        // The unreadable save counts as a first launch: the privacy notice comes back.
        g.World.FindObjectOfType<loadingManager>()!.Accept();
        Assert.True(g.T.StepUntil(() => g.Scene == GameScenes.Menu, 1200), what);
        g.T.Step(10);

        Assert.True(g.T.Logged(LogLevel.Warning, "could not be read"), what);
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));
        Assert.Null(FilePrefsStore.Check(path));
        // A second store on the same path reads what was written to disk, not what the first one
        // holds in memory.
        Assert.Equal(1, new FilePrefsStore(path).GetInt(PrefKeys.audioToggle));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void AWrongTypedValue_IsDroppedAlone_TheNoticeStaysAccepted_AndTheFileAsItWasIsKept()
    {
        var path = Path.Combine(folder, "prefs.json");
        const string content = """{"ints": {"totalCash": "lots", "PrivacyShown": 1, "isOwned5": 1}, "floats": {}}""";
        File.WriteAllText(path, content);
        using var g = new GameFixture();
        var store = new FilePrefsStore(path);
        Prefs.Use(store);

        g.Load(GameScenes.Loading);
        // Nobody accepts the notice here, so reaching the menu shows that PrivacyShown survived
        // beside the bad totalCash.
        Assert.True(g.T.StepUntil(() => g.Scene == GameScenes.Menu, 600), $"still in scene {g.Scene} after 10 s, not the menu");
        g.T.Step(10);

        Assert.Equal(1, Prefs.GetInt(PrefKeys.IsOwned(5)));
        // The text "lots" is no integer, so the cash falls back to the starting sum while isOwned5
        // keeps its 1.
        Assert.Equal(GunStore_1_Manager.StartingCash, g.Cash);
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));
        Assert.Null(FilePrefsStore.Check(path));
    }

    public void Dispose() => Directory.Delete(folder, true);
}
