/*
 * Names the banner spots that Banner.Placement turns into pixel rectangles.
 */
namespace AdNetworks.UnityAds;

public enum BannerPosition
{
    TOP_LEFT,
    TOP_CENTER,
    TOP_RIGHT,
    BOTTOM_LEFT,
    BOTTOM_CENTER,
    BOTTOM_RIGHT,
    CENTER,
}
