using Engine.Core;
using Engine.Diagnostics;

namespace Velkano;

/// <summary>
/// The mediation test screen's controller: every public operation of the mediation on a button,
/// for the ad scene id chosen on screen, and the rewarded-video button shown once a video has loaded.
/// </summary>
public sealed class Test : Component
{
    public const string RewardedCompletedLine = "<color=green>Rewarded Completed Give Reward to user</color>";

    public GameObject? rewardedButton;
    public GameObject? iconAd;
    public GameObject? nativeAd;

    private int SequenceID;

    public int CurrentSequenceID => SequenceID;

    protected override void Start()
    {
        rewardedButton?.SetActive(false);
        var m = VelkanoAdsMediation.Instance;
        if (m != null)
        {
            m.OnRewardedAdCompleted += OnRewardedCompleted;
            m.OnRewardedAdLoaded += OnRewardedAdLoaded;
        }
        HideIconAd();
        HideNativeAd();
    }

    /// <summary>A screen loaded again must not leave its old handlers on the controller, which outlives it.</summary>
    protected override void OnDestroy()
    {
        var m = VelkanoAdsMediation.Instance;
        if (m == null) return;
        m.OnRewardedAdCompleted -= OnRewardedCompleted;
        m.OnRewardedAdLoaded -= OnRewardedAdLoaded;
    }

    public void UpdateSequenceID(int index)
    {
        SequenceID = index;
        HideBanner();
        LoadAds();
        HideIconAd();
        HideNativeAd();
    }

    public void InitializeVelkano() => VelkanoAdsMediation.Instance?.Initialize();
    public void GrantConsent() => VelkanoAdsMediation.Instance?.GrantConsent();
    public void RevokeConsent() => VelkanoAdsMediation.Instance?.RevokeConsent();
    public void LoadAds() => VelkanoAdsMediation.Instance?.LoadAds();
    public void ShowAds() => VelkanoAdsMediation.Instance?.ShowInterstitialAd(SequenceID);
    public void ShowRewardedAds() => VelkanoAdsMediation.Instance?.ShowRewardedAd(SequenceID);
    public void ShowBanner() => VelkanoAdsMediation.Instance?.ShowBanner(SequenceID);
    public void HideBanner() => VelkanoAdsMediation.Instance?.HideBanner();
    public void ShowIconAd() => iconAd?.SetActive(true);
    public void HideIconAd() => iconAd?.SetActive(false);
    public void ShowNativeAd() => nativeAd?.SetActive(true);
    public void HideNativeAd() => nativeAd?.SetActive(false);

    public void OnRewardedAdLoaded() => rewardedButton?.SetActive(true);

    public void OnRewardedCompleted()
    {
        rewardedButton?.SetActive(false);
        Log.Info(RewardedCompletedLine);
    }
}
