/*
 * Keys banner networks from 20, clear of the other enumerations' values.
 */
namespace Velkano;

public static partial class VelkanoAdsData
{
    public enum BannerAdType
    {
        Admob = 20,
        Unity = 21,
        AudienceNetwork = 22,
    }
}
