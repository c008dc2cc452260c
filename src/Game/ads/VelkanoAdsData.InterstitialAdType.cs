namespace Velkano;

public static partial class VelkanoAdsData
{
    /// <summary>Values are registry keys, distinct across the four ad-type enumerations.</summary>
    public enum InterstitialAdType
    {
        Admob = 0,
        Unity = 1,
        AudienceNetwork = 2,
        VelkanoAds = 3,
    }
}
