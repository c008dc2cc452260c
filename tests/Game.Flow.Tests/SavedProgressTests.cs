/*
 * Checks what a save file carries from one run of the game to the next, and what happens when the
 * file cannot be parsed. The tests point Prefs at a file in a temporary directory of their own,
 * which Dispose deletes.
 */
using Engine.Diagnostics;
using Engine.Persistence;
using TestKit;

namespace Game.Flow.Tests;

public sealed class SavedProgressTests : IDisposable
{
    private readonly GameFixture g = new();
    private readonly string dir = Directory.CreateTempSubdirectory("flow-prefs").FullName;

    public void Dispose()
    {
        g.Dispose();
        Directory.Delete(dir, true);
    }

    [Fact]
    public void Progress_SurvivesARestartOfTheGame()
    {
        var path = Path.Combine(dir, "prefs.json");
        Prefs.Use(new FilePrefsStore(path));
        g.Enter(2, 1);
        g.Level.killedEnemies = 4;
        g.Level.IslevelCompleted = true;
        g.T.StepSeconds(3.5f);
        Prefs.SetFloat(PrefKeys.musicVolume, 0.25f);
        Prefs.Save();

        // A second store on the same path plays the part of the restart: the values below must
        // come from the file, not from the first store's memory.
        Prefs.Use(new FilePrefsStore(path));
        Assert.Equal(140, Prefs.GetInt(PrefKeys.totalCash));
        Assert.Equal(2, Prefs.GetInt("unlockedLevelsDesert"));
        Assert.Equal(0.25f, Prefs.GetFloat(PrefKeys.musicVolume));
    }

    [Fact]
    public void BrokenSaveFile_IsReportedAndTheGameStartsFresh()
    {
        var path = Path.Combine(dir, "prefs.json");
        // The JSON breaks off before its closing braces. The 12 in it must not come through: the
        // game shows the privacy notice again and starts with 100.
        File.WriteAllText(path, "{ \"ints\": { \"totalCash\": 12");
        Prefs.Use(new FilePrefsStore(path));
        Assert.True(g.T.Logged(LogLevel.Warning, "could not be read"), TestWorld.CapturedLog);
        g.Load(0);
        Assert.True(g.Named("LoadingManager").GetComponent<loadingManager>()!.privacyPanel.ActiveSelf);
        g.Click("Accept");
        g.T.Step(2);
        Assert.Equal(1, g.Scene);
        Assert.Equal(100, g.Cash);
    }
}
