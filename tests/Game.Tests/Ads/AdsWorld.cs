/*
 * Gives an advert test its own headless world, three simulated networks and a configuration, and
 * clears them away afterwards. The constructor resets the advert state, configures AdRuntime and
 * registers the configuration as a resource; Start then adds the mediation component, and
 * StartAndFetch also asks for adverts and steps past their latency. The counting methods read
 * AdRuntime.Requests and the world's log, which is how tests see what was requested and reported.
 * AdRuntime, Resources and AdsBootstrap are static, so keep one instance alive at a time and
 * dispose it before the next.
 */
using System.Numerics;
using AdNetworks.Simulation;
using Engine.Core;
using TestKit;
using Velkano;
using Velkano.Base;
using Velkano.SO;
using static Velkano.VelkanoAdsData;

namespace Game.Tests.Ads;

/// <summary>
/// A headless world with the mediation's process-wide state reset, simulated networks that answer
/// after 0.1 s (each filling or not as asked), and a configuration built in code.
/// </summary>
internal sealed class AdsWorld : IDisposable
{
    /// <summary>
    /// Used for both timing arguments of the profiles in Settings and for the default of Wait, so
    /// changing it keeps the waits in proportion.
    /// </summary>
    public const float Latency = 0.1f;
    public const float CloseDelay = 0.5f;
    public const float VideoSeconds = 1f;

    public AdsWorld(AdSequence? config = null, bool admob = true, bool unity = true, bool audience = true, int seed = 1)
    {
        W = new TestWorld(seed);
        // The reset comes before Configure and Register, so leftovers of an earlier test are gone
        // when this test's settings go in.
        AdsBootstrap.ResetAll();
        AdRuntime.Configure(Settings(admob, unity, audience), "test", seed);
        Config = config ?? Table();
        // The factory runs when the resource is asked for, not here. A test that wants another
        // configuration registers again under the same name.
        Resources.Register(AdSequence.databaseName, () => Config);
    }

    public TestWorld W { get; }
    public AdSequence Config { get; }
    /// <summary>
    /// Null until Start has run.
    /// </summary>
    public VelkanoAdsMediation? Mediation { get; private set; }

    /// <summary>
    /// A flag becomes a fill value of 1 or 0, so a network fills as asked whatever the seed. The
    /// entries stand in the order AdMob, Unity Ads, Audience Network.
    /// </summary>
    public static AdNetworkSettings Settings(bool admob, bool unity, bool audience, float failShows = 0f) =>
        new("test", CloseDelay, VideoSeconds, new Dictionary<string, NetworkProfile[]>
        {
            ["test"] =
            [
                new NetworkProfile(Latency, Latency, admob ? 1f : 0f, failShows),
                new NetworkProfile(Latency, Latency, unity ? 1f : 0f, failShows),
                new NetworkProfile(Latency, Latency, audience ? 1f : 0f, failShows),
            ],
        });

    /// <summary>The controller on its own object, as scene 0 creates it.</summary>
    public VelkanoAdsMediation Start()
    {
        var host = new GameObject(W.World, AdsBootstrap.ObjectName);
        Mediation = host.AddComponent<VelkanoAdsMediation>();
        return Mediation;
    }

    /// <summary>Starts the controller and lets the first fetch answer.</summary>
    public VelkanoAdsMediation StartAndFetch()
    {
        var m = Start();
        m.LoadAds();
        Wait();
        return m;
    }

    /// <summary>
    /// The default is 0.3 s, longer than a profile's two latencies of 0.1 s one after the other.
    /// </summary>
    public void Wait(float seconds = Latency * 3f) => W.StepSeconds(seconds);

    /// <summary>Three rows like the game's: 0 menu, 1 selection, 2 level.</summary>
    public static AdSequence Table(NetworkType.InitializiationType init = NetworkType.InitializiationType.Auto, bool hideAds = false) => new()
    {
        Init = init,
        hideAds = hideAds,
        logType = NetworkType.LogLevel.Full,
        _url = "https://example.com/more",
        sequence =
        [
            Row([InterstitialAdType.Admob], InterstitialAdType.Unity, [RewardedAdType.Admob], RewardedAdType.Unity,
                [BannerAdType.Admob], BannerAdType.Unity, native: true, icon: true),
            Row([InterstitialAdType.Admob, InterstitialAdType.Unity], InterstitialAdType.AudienceNetwork,
                [RewardedAdType.Unity], RewardedAdType.AudienceNetwork, [BannerAdType.AudienceNetwork], BannerAdType.Admob, native: true, icon: false),
            Row([InterstitialAdType.Admob, InterstitialAdType.Unity], InterstitialAdType.AudienceNetwork,
                [RewardedAdType.AudienceNetwork], RewardedAdType.Admob, [], BannerAdType.Unity, native: false, icon: false),
        ],
    };

    /// <summary>
    /// The banner is enabled in any row built here, even with an empty sequence: row 2 of Table
    /// passes none and leaves only the failover, Unity.
    /// </summary>
    public static NetworkType.SceneSequence Row(InterstitialAdType[] inter, InterstitialAdType interFail, RewardedAdType[] rew, RewardedAdType rewFail,
        BannerAdType[] banner, BannerAdType bannerFail, bool native, bool icon,
        NetworkType.BannerPosition position = NetworkType.BannerPosition.Bottom_Center,
        NetworkType.BannerSize size = NetworkType.BannerSize.Banner) => new()
        {
            interstitial = new NetworkType.Interstitial { sequence = inter, failOver = interFail },
            rewarded = new NetworkType.Rewarded { sequence = rew, failOver = rewFail },
            banner = new NetworkType.Banner { Enable = true, BannerSize = size, bannerPosition = position, sequence = banner, failOver = bannerFail },
            nativeAd = new NetworkType.NativeAd { _enable = native, sequence = NativeAdType.Admob },
            iconAd = new NetworkType.IconAd { _enable = icon, _size = new Vector2(90f, 70f) },
        };

    /// <summary>
    /// Counts all matching requests recorded so far, so to measure a single action compare the
    /// count before and after it.
    /// </summary>
    public int CountRequests(SimNetwork network, AdRequestKind kind)
    {
        var n = 0;
        foreach (var r in AdRuntime.Requests)
            if (r.Network == network && r.Kind == kind) n++;
        return n;
    }

    /// <summary>
    /// Counts Error lines only, one per line however often the text occurs in it; the match is
    /// case-sensitive.
    /// </summary>
    public int ErrorsContaining(string text)
    {
        var n = 0;
        foreach (var l in W.LogLines)
            if (l.Level == Engine.Diagnostics.LogLevel.Error && l.Text.Contains(text, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>
    /// Takes lines of any level, so an error with this text is counted here as well.
    /// </summary>
    public int LinesContaining(string text)
    {
        var n = 0;
        foreach (var l in W.LogLines)
            if (l.Text.Contains(text, StringComparison.Ordinal)) n++;
        return n;
    }

    public void Dispose()
    {
        // The static advert state and the configuration resource are dropped while the world still
        // exists, so the next test does not inherit them.
        AdsBootstrap.ResetAll();
        Resources.Unload(AdSequence.databaseName);
        W.Dispose();
    }
}
