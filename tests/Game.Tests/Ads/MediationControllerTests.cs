/*
 * Tests VelkanoAdsMediation against the simulated networks: which network serves a row, when
 * requests are refused, and how the controller behaves across scene loads. A row is tried in
 * sequence order and then through its fail-over, for the networks that AdsWorld was told to fill.
 * Results are read from AdRuntime for full-screen adverts and requests, from TestAdViews for
 * banners, and from the log for messages. Interstitial and rewarded tests fetch first, because a
 * show picks among adverts that are already loaded.
 */
using AdNetworks.Simulation;
using Engine.Core;
using Engine.UI;
using Velkano;
using Velkano.Base;
using static Velkano.VelkanoAdsData;

namespace Game.Tests.Ads;

public class MediationControllerTests
{
    [Fact]
    public void HideAds_EveryRequestReturnsSilently_AndNothingIsAsked()
    {
        using var ads = new AdsWorld(AdsWorld.Table(hideAds: true));
        var m = ads.Start();
        var icon = new GameObject(ads.W.World, "icon");
        var native = new GameObject(ads.W.World, "native");
        native.AddComponent<RawImage>();
        m.LoadAds();
        m.ShowInterstitialAd(1);
        m.ShowRewardedAd(1);
        m.ShowBanner(1);
        m.HideBanner();
        m.ShowIconAd(icon, 0);
        m.HideIconAd(icon);
        // The null arguments are harmless here because the call returns before it uses them.
        m.ShowNativeAd(0, native, native.GetComponent<RawImage>()!, native.GetComponent<RawImage>()!, null!, null!);
        m.HideNativeAd();
        ads.Wait();

        Assert.False(m.IsInitialized);
        // The icon is still active although HideIconAd was called, which shows that hiding is
        // skipped too.
        Assert.True(icon.ActiveSelf);
        Assert.Empty(AdRuntime.Requests);
        Assert.Equal(0, ads.ErrorsContaining(""));
        Assert.Equal(1, ads.LinesContaining("Hide Ads are true. So, not initialization Velkano."));
    }

    /// <summary>
    /// Row 2 lists AdMob, then Unity, with Audience Network as fail-over. With AdMob and Unity both
    /// filled the earlier entry wins; with AdMob empty Unity serves; with both empty the fail-over
    /// does. If nothing is ready, no advert opens and no error is logged, but SceneId still becomes
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, SimNetwork.AdMob)]
    [InlineData(false, true, false, SimNetwork.UnityAds)]
    [InlineData(false, false, true, SimNetwork.AudienceNetwork)]
    [InlineData(false, false, false, null)]
    public void Interstitial_FirstReadyOfTheRowWins_ThenTheFailOver(bool admob, bool unity, bool audience, SimNetwork? shown)
    {
        using var ads = new AdsWorld(admob: admob, unity: unity, audience: audience);
        var m = ads.StartAndFetch();

        m.ShowInterstitialAd(2);

        Assert.Equal(shown, AdRuntime.FullScreen?.Network);
        Assert.Equal(2, m.SceneId);
        Assert.Equal(0, ads.ErrorsContaining(""));
    }

    [Fact]
    public void Rewarded_FailOverServesWhenTheSequenceHasNothingReady()
    {
        // Row 1 lists just Unity for rewarded adverts, so leaving it unfilled forces the
        // fail-over, Audience Network.
        using var ads = new AdsWorld(unity: false);
        var m = ads.StartAndFetch();

        m.ShowRewardedAd(1);

        Assert.Equal(SimNetwork.AudienceNetwork, AdRuntime.FullScreen?.Network);
    }

    /// <summary>
    /// The table has rows 0 to 2, so 3 is the first id past the end and -1 the first below it.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(-1)]
    public void OutOfRangeId_LogsOneError_AndKeepsTheSceneId(int id)
    {
        using var ads = new AdsWorld();
        var m = ads.StartAndFetch();
        // Sets SceneId to 1, giving the later check a value that a rejected id could wrongly
        // overwrite.
        m.ShowBanner(1);
        var icon = new GameObject(ads.W.World, "icon");

        m.ShowInterstitialAd(id);
        m.ShowIconAd(icon, id);

        // One error for each of the two calls. The icon stays active, unlike one whose row exists
        // but has icons switched off.
        Assert.Equal(2, ads.ErrorsContaining("Scene Id is out of range"));
        Assert.Equal(1, m.SceneId);
        Assert.Null(AdRuntime.FullScreen);
        Assert.True(icon.ActiveSelf);
    }

    [Fact]
    public void OnDemand_RequestsBeforeInitialize_PrintTheNotInitialisedError()
    {
        // With this setting Start does not initialise the networks, so each of the four calls
        // below logs its own error and sends no request.
        using var ads = new AdsWorld(AdsWorld.Table(NetworkType.InitializiationType.OnDemad));
        var m = ads.Start();

        m.ShowInterstitialAd(1);
        m.ShowRewardedAd(1);
        m.ShowBanner(1);
        m.LoadAds();

        Assert.Equal(4, ads.ErrorsContaining(VelkanoAdsMediation.NotInitialized));
        Assert.Empty(AdRuntime.Requests);
    }

    [Fact]
    public void Banner_EmptySequenceUsesTheFailOver_AndOnlyTheFirstEntryOtherwise()
    {
        var table = AdsWorld.Table();
        // Unity is put first and AdMob second, so a request to AdMob would reveal that the
        // controller had gone past the first entry.
        table.sequence[1].banner.sequence = [BannerAdType.Unity, BannerAdType.Admob];
        using var ads = new AdsWorld(table);
        var m = ads.StartAndFetch();

        // Row 2 has an empty banner sequence, so its fail-over, Unity, is used.
        m.ShowBanner(2);
        ads.Wait();
        Assert.True(m.ShowingBanner);
        Assert.Equal(SimNetwork.UnityAds, Assert.Single(TestAdViews.Banners).Network);

        m.HideBanner();
        m.ShowBanner(1);
        ads.Wait();
        Assert.Equal(SimNetwork.UnityAds, Assert.Single(TestAdViews.Banners).Network);
        Assert.Equal(0, ads.CountRequests(SimNetwork.AdMob, AdRequestKind.Banner));
    }

    [Fact]
    public void Banner_HideRemovesIt_AndHidingTwiceIsHarmless()
    {
        using var ads = new AdsWorld();
        var m = ads.StartAndFetch();
        m.ShowBanner(0);
        ads.Wait();
        Assert.Single(TestAdViews.Banners);

        m.HideBanner();
        // The second call finds no banner left and must not fail.
        m.HideBanner();
        ads.Wait();

        Assert.Empty(TestAdViews.Banners);
        // ShowingBanner stays true after a hide, so it does not tell whether a banner is on the
        // screen; TestAdViews.Banners does.
        Assert.True(m.ShowingBanner);
    }

    [Fact]
    public void NetworkInTwoRows_IsInitialisedOnce()
    {
        using var ads = new AdsWorld();
        var m = ads.Start();

        // Each list holds a network once, though AdMob interstitials appear in three rows.
        // Audience Network is named for interstitials just as a fail-over, so three entries prove
        // that fail-overs are initialised as well.
        Assert.Equal([0, 1, 2], m.initializedInterstitialAds);
        Assert.Equal([10, 11, 12], m.initializedRewardedAds);
        Assert.Equal([20, 21, 22], m.initializedBannerAds);
        Assert.Equal([30], m.initializedNativeAds);
        Assert.Equal(1, ads.LinesContaining("Admob Interstitial Initialized"));
        // One start-up request serves interstitial, rewarded and banner adverts of the same
        // network.
        Assert.Equal(1, ads.CountRequests(SimNetwork.AudienceNetwork, AdRequestKind.Initialize));
        Assert.Equal(1, ads.CountRequests(SimNetwork.UnityAds, AdRequestKind.Initialize));
    }

    [Fact]
    public void SecondController_RemovesItself_AndSecondInitializeChangesNothing()
    {
        using var ads = new AdsWorld();
        var first = ads.Start();
        var second = new GameObject(ads.W.World, "again").AddComponent<VelkanoAdsMediation>();
        first.Initialize();
        // The extra controller's object is checked after a frame has run, since destruction may be
        // deferred to the end of the frame.
        ads.W.Step();

        Assert.Same(first, VelkanoAdsMediation.Instance);
        Assert.True(second.gameObject.IsDestroyed);
        Assert.Equal([0, 1, 2], first.initializedInterstitialAds);
    }

    [Fact]
    public void EverySceneLoad_FetchesInterstitialsAndRewardedAgain_AndTheControllerSurvives()
    {
        using var ads = new AdsWorld();
        ads.W.World.Scenes.Register(0, "Boot", () => ads.Start());
        ads.W.World.Scenes.Register(1, "Menu", () => _ = new GameObject("Menu"));
        ads.W.World.Scenes.LoadImmediate(0);
        var m = VelkanoAdsMediation.Instance;
        // Loading scene 0 has already caused one fetch, without a call to LoadAds.
        Assert.Equal(1, ads.CountRequests(SimNetwork.AdMob, AdRequestKind.Interstitial));

        Scenes.Load(1);
        ads.W.Step();
        Scenes.Load(1);
        ads.W.Step();

        // One fetch for scene 0 and one for each of the two loads of scene 1 make three. The step
        // after each load lets it take effect before the next is asked for.
        Assert.Equal(3, ads.CountRequests(SimNetwork.AdMob, AdRequestKind.Interstitial));
        Assert.Equal(3, ads.CountRequests(SimNetwork.AudienceNetwork, AdRequestKind.Rewarded));
        Assert.Same(m, VelkanoAdsMediation.Instance);
        Assert.False(m!.gameObject.IsDestroyed);
    }

    [Fact]
    public void RewardedEvents_ArePassedOnToTheControllersListeners()
    {
        using var ads = new AdsWorld();
        var m = ads.Start();
        var loaded = 0;
        var completed = 0;
        // The listeners are attached before LoadAds so that no loaded event is missed.
        m.OnRewardedAdLoaded += () => loaded++;
        m.OnRewardedAdCompleted += () => completed++;
        m.LoadAds();
        ads.Wait();

        m.ShowRewardedAd(0);
        AdRuntime.FullScreen!.Complete();
        ads.Wait();

        // Three networks fill, so the event comes three times, once per network. The count is
        // taken after the show, so finishing the advert did not bring in another within the wait.
        Assert.Equal(3, loaded);
        Assert.Equal(1, completed);
    }
}
