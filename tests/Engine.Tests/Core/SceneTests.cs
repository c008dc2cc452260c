/*
 * Checks scene switching by registering scenes as small build functions and looking up objects by
 * name afterwards. LoadImmediate sets up the starting scene at once, while Scenes.Load leaves a
 * request that the next step carries out or refuses.
 */
using Engine.Core;
using TestKit;

namespace Engine.Tests.Core;

public class SceneTests
{
    [Fact]
    public void Load_HappensAtEndOfFrame_KeepsSurvivorsAndResetsLevelTime()
    {
        using var t = new TestWorld();
        var loaded = new List<string>();
        t.World.Scenes.Register(0, "First", () => { _ = new GameObject("first-only"); Component.DontDestroyOnLoad(new GameObject("keeper")); });
        t.World.Scenes.Register(1, "Second", () => _ = new GameObject("second-only"));
        t.World.Scenes.SceneLoaded += (_, n) => loaded.Add(n);
        t.World.Scenes.LoadImmediate(0);
        t.StepSeconds(1f);
        Assert.True(t.Clock.TimeSinceLevelLoad > 0.9f, $"t.Clock.TimeSinceLevelLoad = {t.Clock.TimeSinceLevelLoad}");

        Scenes.Load("Second");
        // The old scene is still there after the request, so code later in the same frame can go
        // on using its objects.
        Assert.NotNull(GameObject.Find("first-only"));
        t.Step();
        Assert.Null(GameObject.Find("first-only"));
        Assert.NotNull(GameObject.Find("keeper"));
        Assert.NotNull(GameObject.Find("second-only"));
        Assert.Equal("Second", Scenes.ActiveSceneName);
        Assert.Equal(1, Scenes.ActiveSceneIndex);
        Assert.Equal(["First", "Second"], loaded);
        // The clock had passed 0.9 s in the first scene, so a value under 0.02 s proves a restart.
        Assert.True(t.Clock.TimeSinceLevelLoad < 0.02f, $"t.Clock.TimeSinceLevelLoad = {t.Clock.TimeSinceLevelLoad}");
    }

    [Fact]
    public void Load_UnknownScene_IsRefusedAndNothingChanges()
    {
        using var t = new TestWorld();
        t.World.Scenes.Register(0, "Only", () => _ = new GameObject("x"));
        t.World.Scenes.LoadImmediate(0);
        // Neither the unknown index nor the unknown name may replace the running scene or throw.
        Scenes.Load(42);
        Scenes.Load("Nope");
        t.Step();
        Assert.Equal("Only", Scenes.ActiveSceneName);
        Assert.True(t.Logged(Engine.Diagnostics.LogLevel.Error, "Scene 42 is not registered"), TestWorld.CapturedLog);
    }
}
