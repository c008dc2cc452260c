/*
 * Names the six banner places; UnityBanner.GetAdPosition maps them to the kit's own values.
 */
namespace Velkano.Base;

public static partial class NetworkType
{
    public enum BannerPosition
    {
        Top_Center = 0,
        Top_Right = 1,
        Top_Left = 2,
        Bottom_Center = 3,
        Bottom_Right = 4,
        Bottom_Left = 5,
    }
}
