/*
 * Checks the pooled players under the catalogue: how AudioData picks a clip and a pitch, and how a
 * player follows its parent, outlives scene loads and returns to AudioPoolManager for reuse. Most
 * tests call AudioData.Play directly with silent clips of a known length, so stepping past that
 * length ends playback at a predictable time. Randomness is tested by drawing many times and
 * checking the range or the counts.
 */
using System.Numerics;
using Engine.Audio;
using Game.Audio;
using TestKit;

namespace Game.Tests.Audio;

public sealed class PooledPlaybackTests : IDisposable
{
    private readonly GameFixture g = new();
    private readonly AudioRetrigger catalogue;

    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture already exists when the
    /// catalogue is asked of it.
    /// </summary>
    public PooledPlaybackTests() => catalogue = g.Catalogue();

    public void Dispose() => g.Dispose();

    /// <summary>
    /// Mono silence at 48000 samples a second: 0.5 s gives an array of 24000.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(48000 * seconds)], 1, 48000);

    [Fact]
    public void RandomPitch_StaysInsideItsWindowAroundThePitch()
    {
        // The 2 is the full width of the window in semitones, one to each side: 2^(-1/12) is about
        // 0.9439 and 2^(1/12) about 1.0595, the outer limits below. The inner limits, 0.96 and
        // 1.04, make sure 300 draws really spread towards both ends.
        var data = new AudioData { Sounds = { Clip("a", 0.1f) }, RandomPitch = 2f };
        float lo = float.MaxValue, hi = 0f;
        for (var i = 0; i < 300; i++)
        {
            var p = data.Play(Vector3.Zero, "p" + i)._source.Pitch;
            lo = MathF.Min(lo, p);
            hi = MathF.Max(hi, p);
        }
        Assert.InRange(lo, 0.9438f, 0.96f);
        Assert.InRange(hi, 1.04f, 1.0595f);
    }

    [Fact]
    public void SeveralClips_AreChosenWithEqualChance()
    {
        var clips = new[] { Clip("a", 0.1f), Clip("b", 0.1f), Clip("c", 0.1f) };
        var data = new AudioData { Sounds = { clips[0], clips[1], clips[2] } };
        var counts = new int[3];
        for (var i = 0; i < 3000; i++) counts[Array.IndexOf(clips, data.GetClip())]++;
        // 3000 draws over three clips average 1000 each; the margin of 120 is over four standard
        // deviations (about 26), so chance alone seldom fails this.
        Assert.All(counts, n => Assert.InRange(n, 880, 1120));
    }

    [Fact]
    public void NoClips_WarnsAndStillStartsANamedSilentPlayer()
    {
        catalogue.sounds.Add(new Audios { name = "empty", sound = new AudioData() });
        catalogue.AudioGetByName("empty");
        Assert.True(g.T.Logged(Engine.Diagnostics.LogLevel.Warning, "AudioData does not contain any AudioClips."), TestWorld.CapturedLog);
        // The player is listed although it has nothing to play, so a caller can still index
        // audioLive after such a request.
        Assert.Single(catalogue.audioLive);
        Assert.False(catalogue.audioLive[0].IsPlaying);
        Assert.False(AudioPoolManager.Instance.GetCnameAudio("empty"));
    }

    [Fact]
    public void Player_FollowsItsParentWhilePlayingAndStaysWhereItWasAfterwards()
    {
        var parent = g.T.Create("mover");
        var data = new AudioData { Sounds = { Clip("blip", 0.5f) } };
        var player = data.Play(parent.transform, "blip");
        // Moved after Play, so the match below comes from following the parent and not from the
        // starting position.
        parent.transform.Position = new Vector3(3f, 0f, 0f);
        g.T.Step();
        Assert.Equal(new Vector3(3f, 0f, 0f), player.transform.Position);
        // One second outlasts the half-second clip. Following ends with it, so the move to 9
        // leaves the player at 3.
        g.T.StepSeconds(1f);
        parent.transform.Position = new Vector3(9f, 0f, 0f);
        g.T.Step();
        Assert.Equal(new Vector3(3f, 0f, 0f), player.transform.Position);
    }

    [Fact]
    public void Players_SurviveSceneLoads()
    {
        catalogue.AudioGetByName("click");
        g.Load(1);
        Assert.False(catalogue.audioLive[0].IsDestroyed);
        Assert.False(catalogue.IsDestroyed);
    }

    [Fact]
    public void StoppedPlayer_GoesBackToThePoolOnceAndIsReused()
    {
        var data = new AudioData { Sounds = { Clip("x", 0.2f) } };
        var player = data.Play(Vector3.Zero, "x");
        player.Stop();
        // Stopping twice must be harmless: a player put into the pool twice could be handed to two
        // users at once.
        player.Stop();
        Assert.Same(player, AudioPoolManager.Instance.GetController("y"));
        // The pool hands the player over under its old name; asking for "y" does not rename it.
        Assert.Equal("x", player.gameObject.Name);
    }
}
