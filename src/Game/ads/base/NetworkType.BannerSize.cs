/*
 * Banner sizes a scene row can ask for; UnityBanner records the value without applying it.
 */
namespace Velkano.Base;

public static partial class NetworkType
{
    public enum BannerSize
    {
        Banner = 0,
        SmartBanner = 1,
    }
}
