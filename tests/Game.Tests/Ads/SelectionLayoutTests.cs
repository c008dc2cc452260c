/*
 * Builds the selection scene at a given window size, waits for its adverts, and compares screen
 * rectangles. Each size runs with the table AdsWorld supplies and with the one AdSequenceFile
 * registers. The window size and configuration are set before the scene loads, because its builder
 * starts the adverts and lays out the screen.
 */
using Engine.Core;
using Engine.UI;
using Game.Content.Selection;
using Velkano;
using Velkano.SO;

namespace Game.Tests.Ads;

/// <summary>The mode selection screen with its banner and native advert filled, at every window shape from 4:3 to 32:9.</summary>
public sealed class SelectionLayoutTests
{
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1024, 768, true)]
    [InlineData(2560, 1080, true)]
    [InlineData(3840, 1080, true)]
    [InlineData(1280, 720, false)]
    [InlineData(1024, 768, false)]
    [InlineData(2560, 1080, false)]
    [InlineData(3840, 1080, false)]
    public void TheNativeAdvert_IsClearOfTheBannerAndTheModeCards_AndOnScreen(int width, int height, bool shippedConfiguration)
    {
        using var ads = new AdsWorld();
        if (shippedConfiguration)
        {
            AdSequenceFile.Register();
            // Drops the cached configuration so that the next read takes the one just registered.
            AdSequence.Forget();
        }
        ads.W.Device.ScreenWidth = width;
        ads.W.Device.ScreenHeight = height;
        ads.W.World.Scenes.Register(2, SelectionScene.Name, () =>
        {
            ads.Start();
            SelectionScene.Build();
        });
        ads.W.World.Scenes.LoadImmediate(2);
        ads.Wait(1f);

        var screen = new Rect(0f, 0f, width, height);
        var banner = GameObject.Find("Strip")!.GetComponent<RectTransform>()!.ScreenRect;
        var card = GameObject.FindObjectOfType<NativeAd>()!.RegisterObject!;
        Assert.True(card.ActiveInHierarchy);
        var native = card.GetComponent<RectTransform>()!.ScreenRect;

        Assert.Equal(0f, Area(native.Intersect(banner)));
        // A rectangle equals its intersection with the screen when it lies wholly inside it, so
        // this rejects even a partly cut advert.
        Assert.Equal(native, native.Intersect(screen));
        for (var mode = 1; mode <= 3; mode++)
        {
            var modeCard = GameObject.Find("Mode" + mode)!.GetComponent<RectTransform>()!.ScreenRect;
            Assert.Equal(0f, Area(native.Intersect(modeCard)));
            Assert.Equal(modeCard, modeCard.Intersect(screen));
        }
    }

    /// <summary>
    /// Zero when either side is zero, so rectangles that share just an edge count as clear of each
    /// other.
    /// </summary>
    private static float Area(Rect r) => r.Width * r.Height;
}
