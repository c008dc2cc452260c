/*
 * Runs the shipped advert configuration on simulated networks, from the first scene through the
 * menu to a level. The controller is created by scene 0 and must still serve adverts after two
 * further scene loads. The waits between calls give the simulated requests time to finish.
 */
using AdNetworks.Simulation;
using Engine.Core;
using Velkano;
using Velkano.SO;

namespace Game.Tests.Ads;

public class AdsFlowTests
{
    [Fact]
    public void ShippedConfiguration_ControllerFromScene0_ServesTheMenuAndTheLevel_AcrossSceneLoads()
    {
        using var ads = new AdsWorld();
        AdSequenceFile.Register();
        AdSequence.Forget();
        ads.W.World.Scenes.Register(0, "Loading", () => AdsBootstrap.Create());
        ads.W.World.Scenes.Register(1, "Menu", () => _ = new GameObject("Menu"));
        ads.W.World.Scenes.LoadImmediate(0);
        Scenes.Load(1);
        ads.Wait();
        var m = VelkanoAdsMediation.Instance!;
        // The calls as the screens make them, unpaced; the shipped pacing has tests of its own.
        AdSequence.Instance!.interstitialGracePeriod = AdSequence.Instance.interstitialMinInterval = 0f;

        m.HideBanner();
        m.ShowBanner(1);
        m.ShowInterstitialAd(1);
        ads.Wait();
        Assert.Equal(SimNetwork.AdMob, AdRuntime.FullScreen?.Network);
        // A full-screen advert must pause the game's clock while it is up.
        Assert.True(ads.W.Clock.PlatformPaused);
        // The advert is closed only after its delay has passed, and it has to be gone before the
        // next one can show.
        ads.Wait(AdsWorld.CloseDelay);
        Assert.True(AdRuntime.FullScreen!.Close());

        Scenes.Load(1);
        ads.Wait();
        m.HideBanner();
        m.ShowBanner(2);
        m.ShowInterstitialAd(2);
        ads.Wait();

        Assert.Equal(SimNetwork.UnityAds, AdRuntime.FullScreen?.Network);
        // Single also proves that the first banner was taken down and not left beside the new one.
        Assert.Equal(SimNetwork.UnityAds, Assert.Single(TestAdViews.Banners).Network);
        Assert.Equal(0, ads.ErrorsContaining(""));
    }
}
