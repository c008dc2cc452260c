/*
 * Keys rewarded networks from 10, between interstitial and banner values.
 */
namespace Velkano;

public static partial class VelkanoAdsData
{
    public enum RewardedAdType
    {
        Admob = 10,
        Unity = 11,
        AudienceNetwork = 12,
    }
}
