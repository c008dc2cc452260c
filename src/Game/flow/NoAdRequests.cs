namespace Game.Flow;

/// <summary>Used until the mediation is wired: every request is dropped, as one with no advert ready would be.</summary>
public sealed class NoAdRequests : IAdRequests
{
    public static readonly NoAdRequests Instance = new();

    public void HideBanner() { }
    public void ShowBanner(int sceneId) { }
    public void ShowInterstitialAd(int sceneId) { }
}
