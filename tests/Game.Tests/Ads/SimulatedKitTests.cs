/*
 * Drives simulated ad networks in a hand-stepped game world and checks what adverts, loads and the
 * settings file do to the game around them. Each test builds its own AdsWorld, switching networks
 * off where one has to answer, then starts the mediation object and shows an advert by its table
 * index. Time passes only when a test steps or waits, so the load latency, close delay and video
 * length are crossed deliberately. The advert on screen is reached through the static AdRuntime
 * and TestAdViews, which are shared state; the using on each world ends it before the next test
 * builds another.
 */
using AdNetworks.Simulation;
using Engine.Inputs;
using Engine.UI;

namespace Game.Tests.Ads;

public class SimulatedKitTests
{
    /// <summary>
    /// Looks the button up by path under the current full-screen root. Inactive children are found
    /// too, so a test can hold Close before it is offered. The null-forgiving operators make this
    /// throw when no advert is up or the name is wrong, so call it between show and close.
    /// </summary>
    private static Button ButtonOf(string name) =>
        TestAdViews.FullScreenRoot!.Transform.Find("Backdrop/" + name)!.gameObject.GetComponent<Button>()!;

    [Fact]
    public void FullScreenAdvert_PausesTheGameUntilItsOneClose_LeavingTheTimeScaleAlone()
    {
        using var ads = new AdsWorld(unity: false, audience: false);
        var m = ads.StartAndFetch();
        // A scale other than 1 tells the two ways of pausing apart: a pause that wrote 0 to
        // TimeScale and a resume that put back 1 would fail the 0.5 check at the end.
        ads.W.Clock.TimeScale = 0.5f;
        var before = ads.W.Clock.Time;

        m.ShowInterstitialAd(0);
        ads.W.Step(10);

        Assert.True(ads.W.Clock.PlatformPaused);
        Assert.True(ads.W.Input.Suspended);
        Assert.True(ads.W.World.GetSystem<Engine.Audio.AudioSystem>().Paused);
        Assert.Equal(before, ads.W.Clock.Time);
        // Reading a look axis while input is suspended must not leave the mark that the look axes
        // were read.
        ads.W.Input.GetAxis(Engine.Inputs.InputState.MouseX);
        Assert.False(ads.W.Input.TakeLookAxesRead());
        // Back is pressed before the advert may be closed: the game must not see the key, and the
        // advert must stay up.
        ads.W.Input.PressBack();
        ads.W.Step();
        Assert.False(ads.W.Input.BackKeyDown);
        var close = ButtonOf("Close");
        Assert.False(close.gameObject.ActiveSelf);
        // The refusal comes from the advert itself, so hiding the button is not the only thing
        // that holds the close delay.
        Assert.False(AdRuntime.FullScreen!.Close());

        ads.Wait(AdsWorld.CloseDelay);
        Assert.True(close.gameObject.ActiveSelf);
        close.OnClick.Invoke();
        // The second click lands in the same frame as the first; the single "Closed" line below
        // proves the close is carried out once.
        close.OnClick.Invoke();
        ads.W.Step();

        Assert.False(ads.W.Clock.PlatformPaused);
        Assert.False(ads.W.Input.Suspended);
        Assert.Equal(0.5f, ads.W.Clock.TimeScale);
        Assert.Null(TestAdViews.FullScreenRoot);
        Assert.Equal(1, ads.LinesContaining("Admob Interstitial Ad Closed"));
    }

    [Fact]
    public void CloseControl_TakesARealTap_WhileGameInputIsSuspended()
    {
        using var ads = new AdsWorld(unity: false, audience: false);
        var fingers = new TouchTracker();
        // With a touch backend the tap travels the whole input path, where OnClick.Invoke would
        // skip the suspended input this test is about.
        ads.W.Input.Backend = fingers;
        var m = ads.StartAndFetch();
        m.ShowInterstitialAd(0);
        ads.Wait(AdsWorld.CloseDelay + 0.1f);
        var at = ButtonOf("Close").Rect.ScreenRect.Center;

        // Down and up need a step between them, or there would be no frame in which the finger is
        // seen pressed.
        fingers.Down(0, at);
        ads.W.Step();
        fingers.Up(0);
        ads.W.Step(2);

        Assert.Null(AdRuntime.FullScreen);
        Assert.False(ads.W.Clock.PlatformPaused);
    }

    [Fact]
    public void Interstitial_CloseTakesTheFocusOnceOffered_AndAClickOnTheBodyOpensItsPage_LeavingItUp()
    {
        using var ads = new AdsWorld(admob: false, unity: false);
        var fingers = new TouchTracker();
        ads.W.Input.Backend = fingers;
        var m = ads.StartAndFetch();
        var ui = ads.W.World.GetSystem<UiSystem>();
        m.ShowInterstitialAd(1);
        ads.W.Step();
        var close = ButtonOf("Close");
        Assert.NotSame(close, ui.Focused);

        // A point on the advert's body, away from Close. The tap opens the landing page and logs a
        // click but must not end the advert.
        fingers.Down(0, new System.Numerics.Vector2(60f, 60f));
        ads.W.Step();
        fingers.Up(0);
        ads.W.Step(2);
        Assert.Equal([AdRuntime.FullScreen!.LandingPage], ads.W.Device.OpenedUrls);
        Assert.Equal(1, ads.LinesContaining("Interstitial ad clicked."));
        Assert.False(AdRuntime.FullScreen.Ended);

        ads.Wait(AdsWorld.CloseDelay);
        // Focus moves to Close only when the delay is over, which is what lets the pad's confirm
        // below close the advert without a pointer.
        Assert.Same(close, ui.Focused);
        Press(ads, back: false);
        Assert.Null(AdRuntime.FullScreen);
    }

    /// <summary>Presses the back key, or taps the pad's confirm, for one frame.</summary>
    private static void Press(AdsWorld ads, bool back)
    {
        // Back is a one-shot press, while Submit is held until released. The step after the
        // release gives the game a frame with the button up, so two calls in a row count as two
        // presses.
        if (back) ads.W.Input.PressBack();
        else ads.W.Input.SetButton(NavButtons.Submit, true);
        ads.W.Step();
        ads.W.Input.SetButton(NavButtons.Submit, false);
        ads.W.Step();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BackOrConfirm_ClosesTheInterstitialOnceItMayBeClosed_AndTheScreenUnderNeverSeesIt(bool back)
    {
        using var ads = new AdsWorld(unity: false, audience: false);
        var m = ads.StartAndFetch();
        var screen = ads.W.Create("Menu").AddComponent<GameInputProbe>();
        m.ShowInterstitialAd(0);
        ads.W.Step();

        // Too early to close: the press is swallowed, reaching neither the close nor the probe.
        Press(ads, back);
        Assert.NotNull(AdRuntime.FullScreen);

        ads.Wait(AdsWorld.CloseDelay);
        // Of the three presses, the first came too early, this one closes the advert, and the next
        // finds it gone. Only that last one reaches the screen under, hence Seen is 1.
        Press(ads, back);
        Press(ads, back);
        ads.Wait();

        Assert.Null(AdRuntime.FullScreen);
        Assert.False(ads.W.Clock.PlatformPaused);
        Assert.Equal(1, ads.LinesContaining("Admob Interstitial Ad Closed"));
        Assert.Equal(1, screen.Seen);
    }

    [Fact]
    public void BackKey_OnARewardedVideo_SkipsIt()
    {
        using var ads = new AdsWorld(audience: false);
        var m = ads.StartAndFetch();
        var completions = 0;
        m.OnRewardedAdCompleted += () => completions++;
        var screen = ads.W.Create("Level").AddComponent<GameInputProbe>();

        m.ShowRewardedAd(1);
        ads.W.Step();
        // A rewarded video has no close delay to wait out, so Back skips it after a single frame.
        // The skip uses up the press, which is why the probe sees 0, and no completion is raised.
        Press(ads, back: true);
        ads.Wait();

        Assert.Null(AdRuntime.FullScreen);
        Assert.Equal(1, ads.LinesContaining("UnityAds Rewarded Ad Skipped"));
        Assert.Equal(0, completions);
        Assert.Equal(0, screen.Seen);
    }

    [Theory]
    [InlineData("Skip", false)]
    [InlineData("Complete", true)]
    public void AudienceRewardedVideo_SkipOrComplete_DecidesTheServerConfirmation(string button, bool rewarded)
    {
        using var ads = new AdsWorld(admob: false, unity: false);
        var m = ads.StartAndFetch();
        var completions = 0;
        m.OnRewardedAdCompleted += () => completions++;

        m.ShowRewardedAd(2);
        ButtonOf(button).OnClick.Invoke();
        ads.Wait();

        // Audience Network reports completion on close either way; only the server confirmation differs.
        Assert.Equal(1, completions);
        Assert.Equal(rewarded ? 1 : 0, ads.LinesContaining("Audience Network Rewarded Video Succeed S2S"));
        Assert.False(ads.W.Clock.PlatformPaused);
    }

    [Fact]
    public void RewardedVideo_CountsDownAndCompletesByItself()
    {
        using var ads = new AdsWorld(audience: false);
        var m = ads.StartAndFetch();

        m.ShowRewardedAd(1);
        var countdown = TestAdViews.FullScreenRoot!.Transform.Find("Backdrop/Countdown")!.gameObject.GetComponent<Text>()!;
        // No step has run since the show, so the text has to be filled in as the advert opens.
        Assert.Equal("Reward in 1 s", countdown.Value);
        // Nothing is pressed here; running past the video's length is what ends it, as a
        // completion and not a skip.
        ads.Wait(AdsWorld.VideoSeconds + 0.1f);

        Assert.Null(AdRuntime.FullScreen);
        Assert.Equal(1, ads.LinesContaining("UnityAds Rewarded Ad Completed"));
    }

    [Fact]
    public void Loads_AnswerOnlyAfterTheLatency_InAFrameStep()
    {
        using var ads = new AdsWorld();
        ads.Start().LoadAds();
        var inter = Velkano.Base.NetworkInitialization.GetAdNetwork<Velkano.Base.InterstitialBase>(0)!;

        Assert.False(inter.isAdLoaded());
        // Half a latency is too early; a whole one more makes 1.5 in total, so the answer falls
        // inside the second stretch with half a latency to spare.
        ads.W.StepSeconds(AdsWorld.Latency * 0.5f);
        Assert.False(inter.isAdLoaded());
        ads.W.StepSeconds(AdsWorld.Latency);
        Assert.True(inter.isAdLoaded());
    }

    [Fact]
    public void SameSeed_SameAnswers()
    {
        static string Run(int seed)
        {
            using var ads = new AdsWorld(seed: seed);
            // Configured again after the world is built, so the shipped file's flaky profile and
            // this seed decide the answers instead of the world's own set-up.
            AdRuntime.Configure(AdNetworkSettings.Parse(System.Text.Json.JsonDocument.Parse(File.ReadAllText(
                Path.Combine(AppContext.BaseDirectory, "content", AdNetworkSettings.FileName))).RootElement), "flaky", seed);
            var m = ads.Start();
            var outcome = new System.Text.StringBuilder();
            // Each of the six rounds adds one digit per interstitial network, 1 for loaded and 0
            // for not, so the string records the whole run in order.
            for (var i = 0; i < 6; i++)
            {
                m.LoadAds();
                ads.Wait(3.5f);
                foreach (var v in m.initializedInterstitialAds)
                    outcome.Append(Velkano.Base.NetworkInitialization.GetAdNetwork<Velkano.Base.InterstitialBase>(v)!.isAdLoaded() ? '1' : '0');
            }
            return outcome.ToString();
        }

        Assert.Equal(Run(7), Run(7));
        // Without a second seed that differs, the equality above would also pass if every load
        // gave the same answer.
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void Banner_IsAStripAtItsEdgeAboveTheHud()
    {
        using var ads = new AdsWorld();
        var m = ads.Start();
        var hud = UiBuilder.Canvas("HUD", 100);

        m.ShowBanner(0);
        ads.Wait();

        var banner = Assert.Single(TestAdViews.Banners);
        // The placement and the strip's ScreenRect below describe the same rectangle with y
        // counted from opposite edges: 670 + 50 = 720 is flush with one edge, which is y 0 in the
        // other.
        Assert.Equal(new BannerPlacement(480, 670, 320, 50), banner.Placement);
        var strip = Engine.Core.GameObject.Find("Strip")!.GetComponent<RectTransform>()!;
        Assert.Equal(new Rect(480, 0, 320, 50), strip.ScreenRect);
        Assert.True(strip.Canvas!.SortingOrder > hud.SortingOrder, $"strip.Canvas!.SortingOrder = {strip.Canvas!.SortingOrder}, hud.SortingOrder = {hud.SortingOrder}");
    }

    [Fact]
    public void SettingsFile_EveryShippedProfileParses_AndBadFieldsAreNamed()
    {
        using var ads = new AdsWorld();
        var path = Path.Combine(AppContext.BaseDirectory, "content", AdNetworkSettings.FileName);
        var settings = AdNetworkSettings.Load(path)!;
        foreach (var name in new[] { "fill", "nofill", "slow" }) Assert.True(settings.Profiles.ContainsKey(name), name);
        Assert.Equal(0f, settings.Profiles["nofill"][0].FillRate);

        var bad = Path.Combine(Path.GetTempPath(), $"ads-{Guid.NewGuid():N}.json");
        // This relies on the shipped file containing exactly this text. If its spacing or the 0.9
        // changes, nothing is replaced, the copy loads normally and the null check fails.
        File.WriteAllText(bad, File.ReadAllText(path).Replace("\"fillRate\": 0.9", "\"fillRate\": 9", StringComparison.Ordinal));
        try
        {
            Assert.Null(AdNetworkSettings.Load(bad));
            Assert.Equal(1, ads.ErrorsContaining("field 'profiles.live.AdMob.fillRate' is 9"));
        }
        finally { File.Delete(bad); }
    }
}
