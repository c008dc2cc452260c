using Game.Flow;

namespace GameKit;

/// <summary>Records the advert requests the screens make, as "Hide", "Banner1", "Interstitial2".</summary>
public sealed class RecordingAds : IAdRequests
{
    public List<string> Calls { get; } = new();

    public void HideBanner() => Calls.Add("Hide");
    public void ShowBanner(int sceneId) => Calls.Add("Banner" + sceneId);
    public void ShowInterstitialAd(int sceneId) => Calls.Add("Interstitial" + sceneId);

    public int Count(string call) => Calls.FindAll(c => c == call).Count;
}
