/*
 * Keys native networks from 30, above the other enumerations' values.
 */
namespace Velkano;

public static partial class VelkanoAdsData
{
    public enum NativeAdType
    {
        Admob = 30,
    }
}
