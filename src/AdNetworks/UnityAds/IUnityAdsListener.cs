namespace AdNetworks.UnityAds;

/// <summary>Placement events; every listener hears about every placement.</summary>
public interface IUnityAdsListener
{
    void OnUnityAdsReady(string placementId);
    void OnUnityAdsDidError(string message);
    void OnUnityAdsDidStart(string placementId);
    void OnUnityAdsDidFinish(string placementId, ShowResult showResult);
}
