namespace Velkano;

public static partial class VelkanoAdsData
{
    /// <summary>The Unity Ads game id (seven digits, as text) and the placement names.</summary>
    public sealed class UnityAdsIDs
    {
        public string AppId = "1234567";
        public string InterstitialPlacementID = "video";
        public string BannerPlacementID = "banner";
        public string RewardedPlacementID = "rewardedVideo";
    }
}
