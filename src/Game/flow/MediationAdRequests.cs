using Engine.Core;
using Velkano;

namespace Game.Flow;

/// <summary>Hands the screens' requests to the mediation controller; before it exists they are dropped.</summary>
public sealed class MediationAdRequests : IAdRequests
{
    public static readonly MediationAdRequests Instance = new();

    public void HideBanner()
    {
        if (VelkanoAdsMediation.Instance.IsAlive()) VelkanoAdsMediation.Instance!.HideBanner();
    }

    public void ShowBanner(int sceneId)
    {
        if (VelkanoAdsMediation.Instance.IsAlive()) VelkanoAdsMediation.Instance!.ShowBanner(sceneId);
    }

    public void ShowInterstitialAd(int sceneId)
    {
        if (VelkanoAdsMediation.Instance.IsAlive()) VelkanoAdsMediation.Instance!.ShowInterstitialAd(sceneId);
    }
}
