namespace Velkano;

public static partial class VelkanoAdsData
{
    /// <summary>Placement ids "app id_placement number"; the app id part is shared by all three.</summary>
    public sealed class AudienceNetworkIDs
    {
        public string Interstitial = "1234567890123456_1000000000000001";
        public string Banner = "1234567890123456_1000000000000002";
        public string RewardedVideo = "1234567890123456_1000000000000003";
    }
}
