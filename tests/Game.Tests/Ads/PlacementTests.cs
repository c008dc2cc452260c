/*
 * Tests the screen pieces, IconAd and the native advert card, that ask the controller for content.
 * AdPlacements builds each one on a canvas with a row number, and the piece then contacts the
 * running controller by itself. The controller is therefore started first, except in the last
 * test, which shows what remains on screen without one. Icons are settled at once from the
 * configuration, while a native card stays hidden until the simulated network answers.
 */
using AdNetworks.Simulation;
using Engine.UI;
using Velkano;

namespace Game.Tests.Ads;

public class PlacementTests
{
    private static IconAd Icon(int row) => AdPlacements.Icon(UiBuilder.Canvas("Menu"), row);

    /// <summary>An icon placed by hand, its picture authored on or off.</summary>
    private static IconAd AuthoredIcon(bool pictureOn)
    {
        // The image's state is set before IconAd is added, so the component meets it as a designer
        // would have left it.
        var image = UiBuilder.Image(UiBuilder.Canvas("Menu"), "Icon");
        image.Enabled = pictureOn;
        return image.gameObject.AddComponent<IconAd>(i => i.SequenceIndex = 1);
    }

    [Fact]
    public void IconRowEnabled_ShowsThePictureAtTheRowsSize_AndATapOpensTheLinkOnce()
    {
        using var ads = new AdsWorld();
        ads.Config._icon = AdIconPicture.Draw();
        ads.Start();
        var icon = Icon(0);

        Assert.True(icon.gameObject.ActiveSelf);
        Assert.True(icon.GetComponent<Image>()!.Enabled);
        Assert.Same(ads.Config._icon, icon.GetComponent<Image>()!.Texture);
        Assert.Equal(new System.Numerics.Vector2(90f, 70f), icon.GetComponent<RectTransform>()!.SizeDelta);

        // Switching the icon off and on runs its enabling step again. If that added a second click
        // handler, one tap would open the link twice and the list below would hold two entries.
        icon.gameObject.SetActive(false);
        icon.gameObject.SetActive(true);
        // The address is changed after the icon was set up, and the new one is opened, so it is
        // read at the moment of the tap.
        ads.Config._url = "https://example.com/later";
        icon.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(["https://example.com/later"], ads.W.Device.OpenedUrls);
    }

    /// <summary>
    /// In the first case there is a picture but row 1 has its icon switched off; in the second, row
    /// 0 allows an icon but there is no picture. Either one missing is enough to hide the object.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void IconWithoutRowOrPicture_EndsInactive(int row, bool withPicture)
    {
        using var ads = new AdsWorld();
        ads.Config._icon = withPicture ? AdIconPicture.Draw() : null;
        ads.Start();

        var icon = Icon(row);

        Assert.False(icon.gameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void IconWithHideAds_KeepsItsAuthoredState(bool pictureOn)
    {
        using var ads = new AdsWorld(AdsWorld.Table(hideAds: true));
        ads.Config._icon = AdIconPicture.Draw();
        ads.Start();

        var icon = AuthoredIcon(pictureOn);

        // With adverts hidden the icon is left untouched: no texture is assigned and no button is
        // added, whether its picture was authored on or off.
        Assert.True(icon.gameObject.ActiveSelf);
        Assert.Equal(pictureOn, icon.GetComponent<Image>()!.Enabled);
        Assert.Null(icon.GetComponent<Image>()!.Texture);
        Assert.Null(icon.GetComponent<Button>());
    }

    [Fact]
    public void TheReadyMadeIcon_DrawsNoBlankSquare_WhereNoAdvertFillsIt()
    {
        using var ads = new AdsWorld(AdsWorld.Table(hideAds: true));
        ads.Start();

        // AdPlacements creates the image disabled, and it is turned on when an advert fills it. An
        // enabled image without a texture would draw as a plain block.
        Assert.False(Icon(1).GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void NativeRow_FillsTheUi_AndShowsTheContainerWhenTheAdArrives()
    {
        using var ads = new AdsWorld();
        ads.Start();
        var canvas = UiBuilder.Canvas("Select");
        var native = AdPlacements.Native(canvas, 1);
        var card = native.RegisterObject!;
        Assert.False(card.ActiveSelf);

        // Gives the network time to answer; the checks before and after show that the arrival is
        // what reveals the card.
        ads.Wait();

        Assert.True(card.ActiveSelf);
        Assert.Equal(TestAdTextures.NativeIcon, native.adIcon!.Texture);
        Assert.Equal(TestAdTextures.AdChoices, native.adChoices!.Texture);
        Assert.NotEqual("", native.adHeadline!.Value);
        Assert.Equal("INSTALL", native.adCallToAction!.Value);
        Assert.Equal(1, ads.LinesContaining("Admob Native Ad Impression"));
        // Presses the call-to-action button to prove that a click on the card is passed on to the
        // network.
        native.adCallToAction.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(1, ads.LinesContaining("Admob Native Ad clicked"));
    }

    [Fact]
    public void NativeFilledUnderAHiddenScreen_MakesItsImpressionOnlyOnceItShows()
    {
        using var ads = new AdsWorld();
        ads.Start();
        var screen = UiBuilder.Canvas("Select");
        AdPlacements.Native(screen, 1);
        // The screen is hidden right after the request, so the advert arrives while it cannot be
        // seen. The impression must wait for the screen to show, and is then counted once.
        screen.gameObject.SetActive(false);
        ads.Wait(1f);
        Assert.Equal(0, ads.LinesContaining("Admob Native Ad Impression"));

        screen.gameObject.SetActive(true);
        ads.Wait(1f);

        Assert.Equal(1, ads.LinesContaining("Admob Native Ad Impression"));
    }

    [Fact]
    public void NativeRowWithoutNative_KeepsTheContainerHidden_AndTheSceneId()
    {
        using var ads = new AdsWorld();
        var m = ads.Start();
        // Sets SceneId to 1 so the test can show that the native request for row 2 does not change
        // it.
        m.ShowBanner(1);
        var native = AdPlacements.Native(UiBuilder.Canvas("Level"), 2);

        ads.Wait();

        Assert.False(native.RegisterObject!.ActiveSelf);
        Assert.Equal(1, m.SceneId);
        // The row's switch is checked before the network is contacted, so no request goes out.
        Assert.Equal(0, ads.CountRequests(SimNetwork.AdMob, AdRequestKind.Native));
    }

    [Fact]
    public void NativeDisabledBeforeTheAdArrives_StillShowsTheContainerWhenItDoes()
    {
        using var ads = new AdsWorld();
        ads.Start();
        var native = AdPlacements.Native(UiBuilder.Canvas("Select"), 1);

        // Disabling the component logs a hide but does not cancel the request in flight, so the
        // card still appears when the answer comes.
        native.Enabled = false;
        Assert.Equal(1, ads.LinesContaining("Hiding Admob Native Ad"));
        ads.Wait();

        Assert.True(native.RegisterObject!.ActiveSelf);
    }

    [Fact]
    public void PlacementsWithoutAController_DoNothing()
    {
        using var ads = new AdsWorld();
        var icon = Icon(0);
        var native = AdPlacements.Native(UiBuilder.Canvas("Select"), 1);
        ads.Wait();

        // Without a controller the icon object stays active with its picture off, and the card
        // stays hidden, so nothing blank is drawn.
        Assert.True(icon.gameObject.ActiveSelf);
        Assert.False(icon.GetComponent<Image>()!.Enabled);
        Assert.False(native.RegisterObject!.ActiveSelf);
        Assert.Empty(AdRuntime.Requests);
    }
}
