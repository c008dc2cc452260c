/*
 * Builds the ad test screen as a scene in a simulated ad world, calls the methods of its Test
 * component and checks log lines, request counts and which objects are visible. Screen does the
 * set-up and hands back both world and component; the test then owns the world and disposes it
 * through a using. Loads are answered only as time passes, so a test waits between loading and
 * showing, and ends a video itself through AdRuntime.FullScreen.
 */
using AdNetworks.Simulation;
using Engine.Core;
using Game.Content.Ads;
using Velkano;
using Velkano.Base;

namespace Game.Tests.Ads;

public class TestScreenTests
{
    /// <summary>
    /// The world is returned undisposed, so the caller must dispose it. Mediation is started inside
    /// the scene's builder, ahead of the screen, so both run again whenever the scene is loaded.
    /// The step gives the new objects a frame before a test uses them.
    /// </summary>
    private static (AdsWorld ads, Test test) Screen(NetworkType.InitializiationType init = NetworkType.InitializiationType.Auto)
    {
        var ads = new AdsWorld(AdsWorld.Table(init));
        ads.W.World.Scenes.Register(AdsTestScene.BuildIndex, AdsTestScene.Name, () =>
        {
            ads.Start();
            AdsTestScene.Build();
        });
        ads.W.World.Scenes.LoadImmediate(AdsTestScene.BuildIndex);
        ads.W.Step();
        return (ads, GameObject.FindObjectOfType<Test>()!);
    }

    [Fact]
    public void OnDemand_EveryShowAndLoadButtonPrintsTheNotInitialisedError_UntilInitialize()
    {
        var (ads, test) = Screen(NetworkType.InitializiationType.OnDemad);
        using var _ = ads;
        // Counted from here because errors logged while the screen started must not be mistaken
        // for those of the four calls below.
        var before = ads.ErrorsContaining(VelkanoAdsMediation.NotInitialized);

        test.LoadAds();
        test.ShowAds();
        test.ShowRewardedAds();
        test.ShowBanner();
        Assert.Equal(before + 4, ads.ErrorsContaining(VelkanoAdsMediation.NotInitialized));

        // The order matters: consent, then initialisation, then a load, and a wait for its answer
        // before there is an advert to show.
        test.GrantConsent();
        test.InitializeVelkano();
        test.LoadAds();
        ads.Wait();
        test.ShowAds();
        Assert.Equal(SimNetwork.AdMob, AdRuntime.FullScreen?.Network);
        Assert.Equal(before + 4, ads.ErrorsContaining(""));
    }

    [Fact]
    public void ChangingTheId_HidesBannerIconAndNative_AndFetchesAgain()
    {
        var (ads, test) = Screen();
        using var _ = ads;
        test.ShowBanner();
        test.ShowIconAd();
        test.ShowNativeAd();
        ads.Wait();
        // Taken after the first fetch has settled, so the one extra request below can only come
        // from changing the id.
        var fetched = ads.CountRequests(SimNetwork.AdMob, AdRequestKind.Interstitial);
        Assert.Single(TestAdViews.Banners);

        test.UpdateSequenceID(1);

        Assert.Equal(1, test.CurrentSequenceID);
        Assert.Empty(TestAdViews.Banners);
        Assert.False(test.iconAd!.ActiveSelf);
        Assert.False(test.nativeAd!.ActiveSelf);
        Assert.Equal(fetched + 1, ads.CountRequests(SimNetwork.AdMob, AdRequestKind.Interstitial));
    }

    [Fact]
    public void ShowNative_PutsTheAdvertOnScreen_WithTheOneImpressionOfAnAdvertSeen()
    {
        var (ads, test) = Screen();
        using var _ = ads;
        ads.Wait();
        // A loaded advert that nobody has seen must not count as an impression.
        Assert.Equal(0, ads.LinesContaining("Admob Native Ad Impression"));

        test.ShowNativeAd();
        ads.Wait(1f);

        Assert.True(test.nativeAd!.GetComponent<NativeAd>()!.RegisterObject!.ActiveInHierarchy);
        Assert.Equal(1, ads.LinesContaining("Admob Native Ad Impression"));
    }

    [Fact]
    public void RewardedButton_AppearsWhenAVideoLoads_AndCompletingHidesItWithOneGreenLine()
    {
        var (ads, test) = Screen();
        using var _ = ads;
        Assert.False(test.rewardedButton!.ActiveSelf);

        ads.Wait();
        Assert.True(test.rewardedButton.ActiveSelf);

        test.rewardedButton.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
        // Ends the video at once instead of waiting out its length; the step gives the result a
        // frame to reach the screen.
        AdRuntime.FullScreen!.Complete();
        ads.W.Step();

        Assert.False(test.rewardedButton.ActiveSelf);
        Assert.Equal(1, ads.LinesContaining(Test.RewardedCompletedLine));
    }

    [Fact]
    public void ScreenLoadedAgain_WritesTheGreenLineOnce()
    {
        var (ads, _) = Screen();
        using var __ = ads;
        // The builder runs a second time here. A completion handler left over from the first
        // screen would write the line twice. The component is looked up afresh because the first
        // one belonged to the replaced scene.
        Scenes.Load(AdsTestScene.BuildIndex);
        ads.Wait();
        var test = GameObject.FindObjectOfType<Test>()!;

        test.ShowRewardedAds();
        AdRuntime.FullScreen!.Complete();
        ads.W.Step();

        Assert.Equal(1, ads.LinesContaining(Test.RewardedCompletedLine));
    }

    [Fact]
    public void PacingTable_SaysForEveryRowWhenTheNextMayCome_AndHowManyAreLeft()
    {
        var (ads, test) = Screen();
        using var _ = ads;
        // The screen's own start may have put the shipped file in place of the world's table: pace whichever is live.
        var config = Velkano.SO.AdSequence.Instance!;
        // With no grace period and a cap of 2, the rows first read "next now, 2 left". One show
        // uses up one of the two and starts the 30 s interval, giving "next in 30 s, 1 left".
        config.interstitialGracePeriod = 0f;
        config.interstitialMinInterval = 30f;
        config.interstitialSessionCap = 2;
        var table = GameObject.Find("Pacing")!.GetComponent<Engine.UI.Text>()!;
        test.LoadAds();
        ads.Wait();
        Assert.StartsWith("Row 0: next now, 2 left\nRow 1: next now, 2 left", table.Value, StringComparison.Ordinal);

        test.ShowAds();
        ads.Wait(AdsWorld.CloseDelay);
        // Close succeeds only once the close delay has been waited out, hence the wait before it.
        Assert.True(AdRuntime.FullScreen!.Close());
        ads.Wait();

        // One line per row and no line break at the end, which would add an empty piece to the
        // split.
        Assert.Equal(config.sequence.Length, table.Value.Split('\n').Length);
        // Only one advert was shown, yet both rows changed: the interval and the cap are shared
        // between rows.
        Assert.StartsWith("Row 0: next in 30 s, 1 left\nRow 1: next in 30 s, 1 left", table.Value, StringComparison.Ordinal);
    }
}
