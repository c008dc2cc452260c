namespace Game.Flow;

/// <summary>The three advert requests a screen makes; none returns anything or waits.</summary>
public interface IAdRequests
{
    void HideBanner();
    void ShowBanner(int sceneId);
    void ShowInterstitialAd(int sceneId);
}
