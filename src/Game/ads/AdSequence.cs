using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Velkano.Base;

namespace Velkano.SO;

/// <summary>
/// The advert configuration: master switches, the ad scene table (row index = ad scene id), every
/// network's identifiers and the icon ad. Readers go through <see cref="Instance"/> each time, so a
/// consent change made at run time is seen by every later reader.
/// </summary>
public sealed partial class AdSequence
{
    public const string databaseName = "Ad Sequence";
    public const string docUrl = "https://github.com/velkano/velkano-ads/wiki";

    private static AdSequence? instance;

    public NetworkType.Consent consent = NetworkType.Consent.Default;
    public bool hideAds;
    public NetworkType.InitializiationType Init = NetworkType.InitializiationType.Auto;
    public NetworkType.LogLevel logType = NetworkType.LogLevel.None;
    public string GameName = "";
    public string PackageName = "";
    public NetworkType.Platforms platform = NetworkType.Platforms.Google;
    public NetworkType.SceneSequence[] sequence = [];
    public VelkanoAdsData.AdIds adIds = new();
    public Texture2D? _icon;
    public Texture2D? _interstitial;
    public string _url = "";

    // Pacing of full-screen adverts, optional in the file; 0 leaves that limit off.
    /// <summary>Seconds from the start of the run before the first interstitial may show.</summary>
    public float interstitialGracePeriod;
    /// <summary>Least seconds between two interstitials.</summary>
    public float interstitialMinInterval;
    /// <summary>Most interstitials shown in one session (one run of the game).</summary>
    public int interstitialSessionCap;

    /// <summary>The configuration, loaded by name on first use; null when the resource is absent or is not a configuration.</summary>
    public static AdSequence? Instance => instance ??= Resources.Load<AdSequence>(databaseName);

    /// <summary>Drops the cached configuration so the next read loads again (a fresh run, tests).</summary>
    public static void Forget() => instance = null;

    public static GameObject? CreateInterstitial(Transform Parent)
    {
        var template = Templates.Load("Prefabs/Interstitial");
        return template == null ? null : World.Current.Instantiate(template, Parent.Position, Parent.Rotation, Parent);
    }

    public static void OpenUrl(string url) => Device.OpenUrl(url);

    public static void GoToDoc() => OpenUrl(docUrl);
}
