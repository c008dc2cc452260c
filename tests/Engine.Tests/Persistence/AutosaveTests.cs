using Engine.Persistence;
using TestKit;

namespace Engine.Tests.Persistence;

/// <summary>The save is written by a system at the end of the frame, after the frame's scene switch.</summary>
public sealed class AutosaveTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("autosave-").FullName;
    private string FilePath => Path.Combine(dir, "prefs.json");

    public void Dispose()
    {
        Prefs.Use(new MemoryPrefsStore());
        Directory.Delete(dir, true);
    }

    [Fact]
    public void Frame_ThatChangedAValue_IsOnDiskAtItsEnd_SceneSwitchIncluded()
    {
        using var t = new TestWorld();
        Prefs.Use(new FilePrefsStore(FilePath));
        t.World.Scenes.Register(1, "next", () => Prefs.SetInt("built", 1));
        t.World.Scenes.Load(1);
        Prefs.SetInt("cash", 40);

        t.Step();

        var reread = new FilePrefsStore(FilePath);
        Assert.Equal((40, 1), (reread.GetInt("cash"), reread.GetInt("built")));
    }
}
