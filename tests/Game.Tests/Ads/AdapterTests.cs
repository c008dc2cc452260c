/*
 * Tests the advert adapters against simulated networks: consent, banner placement, ready state and
 * logging. AdsWorld sets up the simulation, AdRuntime.Requests records what the adapters ask of
 * each network, and the tests count those records and the log lines. Answers arrive only as
 * simulated time passes, so Wait or Step stands between a request and its check. Adapters are
 * reached through the manager, by number through GetAdNetwork, or built directly when a test has
 * to call their callbacks itself.
 */
using AdNetworks.Simulation;
using AdNetworks.UnityAds;
using Velkano;
using Velkano.Adpater.AudienceNetwork;
using Velkano.Adpater.UnityAds;
using Velkano.Base;

namespace Game.Tests.Ads;

public class AdapterTests
{
    [Theory]
    [InlineData(NetworkType.Consent.Granted, "")]
    [InlineData(NetworkType.Consent.Revoked, "npa=1")]
    [InlineData(NetworkType.Consent.Default, "")]
    public void AdmobRequests_CarryNpaOnlyWhenConsentIsRevoked_ForEveryKind(NetworkType.Consent consent, string extras)
    {
        // With on-demand start, the networks wait for the Initialize call below, which leaves room
        // to grant or revoke consent first.
        using var ads = new AdsWorld(AdsWorld.Table(NetworkType.InitializiationType.OnDemad));
        var m = ads.Start();
        if (consent == NetworkType.Consent.Granted) m.GrantConsent();
        if (consent == NetworkType.Consent.Revoked) m.RevokeConsent();
        m.Initialize();
        m.LoadAds();
        m.ShowBanner(0);
        var (native, parts) = Placements.NativeUi();
        m.ShowNativeAd(0, native, parts.icon, parts.choices, parts.headline, parts.cta);

        // Collects the kinds seen, because the check on the extras would also pass if a kind had
        // never been requested. Initialize and Show records are skipped, as they do not ask for an
        // advert.
        var kinds = new HashSet<AdRequestKind>();
        foreach (var r in AdRuntime.Requests)
        {
            if (r.Network != SimNetwork.AdMob || r.Kind is AdRequestKind.Initialize or AdRequestKind.Show) continue;
            kinds.Add(r.Kind);
            Assert.Equal(extras, r.Extras);
        }
        Assert.Equal([AdRequestKind.Interstitial, AdRequestKind.Rewarded, AdRequestKind.Banner, AdRequestKind.Native], kinds);
    }

    [Theory]
    [InlineData(NetworkType.Consent.Granted, "gdpr.consent=true")]
    [InlineData(NetworkType.Consent.Revoked, "gdpr.consent=false")]
    [InlineData(NetworkType.Consent.Default, null)]
    public void UnityConsentMetadata_IsSetOnce_ByTheAdapterThatInitialisedTheKit(NetworkType.Consent consent, string? metadata)
    {
        using var ads = new AdsWorld();
        VelkanoAdsData.InitializeAdNetworks(null);

        // The three adapters share one kit and are given different consents on purpose. Only the
        // first may count: when it is Granted, the Revoked and Granted that follow must add no
        // record.
        NetworkInitialization.GetAdNetwork<InterstitialBase>(1)!.Initialize("", "1234567", consent);
        NetworkInitialization.GetAdNetwork<RewardedBase>(11)!.Initialize("", "1234567", NetworkType.Consent.Revoked);
        NetworkInitialization.GetAdNetwork<BannerBase>(21)!.Initialize("", "1234567", NetworkType.Consent.Granted);

        var records = new List<string>();
        foreach (var r in AdRuntime.Requests)
            if (r.Kind == AdRequestKind.Metadata) records.Add(r.Extras);
        // Default consent must leave no metadata at all, rather than a record saying false.
        Assert.Equal(metadata == null ? [] : [metadata], records);
        Assert.Equal(1, ads.CountRequests(SimNetwork.UnityAds, AdRequestKind.Initialize));
    }

    [Fact]
    public void UnityRewarded_IgnoresOtherPlacementsReadyAndFinished_ButLogsAnySkip()
    {
        using var ads = new AdsWorld();
        var rewarded = new UnityRewarded();
        rewarded.Initialize("", "1234567", NetworkType.Consent.Default);
        var completed = 0;
        RewardedBase.OnAdCompleted += () => completed++;

        // The kit reports on all placements to the same listener. For "video", which is not this
        // adapter's, ready must not mark it loaded and finished must not pay a reward, yet a skip
        // is still logged.
        rewarded.OnUnityAdsReady("video");
        Assert.False(rewarded.isAdLoaded());
        rewarded.OnUnityAdsDidFinish("video", ShowResult.Finished);
        rewarded.OnUnityAdsDidFinish("video", ShowResult.Skipped);
        Assert.Equal(0, completed);
        Assert.Equal(1, ads.LinesContaining("UnityAds Rewarded Ad Skipped"));

        rewarded.OnUnityAdsReady("rewardedVideo");
        Assert.True(rewarded.isAdLoaded());
        rewarded.OnUnityAdsDidFinish("rewardedVideo", ShowResult.Finished);
        Assert.False(rewarded.isAdLoaded());
        Assert.Equal(1, completed);
        // The test never calls LoadAd, so this single request was made by the adapter on its own.
        Assert.Equal(1, ads.CountRequests(SimNetwork.UnityAds, AdRequestKind.Rewarded));
    }

    [Fact]
    public void UnityInterstitial_AsksTheKitAtEveryCall_AndLogsEachAnswer()
    {
        using var ads = new AdsWorld();
        var inter = new UnityInterstitial();
        inter.Initialize("", "1234567", NetworkType.Consent.Default);
        Assert.False(inter.isAdLoaded());
        inter.LoadAd();
        ads.Wait();
        Assert.True(inter.isAdLoaded());
        Assert.True(inter.isAdLoaded());

        // The log matches the three questions above, one answered no before loading and two
        // answered yes after it, so the adapter does not remember an earlier answer.
        Assert.Equal(1, ads.LinesContaining("Unity Ads Interstitial not Loaded"));
        Assert.Equal(2, ads.LinesContaining("Unity Ads Interstitial Loaded"));
    }

    /// <summary>
    /// In the expected values, pos is 1 for the top and 2 for the bottom, and the corner changes
    /// only x. A banner as wide as the screen gets x = 0 even when the right or the centre is asked
    /// for.
    /// </summary>
    [Theory]
    [InlineData(NetworkType.BannerPosition.Top_Center, 320, 1, 320, 60)]
    [InlineData(NetworkType.BannerPosition.Top_Right, 320, 1, 320, 220)]
    [InlineData(NetworkType.BannerPosition.Top_Left, 320, 1, 320, 0)]
    [InlineData(NetworkType.BannerPosition.Bottom_Center, 320, 2, 320, 60)]
    [InlineData(NetworkType.BannerPosition.Bottom_Right, 320, 2, 320, 220)]
    [InlineData(NetworkType.BannerPosition.Bottom_Left, 320, 2, 320, 0)]
    [InlineData(NetworkType.BannerPosition.Top_Right, 1080, 1, 1080, 0)]
    [InlineData(NetworkType.BannerPosition.Bottom_Center, 1080, 2, 1080, 0)]
    public void AudienceNetworkBanner_PlacementOnA1080PixelScreen(NetworkType.BannerPosition position, double width, int pos, double w, double x)
    {
        using var ads = new AdsWorld();
        ads.W.Device.ScreenWidth = 1080;

        var v = AudienceNetworkBanner.Placement(position, width);

        Assert.Equal((pos, w, x), (v.pos, v.width, v.xposition));
    }

    [Fact]
    public void AudienceNetworkBanner_ShowsAtTheBottomEdge_SmartSpansTheScreen()
    {
        var table = AdsWorld.Table();
        // Entry 1 of the sequence is the one ShowBanner(1) uses, and it is changed before AdsWorld
        // receives the table.
        table.sequence[1].banner.BannerSize = NetworkType.BannerSize.SmartBanner;
        using var ads = new AdsWorld(table);
        ads.W.Device.ScreenWidth = 1080;
        ads.W.Device.ScreenHeight = 1920;
        var m = ads.Start();

        m.ShowBanner(1);
        ads.Wait();

        // A smart banner takes the full 1080 pixels, and its top lies at 1920 - 50 = 1870, so that
        // it ends on the bottom edge.
        Assert.Equal(new BannerPlacement(0, 1870, 1080, 50), Assert.Single(TestAdViews.Banners).Placement);
        Assert.Equal(1, ads.LinesContaining("Audience Network Banner Loaded"));
    }

    [Fact]
    public void AdmobInterstitial_IsDestroyedOnClose_AndAFetchAnsweredUnderTheAdvertStillServes()
    {
        using var ads = new AdsWorld(unity: false, audience: false);
        var m = ads.StartAndFetch();

        m.ShowInterstitialAd(0);
        // Repeats the call while the first advert is on screen. Three calls in this test give only
        // two shows, so this one adds nothing.
        m.ShowInterstitialAd(0);
        // Fetches the next advert while the first still covers the screen. Closing must then
        // destroy only the old one, or the show further down would have nothing to serve.
        m.LoadAds();
        // The simulated advert can be closed only after its delay, hence the small margin and the
        // check that Close succeeded.
        ads.Wait(AdsWorld.CloseDelay + 0.1f);
        Assert.True(AdRuntime.FullScreen!.Close());
        ads.W.Step();
        Assert.Equal(1, ads.CountRequests(SimNetwork.AdMob, AdRequestKind.Destroy));

        m.ShowInterstitialAd(0);
        ads.W.Step();
        Assert.Equal(SimNetwork.AdMob, AdRuntime.FullScreen?.Network);
        Assert.Equal(2, ads.LinesContaining("Admob Interstitial Ad Shown"));
        Assert.Equal(2, ads.CountRequests(SimNetwork.AdMob, AdRequestKind.Show));
    }

    [Fact]
    public void AdmobRewarded_StaysReadyWhenSkipped_ClearsWhenTheRewardIsEarned()
    {
        using var ads = new AdsWorld(unity: false, audience: false);
        var m = ads.StartAndFetch();
        var rewarded = NetworkInitialization.GetAdNetwork<RewardedBase>(10)!;

        m.ShowRewardedAd(0);
        AdRuntime.FullScreen!.Skip();
        ads.W.Step();
        // A skipped video earns nothing and leaves the adapter reporting ready; only the completed
        // one below clears that state.
        Assert.True(rewarded.isAdLoaded());

        m.LoadAds();
        ads.Wait();
        m.ShowRewardedAd(0);
        AdRuntime.FullScreen!.Complete();
        ads.W.Step();
        Assert.False(rewarded.isAdLoaded());
        Assert.Equal(1, ads.LinesContaining("Admob Rewarded Video giving reward"));
        // Both endings log a close, but only the completed video logs a reward.
        Assert.Equal(2, ads.LinesContaining("Admob Rewarded Video Closed"));
    }

    [Fact]
    public void UnityBanner_PlacesTheStripAtTheConfiguredCorner_KeepingTheSizeItCannotHonour()
    {
        var table = AdsWorld.Table();
        table.sequence[2].banner.bannerPosition = NetworkType.BannerPosition.Top_Right;
        table.sequence[2].banner.BannerSize = NetworkType.BannerSize.SmartBanner;
        using var ads = new AdsWorld(table);
        var m = ads.Start();

        m.ShowBanner(2);
        ads.Wait();

        // The right edge is 960 + 320 = 1280, the width of the window. The strip stays 320x50
        // although a smart banner was configured, and the adapter merely remembers the size
        // requested.
        Assert.Equal(new BannerPlacement(960, 0, 320, 50), Assert.Single(TestAdViews.Banners).Placement);
        Assert.Equal(NetworkType.BannerSize.SmartBanner, ((UnityBanner)NetworkInitialization.GetAdNetwork<BannerBase>(21)!).RequestedSize);
        Assert.Equal(1, ads.LinesContaining("Showing Unity Ads Banner"));
        m.HideBanner();
        Assert.Empty(TestAdViews.Banners);
        // Hiding takes the strip down without writing this line, so the expected count is zero.
        Assert.Equal(0, ads.LinesContaining("Hiding Unity Ads Banner"));
    }
}
