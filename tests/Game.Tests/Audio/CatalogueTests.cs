/*
 * Checks how a request by name becomes a live player, listed in audioLive for sounds or musicLive
 * for music, and how stored settings and the on, off and volume operations act on those players.
 * Sounds restart on every request, while music already playing carries on. Settings meant to hold
 * from the start are written to Prefs before the catalogue is built; a later change is heard only
 * after the matching operation is called.
 */
using Engine.Audio;
using Engine.Persistence;
using Game.Audio;

namespace Game.Tests.Audio;

public sealed class CatalogueTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has a fixture of its
    /// own, ended by Dispose.
    /// </summary>
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    [Fact]
    public void FirstRun_CreatesTheFourSettingsKeys()
    {
        // Building the catalogue is what stores the defaults: both volumes at 1 and both switches
        // at 1, meaning on.
        g.Catalogue();
        Assert.Equal((1f, 1f, 1, 1), (Prefs.GetFloat(PrefKeys.audioVolume), Prefs.GetFloat(PrefKeys.musicVolume),
            Prefs.GetInt(PrefKeys.musicToggle), Prefs.GetInt(PrefKeys.audioToggle)));
    }

    [Fact]
    public void RepeatedClick_RestartsItsOnePlayer()
    {
        var c = g.Catalogue();
        c.AudioGetByName("click");
        var source = c.audioLive[0];
        for (var i = 0; i < 4; i++)
        {
            // The step moves playback off zero; without it a restart could not be told from a
            // request that did nothing.
            g.T.Step();
            Assert.True(source.Time > 0f, $"source.Time = {source.Time}");
            c.AudioGetByName("click");
            Assert.Equal(0f, source.Time);
        }
        Assert.Single(c.audioLive);
        Assert.True(source.IsPlaying);
        Assert.Equal("click", source.gameObject.Name);
    }

    [Fact]
    public void Music_StaysLiveAcrossRequestsAndPiecesAddUp()
    {
        var c = g.Catalogue();
        c.MusicGetByName("music");
        // A second of playback makes a restart visible: the repeated request must leave the time
        // where it was, and the second piece must join the first, not replace it.
        g.T.StepSeconds(1f);
        var menu = c.musicLive[0];
        var at = menu.Time;
        c.MusicGetByName("music");
        c.MusicGetByName("musicGameplay");
        Assert.Equal(["music", "musicGameplay"], c.musicLive.ConvertAll(s => s.gameObject.Name));
        Assert.Equal(at, menu.Time);
        Assert.True(menu.IsPlaying && c.musicLive[1].IsPlaying, $"menu theme playing {menu.IsPlaying}, second theme playing {c.musicLive[1].IsPlaying}");
        Assert.Equal(0f, menu.SpatialBlend);
        Assert.True(menu.Loop);
    }

    [Fact]
    public void MusicStillBeingMade_StartsOnceItIsReady()
    {
        var c = g.Catalogue();
        // Stands for a clip still in the making, so the test decides the moment it arrives.
        var making = new TaskCompletionSource<AudioClip>();
        c.musics.Add(new Audios { name = "late", sound = new AudioData { Arriving = making.Task, Loop = true, SpacialBlend = 0f } });
        c.MusicGetByName("late");
        var player = c.musicLive[^1];
        g.T.StepSeconds(0.5f);
        Assert.Null(player.Clip);
        Assert.False(player.IsPlaying);

        var clip = new AudioClip("late", new float[48000], 1, 48000);
        making.SetResult(clip);
        // The finished task is picked up in a frame, so the clip is not on the player until this
        // step has run.
        g.T.Step();
        Assert.Same(clip, player.Clip);
        Assert.True(player.IsPlaying);
        // Asked for again, it is the same player, already playing.
        c.MusicGetByName("late");
        Assert.Single(c.musicLive, s => s.gameObject.Name == "late");
    }

    [Fact]
    public void MusicSwitchedOff_CreatesASilentPlayerThatStartsWhenSwitchedOn()
    {
        Prefs.SetInt(PrefKeys.musicToggle, 0);
        var c = g.Catalogue();
        c.MusicGetByName("music");
        var source = c.musicLive[0];
        // Time passes while the music is off, so the zero position below shows that it begins when
        // switched on and was not running unheard.
        g.T.StepSeconds(1f);
        Assert.False(source.IsPlaying);
        c.MusicOn();
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void SoundSwitchedOff_IsSilentAndSwitchingOnPlaysNothingByItself(int stored)
    {
        // A stored 2 must count as off just like 0, so a plain non-zero test of the switch would
        // be wrong.
        Prefs.SetInt(PrefKeys.audioToggle, stored);
        var c = g.Catalogue();
        c.AudioGetByName("click");
        var source = c.audioLive[0];
        Assert.False(source.IsPlaying);
        // Unlike music, a sound is not started by switching on; it takes a new request.
        c.AudioOn();
        Assert.False(source.IsPlaying);
        c.AudioGetByName("click");
        Assert.True(source.IsPlaying);
    }

    [Theory]
    [InlineData("unknown")]
    [InlineData("music")]
    [InlineData("Click")]
    public void UnknownOrOtherKindNames_PlayNothing(string name)
    {
        var c = g.Catalogue();
        // The three names are one in neither list, one that is music, and one differing only in
        // case. Lookup is therefore exact and keeps to its own kind, as the music request for
        // "click" shows from the other side.
        c.AudioGetByName(name);
        c.MusicGetByName("click");
        Assert.Empty(c.audioLive);
        Assert.Empty(c.musicLive);
    }

    [Fact]
    public void NewPlayer_TakesTheSavedVolumeOfItsKind()
    {
        Prefs.SetFloat(PrefKeys.audioVolume, 0.7f);
        var c = g.Catalogue();
        // The clip data asks for a level and a random spread of its own; exactly 0.7 on the player
        // shows that the saved volume wins over both.
        c.sounds.Add(new Audios { name = "shot", sound = new AudioData { Sounds = { Game.Content.Sound.SoundBank.Click }, Volume = -10f, RandomVolume = -6f } });
        c.AudioGetByName("shot");
        Assert.Equal(0.7f, c.audioLive[0].Volume);
    }

    [Fact]
    public void VolumeAndSwitchOperations_ActOnEveryLiveSourceOfTheirKind()
    {
        var c = g.Catalogue();
        c.MusicGetByName("music");
        c.MusicGetByName("musicGameplay");
        c.AudioGetByName("click");
        // Storing the value does not touch live players; MusicVolume is the call that applies it
        // to them.
        Prefs.SetFloat(PrefKeys.musicVolume, 0.25f);
        c.MusicVolume();
        c.MusicOff();
        // Switching off disables the sources as well as stopping them. The sound player checked
        // next must keep its volume and go on playing.
        Assert.All(c.musicLive, s => Assert.Equal((0.25f, false, false), (s.Volume, s.Enabled, s.IsPlaying)));
        Assert.Equal(1f, c.audioLive[0].Volume);
        Assert.True(c.audioLive[0].IsPlaying);
    }
}
