/*
 * Covers scene 0: the privacy notice of a first launch, the timed loading panel of later ones, and
 * the audio catalogue that outlives the scene. The stored PrivacyShown value picks the path, so a
 * test that wants the loading panel writes it before loading. Tests then step simulated time and
 * read the scene number to see whether the menu was reached.
 */
using Engine.Persistence;

namespace Game.Flow.Tests;

public sealed class LoadingTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    private GameObjectPair Panels()
    {
        var m = g.Named("LoadingManager").GetComponent<loadingManager>()!;
        return new GameObjectPair(m.privacyPanel.ActiveSelf, m.loadingPanel.ActiveSelf, m);
    }

    private sealed record GameObjectPair(bool Privacy, bool Loading, loadingManager Manager);

    [Fact]
    public void FirstLaunch_WaitsOnTheNoticeUntilAccepted()
    {
        g.Load(0);
        var p = Panels();
        Assert.True(p.Privacy);
        Assert.False(p.Loading);
        p.Manager.privacyLink();
        // Ten seconds is well past the loading wait, so still being in scene 0 shows that reading
        // the policy neither accepts the notice nor starts the countdown.
        g.T.StepSeconds(10f);
        Assert.Equal(0, g.Scene);
        Assert.Equal([WebLinks.PrivacyPolicy], g.T.Device.OpenedUrls);
        g.Click("Accept");
        g.T.Step(2);
        Assert.Equal(1, g.Scene);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.PrivacyShown));
    }

    [Fact]
    public void LaterLaunch_ShowsLoadingThenTheMenuAfterThreeSeconds()
    {
        Prefs.SetInt(PrefKeys.PrivacyShown, 1);
        g.Load(0);
        var p = Panels();
        Assert.False(p.Privacy);
        Assert.True(p.Loading);
        // The two steps bracket the wait: 2.8 s is still short of three, and 2.8 + 0.4 = 3.2 s is
        // past it.
        g.T.StepSeconds(2.8f);
        Assert.Equal(0, g.Scene);
        g.T.StepSeconds(0.4f);
        Assert.Equal(1, g.Scene);
    }

    [Fact]
    public void FirstScene_MakesTheCatalogueFirstAndStartsTheMenuMusic()
    {
        g.Load(0);
        var catalogue = Game.Audio.AudioRetrigger.instance!;
        Assert.Equal(1f, Prefs.GetFloat(PrefKeys.musicVolume));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.audioToggle));
        Assert.Single(catalogue.musicLive);
        Assert.Equal("music", catalogue.musicLive[0].gameObject.Name);
        Assert.True(catalogue.musicLive[0].IsPlaying);
        Prefs.SetInt(PrefKeys.PrivacyShown, 1);
        g.Load(1);
        Assert.Same(catalogue, Game.Audio.AudioRetrigger.instance);
        Assert.False(catalogue.IsDestroyed);
        Assert.True(catalogue.musicLive[0].IsPlaying);
    }
}
