/*
 * Checks that content the game asks for but does not have costs at most a warning, and leaves
 * Log.ErrorCount at zero. Templates and resources are asked for directly, while sounds go through
 * the catalogue or ServiceCalls and need a step of the fixture's world before their effect is
 * checked. xUnit builds a new instance for each test, so each gets its own fixture.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Audio;
using Game.Flow;
using TestKit;

namespace Game.Tests.Robustness;

public sealed class MissingContentTests : IDisposable
{
    private readonly GameFixture g = new();

    [Fact]
    public void UnknownTemplateOrResource_IsNullWithOneWarning_AndNoError()
    {
        Assert.Null(Templates.Load("Prefabs/NoSuchThing"));
        Assert.Null(Resources.Load<object>("NoSuchResource"));

        Assert.True(g.T.Logged(LogLevel.Warning, "Template 'Prefabs/NoSuchThing' is not registered"), TestWorld.CapturedLog);
        Assert.True(g.T.Logged(LogLevel.Warning, "Resource 'NoSuchResource' is not registered"), TestWorld.CapturedLog);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void SoundEntryWithoutARecipe_PlaysNothing_WithAWarning_AndTheOthersStillPlay()
    {
        var c = g.Catalogue();
        // The entry can be found by name, but its AudioData has no clip set, so only the playing
        // comes to nothing.
        c.sounds.Add(new Audios { name = "hollow", sound = new AudioData() });

        c.AudioGetByName("hollow");
        g.T.Step();
        // Asked for after the hollow sound, to show that one empty entry does not silence later
        // ones.
        ServiceCalls.Click();
        g.T.Step();

        Assert.True(g.T.Logged(LogLevel.Warning, "does not contain any AudioClips"), TestWorld.CapturedLog);
        Assert.Contains(c.audioLive, s => s.gameObject.Name == "hollow" && !s.IsPlaying);
        Assert.Contains(c.audioLive, s => s.gameObject.Name != "hollow" && s.IsPlaying);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void SoundsAskedForWithoutACatalogue_DoNothing()
    {
        ServiceCalls.Click();
        ServiceCalls.MusicGetByName("music");
        g.T.Step();
        Assert.Equal(0, Log.ErrorCount);
    }

    public void Dispose() => g.Dispose();
}
