/*
 * Tests the three limits on interstitials: a grace period at the start, a least gap between shows
 * and a cap on their number. Paced sets them on the table from AdsWorld, and Request asks for an
 * advert, closes it and fetches again, so that a later refusal comes from pacing and not from
 * networks with nothing left. The schedule test calls Request at fixed unscaled times; the others
 * cover the log lines, rewarded adverts, requests that no network can fill and bad values in the
 * JSON file.
 */
using AdNetworks.Simulation;
using Velkano;
using Velkano.SO;

namespace Game.Tests.Ads;

public class PacingTests
{
    /// <summary>
    /// Zero switches a limit off, so Paced(0f, 20f, 0) leaves only the 20 s gap.
    /// </summary>
    private static AdSequence Paced(float grace, float gap, int cap)
    {
        var c = AdsWorld.Table();
        c.interstitialGracePeriod = grace;
        c.interstitialMinInterval = gap;
        c.interstitialSessionCap = cap;
        return c;
    }

    /// <summary>Asks for an interstitial as a screen does, closes whatever came, then fetches again as a scene load would.</summary>
    private static bool Request(AdsWorld ads, VelkanoAdsMediation m, int row = 2)
    {
        // The row decides which network is asked, so the shows of all three are added up, before
        // and after the call.
        var showsBefore = ads.CountRequests(SimNetwork.AdMob, AdRequestKind.Show) + ads.CountRequests(SimNetwork.UnityAds, AdRequestKind.Show)
            + ads.CountRequests(SimNetwork.AudienceNetwork, AdRequestKind.Show);
        m.ShowInterstitialAd(row);
        var asked = ads.CountRequests(SimNetwork.AdMob, AdRequestKind.Show) + ads.CountRequests(SimNetwork.UnityAds, AdRequestKind.Show)
            + ads.CountRequests(SimNetwork.AudienceNetwork, AdRequestKind.Show) > showsBefore;
        var shown = AdRuntime.FullScreen != null;
        // Two independent signs must agree: a show request reached a network exactly when an
        // advert is on screen. A paced request must therefore not reach a network at all.
        Assert.Equal(shown, asked);
        if (shown)
        {
            // The advert has to stay up for its close delay before Close is expected to succeed.
            ads.Wait(AdsWorld.CloseDelay);
            Assert.True(AdRuntime.FullScreen!.Close());
        }
        // Fetches after a refusal too, so the next request finds adverts ready. With the close
        // delay a call takes about 0.8 s of simulated time, which the schedules must leave room
        // for.
        m.LoadAds();
        ads.Wait();
        return shown;
    }

    // Requests at these unscaled times (each one's closing and fetch take under a second), and which may show.
    public static TheoryData<float, float, int, float[], bool[]> Schedules => new()
    {
        // Grace only: nothing before 30 s, then every request.
        { 30f, 0f, 0, [1f, 29f, 31f, 33f], [false, false, true, true] },
        // Gap only: the first at once, then none until 20 s after it.
        { 0f, 20f, 0, [1f, 10f, 20f, 23f, 30f], [true, false, false, true, false] },
        // Cap only: two, then none however long one waits.
        { 0f, 0f, 2, [1f, 3f, 5f, 100f], [true, true, false, false] },
        // All three, as shipped but shorter.
        { 10f, 15f, 3, [2f, 11f, 20f, 27f, 45f, 70f, 90f], [false, true, false, true, true, false, false] },
        // None: today's behaviour, every request with an advert fetched shows.
        { 0f, 0f, 0, [1f, 3f, 5f], [true, true, true] },
    };

    /// <summary>
    /// Traced for grace 10, gap 15 and cap 3: 2 s falls in the grace period, 11 s shows, 20 s is
    /// only 9 s later, 27 s and 45 s show, and 70 s and 90 s find the cap used up.
    /// </summary>
    [Theory]
    [MemberData(nameof(Schedules))]
    public void Interstitials_RespectGraceGapAndCap_AndAPacedOneIsExactlyNoneReady(float grace, float gap, int cap, float[] at, bool[] shown)
    {
        using var ads = new AdsWorld(Paced(grace, gap, cap));
        var m = ads.StartAndFetch();
        for (var i = 0; i < at.Length; i++)
        {
            // The times are absolute, so the wait is what remains after the first fetch or the
            // previous request has used its share.
            var wait = at[i] - ads.W.Clock.UnscaledTime;
            Assert.True(wait >= 0f, $"request {i} at {at[i]} s comes after the one before it has finished");
            ads.W.StepSeconds(wait, 0.05f);
            var linesBefore = ads.LinesContaining("Interstitial paced") + ads.LinesContaining("Interstitial capped");
            // A banner request for row 1 comes before each interstitial request for row 2, so the
            // SceneId check below cannot pass on a value left from the previous round. It holds
            // for refused requests too.
            m.ShowBanner(1);
            Assert.Equal(shown[i], Request(ads, m));
            Assert.Equal(2, m.SceneId);
            var said = ads.LinesContaining("Interstitial paced") + ads.LinesContaining("Interstitial capped") - linesBefore;
            // A refusal gives exactly one line, either paced or capped, and a show gives neither.
            Assert.Equal(shown[i] ? 0 : 1, said);
        }
        Assert.Equal(0, ads.ErrorsContaining(""));
        // Left is what remains of the cap, 3 - 3 = 0 at the end of the combined schedule, and null
        // when there is no cap.
        if (cap > 0) Assert.Equal(cap - m.Pacing.Shown, m.Pacing.Left(ads.Config));
        else Assert.Null(m.Pacing.Left(ads.Config));
    }

    [Fact]
    public void PacedOut_SaysWhyAtLogLevelFull_AndNothingAtNone()
    {
        using var ads = new AdsWorld(Paced(60f, 0f, 0));
        var m = ads.StartAndFetch();

        m.ShowInterstitialAd(2);
        // The level changes between two refused requests, so the counts of one below belong to the
        // first. The second is silent but still sets SceneId to 1.
        ads.Config.logType = Velkano.Base.NetworkType.LogLevel.None;
        m.ShowInterstitialAd(1);

        Assert.Null(AdRuntime.FullScreen);
        Assert.Equal(1, ads.LinesContaining("Interstitial paced:"));
        Assert.Equal(1, ads.LinesContaining("s grace period"));
        Assert.Equal(1, m.SceneId);
    }

    [Fact]
    public void Rewarded_IsNeverPaced_NorCountsTowardTheCap()
    {
        using var ads = new AdsWorld(Paced(60f, 60f, 1));
        var m = ads.StartAndFetch();

        // Shown at about 0.3 s, well inside the 60 s grace period that would hold back an
        // interstitial.
        m.ShowRewardedAd(1);
        Assert.NotNull(AdRuntime.FullScreen);
        AdRuntime.FullScreen!.Complete();
        // Carries the clock past the grace period. The cap is 1, so the interstitial below could
        // not show if the rewarded advert had been counted.
        ads.W.StepSeconds(61f, 0.05f);
        m.LoadAds();
        ads.Wait();
        m.ShowInterstitialAd(2);

        Assert.NotNull(AdRuntime.FullScreen);
        Assert.Equal(1, m.Pacing.Shown);
    }

    [Fact]
    public void NotShownForWantOfAdverts_DoesNotStartTheGap()
    {
        using var ads = new AdsWorld(Paced(0f, 100f, 0), admob: false, unity: false, audience: false);
        var m = ads.StartAndFetch();

        m.ShowInterstitialAd(2);

        Assert.Equal(0, m.Pacing.Shown);
        // Had the failed attempt counted as a show, the next permitted time would be about 100 s
        // instead of 0.
        Assert.Equal(0.0, m.Pacing.NextAt(ads.Config));
    }

    [Theory]
    [InlineData("interstitialMinInterval", "-5", "field 'interstitialMinInterval' is -5")]
    [InlineData("interstitialGracePeriod", "\"60\"", "field 'interstitialGracePeriod' should be a number")]
    [InlineData("interstitialSessionCap", "2.5", "field 'interstitialSessionCap' is 2.5")]
    public void BadPacingField_OneErrorNamingIt_AndNoConfiguration(string field, string value, string complaint)
    {
        using var ads = new AdsWorld();
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", AdSequenceFile.RelativePath));
        var json = System.Text.Json.Nodes.JsonNode.Parse(shipped)!.AsObject();
        // The value is JSON text, so "\"60\"" becomes a string while -5 and 2.5 become numbers:
        // one wrong type, one negative and one fraction.
        json[field] = System.Text.Json.Nodes.JsonNode.Parse(value);
        var path = Path.Combine(Path.GetTempPath(), $"ad-sequence-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, json.ToJsonString());
        try
        {
            Assert.Null(AdSequenceFile.Load(path));
            Assert.Equal(1, ads.ErrorsContaining(complaint));
        }
        finally { File.Delete(path); }
    }
}
