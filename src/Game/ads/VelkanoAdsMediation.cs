/*
 * Singleton life, start-up and ad fetching for the mediation component, whose show and hide
 * methods rely on the state set up here. Awake claims Instance and, when the configuration says
 * Auto, sets the default consent and calls Initialize; otherwise a caller must do so. Initialize
 * runs the adapters' set-up through nested callbacks, the innermost of which sets isInitialized,
 * the flag that LoadAds and the show requests check first. It also hooks scene loading, so each
 * later load calls LoadAds. Rewarded events travel from the static events of RewardedBase through
 * this component to its own subscribers.
 */
using Engine.Core;
using Engine.Diagnostics;
using Velkano.Base;
using Velkano.Logger;
using Velkano.SO;

namespace Velkano;

/// <summary>
/// The one component the game asks for adverts. It initialises one adapter per configured network,
/// fetches interstitials and rewarded videos after every scene load, and serves each request from
/// the row of the ad scene table named by the ad scene id. It survives every scene load.
/// </summary>
public sealed partial class VelkanoAdsMediation : Component
{
    internal const string NotInitialized = "Velkano is not Initialize. Call Initialize Method first";

    /// <summary>
    /// These lists hold ad-type values as integers, the same numbers that key the adapter registry.
    /// InitializeAd adds a value only after that adapter's Initialize has returned, and skips
    /// values already present. LoadAds walks the first two lists; banners and native ads are
    /// fetched when shown.
    /// </summary>
    public List<int> initializedInterstitialAds = new();
    public List<int> initializedRewardedAds = new();
    public List<int> initializedBannerAds = new();
    public List<int> initializedNativeAds = new();

    public event RewardedBase.AdLoaded? OnRewardedAdLoaded;
    public event RewardedBase.AdCompleted? OnRewardedAdCompleted;

    public static VelkanoAdsMediation? Instance { get; private set; }

    internal static void ForgetInstance() => Instance = null;

    /// <summary>
    /// The last id accepted by a show request; one refused by Guard leaves the earlier value in
    /// place.
    /// </summary>
    private int sceneId;
    private bool isInitialized;
    private BannerBase? bannerAdNetwork;
    private bool isShowingBanner;
    private NativeBase? nativeAdNetwork;
    /// <summary>
    /// The scene manager whose event is hooked, kept so that OnDestroy unhooks the same one; null
    /// means not subscribed.
    /// </summary>
    private SceneManager? subscribedTo;
    private readonly InterstitialPacing pacing = new();

    public int SceneId => sceneId;
    public bool ShowingBanner => isShowingBanner;
    public bool IsInitialized => isInitialized;

    /// <summary>How many interstitials this session has shown and when the next may come.</summary>
    public InterstitialPacing Pacing => pacing;

    protected override void Awake()
    {
        // A later copy destroys its whole object and returns before Initialize, so it hooks no
        // events and the first instance keeps its state.
        if (Instance.IsAlive() && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
        var config = AdSequence.Instance;
        if (config == null || config.Init != NetworkType.InitializiationType.Auto) return;
        // Consent comes before Initialize because each adapter is handed the configured value
        // during its own initialisation.
        DefaultConsent();
        Initialize();
    }

    protected override void OnDestroy()
    {
        if (subscribedTo != null) subscribedTo.SceneLoaded -= OnSceneLoaded;
        subscribedTo = null;
        // Only the owner goes on: a discarded copy must not clear the live Instance. The
        // RewardedBase events are static and would otherwise keep calling this destroyed
        // component.
        if (Instance != this) return;
        RewardedBase.OnAdLoaded -= OnAdLoaded;
        RewardedBase.OnAdCompleted -= OnAdCompleted;
        Instance = null;
    }

    public void Initialize()
    {
        var config = AdSequence.Instance;
        if (config == null) return;
        if (config.hideAds)
        {
            Logs.ShowLog("Hide Ads are true. So, not initialization Velkano.", LogType.Log);
            return;
        }
        InitVelkano();
        // A repeated Initialize stops here, so one scene load still triggers one LoadAds.
        if (subscribedTo != null) return;
        subscribedTo = gameObject.World.Scenes;
        subscribedTo.SceneLoaded += OnSceneLoaded;
    }

    public void GrantConsent() => SetConsent(NetworkType.Consent.Granted, "Consent Granted");

    public void RevokeConsent() => SetConsent(NetworkType.Consent.Revoked, "Consent Revoked");

    private void DefaultConsent() => SetConsent(NetworkType.Consent.Default, "Consent Default");

    private static void SetConsent(NetworkType.Consent consent, string line)
    {
        var config = AdSequence.Instance;
        if (config == null) return;
        config.consent = consent;
        Logs.ShowLog(line, LogType.Log);
    }

    private void InitVelkano()
    {
        VelkanoAdsData.InitializeAdNetworks(() => InitializeAds(() =>
        {
            // Removing first is harmless when nothing is attached, and keeps a second Initialize
            // from relaying each rewarded event twice.
            RewardedBase.OnAdLoaded -= OnAdLoaded;
            RewardedBase.OnAdCompleted -= OnAdCompleted;
            RewardedBase.OnAdLoaded += OnAdLoaded;
            RewardedBase.OnAdCompleted += OnAdCompleted;
            isInitialized = true;
        }));
        Logs.ShowLog("Velkano Initialized", LogType.Log);
    }

    private void InitializeAds(Action OnCompleteInitialization)
    {
        var config = AdSequence.Instance!;
        foreach (var row in config.sequence)
        {
            // Repeats across rows and fail-overs cost nothing: with registered adapters, the
            // sequence Admob, Unity and fail-over Admob gives 0, 1, then a skipped 0.
            foreach (var v in row.interstitial.sequence ?? []) Init(v, initializedInterstitialAds, NetworkInitialization.interstitialID);
            Init(row.interstitial.failOver, initializedInterstitialAds, NetworkInitialization.interstitialID);
            foreach (var v in row.rewarded.sequence ?? []) Init(v, initializedRewardedAds, NetworkInitialization.rewardedVideoID);
            Init(row.rewarded.failOver, initializedRewardedAds, NetworkInitialization.rewardedVideoID);
            foreach (var v in row.banner.sequence ?? []) Init(v, initializedBannerAds, NetworkInitialization.bannerID);
            Init(row.banner.failOver, initializedBannerAds, NetworkInitialization.bannerID);
            if (row.nativeAd._enable) Init(row.nativeAd.sequence, initializedNativeAds, NetworkInitialization.nativeID);
        }
        Logs.ShowLog("InitializeAds Initialized", LogType.Log);
        OnCompleteInitialization();

        // The consent is read at every call: an adapter gets the value of the moment it is initialised.
        static void Init(Enum value, List<int> list, int kind) =>
            NetworkInitialization.InitializeAd(value, list, kind, AdSequence.Instance!.consent);
    }

    private void OnSceneLoaded(int scene, string mode) => LoadAds();

    public void LoadAds()
    {
        var config = AdSequence.Instance;
        if (config == null || config.hideAds) return;
        if (!isInitialized)
        {
            Log.Error(NotInitialized);
            return;
        }
        // A value whose adapter is missing from the registry, or of another kind, yields null and
        // is passed over.
        foreach (var v in initializedInterstitialAds) NetworkInitialization.GetAdNetwork<InterstitialBase>(v)?.LoadAd();
        foreach (var v in initializedRewardedAds) NetworkInitialization.GetAdNetwork<RewardedBase>(v)?.LoadAd();
    }

    private void OnAdLoaded() => OnRewardedAdLoaded?.Invoke();

    private void OnAdCompleted() => OnRewardedAdCompleted?.Invoke();
}
