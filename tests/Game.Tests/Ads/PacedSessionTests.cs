using System.Text.Json;
using System.Text.Json.Nodes;
using AdNetworks.Simulation;
using Engine.Core;
using Velkano;
using Velkano.SO;

namespace Game.Tests.Ads;

/// <summary>
/// Five minutes of a session as the screens call the mediation (menu PLAY, a level button, pause presses through
/// the level, its end, the next level), on the shipped configuration and the shipped "fill" profile; the player
/// closes every advert as soon as it lets them.
/// </summary>
public class PacedSessionTests
{
    private static string Content(string relative) => Path.Combine(AppContext.BaseDirectory, "content", relative);

    private sealed record Shown(float At, int Row, SimNetwork Network);

    /// <summary>Plays the session on the given configuration file; every interstitial shown, and what a fetch-only model expected at each request.</summary>
    private static (List<Shown> Shown, List<SimNetwork?> Expected, List<SimNetwork?> Got) Play(string configPath)
    {
        using var ads = new AdsWorld();
        Resources.Register(AdSequence.databaseName, () => AdSequenceFile.Load(configPath));
        AdSequence.Forget();
        var settings = AdNetworkSettings.Load(Content(AdNetworkSettings.FileName))!;
        AdRuntime.Configure(settings, "fill", 1);
        var config = AdSequence.Instance!;

        var scenes = ads.W.World.Scenes;
        scenes.Register(0, "Loading", () => ads.Start());
        foreach (var i in new[] { 1, 2, 3, 6 }) scenes.Register(i, "Scene" + i, () => _ = new GameObject("Screen"));
        scenes.LoadImmediate(0);
        var m = VelkanoAdsMediation.Instance!;

        // Which networks hold a fetched advert, as the load cycle alone would have it: all after a scene load, one fewer per show.
        var fetched = new HashSet<SimNetwork>();
        var shown = new List<Shown>();
        var expected = new List<SimNetwork?>();
        var got = new List<SimNetwork?>();

        void Load(int scene, int bannerRow)
        {
            m.HideBanner();
            Scenes.Load(scene);
            ads.W.Step();
            fetched.UnionWith([SimNetwork.AdMob, SimNetwork.UnityAds, SimNetwork.AudienceNetwork]);
            m.HideBanner();
            m.ShowBanner(bannerRow);
        }

        void Interstitial(int row)
        {
            var r = config.sequence[row].interstitial;
            SimNetwork? model = null;
            foreach (var v in r.sequence.Append(r.failOver))
            {
                var n = (SimNetwork)(int)v;
                if (!fetched.Contains(n)) continue;
                model = n;
                break;
            }
            if (model != null) fetched.Remove(model.Value);
            expected.Add(model);

            var at = ads.W.Clock.UnscaledTime;
            m.ShowInterstitialAd(row);
            var ad = AdRuntime.FullScreen;
            got.Add(ad?.Network);
            if (ad == null)
            {
                // Not shown: whatever the model thought ready is still there.
                if (model != null) fetched.Add(model.Value);
                return;
            }
            shown.Add(new Shown(at, row, ad.Network));
            ads.W.StepSeconds(settings.CloseDelay + 0.05f);
            Assert.True(ad.Close());
        }

        void Pause()
        {
            Interstitial(2);
            Time.TimeScale = 0f;
            ads.W.StepSeconds(4f, 0.05f);
            Time.TimeScale = 1f;
        }

        (float At, Action Step)[] script =
        [
            (3f, () => Load(1, 1)),
            (8f, () => Interstitial(1)),                 // menu PLAY, on to the gun store
            (14f, () => Load(2, 1)),                     // the store's play: the selection screen
            (18f, () => { Interstitial(2); Load(6, 2); }), // a level button, then level 1:1
            (40f, Pause), (65f, Pause), (90f, Pause), (115f, Pause), (140f, Pause),
            (160f, () => Interstitial(2)),               // level completed
            (170f, () => Load(3, 2)),                    // next level
            (190f, Pause), (215f, Pause), (240f, Pause), (265f, Pause), (290f, Pause),
            (300f, () => Interstitial(2)),               // completed again
        ];
        foreach (var (at, step) in script)
        {
            var wait = at - ads.W.Clock.UnscaledTime;
            Assert.True(wait > 0.6f, $"the step at {at} s comes before the fetch of the one before has answered");
            ads.W.StepSeconds(wait, 0.05f);
            step();
        }
        Assert.Equal(0, ads.ErrorsContaining(""));
        return (shown, expected, got);
    }

    [Fact]
    public void ShippedPacing_NoneInTheGrace_NeverTwoCloserThanTheGap_NeverMoreThanTheCap()
    {
        var config = AdSequenceFile.Load(Content(AdSequenceFile.RelativePath))!;
        Assert.True(config.interstitialGracePeriod >= 30f && config.interstitialMinInterval >= 60f && config.interstitialSessionCap > 0,
            "the shipped configuration paces its interstitials");

        var (shown, _, _) = Play(Content(AdSequenceFile.RelativePath));

        Assert.NotEmpty(shown);
        Assert.True(shown.Count <= config.interstitialSessionCap);
        Assert.True(shown[0].At >= config.interstitialGracePeriod, $"first at {shown[0].At} s");
        for (var i = 1; i < shown.Count; i++)
            Assert.True(shown[i].At - shown[i - 1].At >= config.interstitialMinInterval, $"{shown[i - 1].At} s and {shown[i].At} s");
    }

    [Fact]
    public void WithoutThePacingFields_EveryRequestShowsWhatTheLastSceneLoadFetched()
    {
        var json = JsonNode.Parse(File.ReadAllText(Content(AdSequenceFile.RelativePath)))!.AsObject();
        foreach (var field in new[] { "interstitialGracePeriod", "interstitialMinInterval", "interstitialSessionCap" }) Assert.True(json.Remove(field), field);
        var path = Path.Combine(Path.GetTempPath(), $"ad-sequence-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, json.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        try
        {
            var (shown, expected, got) = Play(path);

            Assert.Equal(expected, got);
            // Three networks fetched per load: the first three requests after a load show, the rest find nothing.
            Assert.Contains(null, got);
            Assert.True(shown.Count >= 8, $"{shown.Count} shown");
        }
        finally { File.Delete(path); }
    }
}
