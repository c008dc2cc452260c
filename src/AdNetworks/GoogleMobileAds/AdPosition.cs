/*
 * Names the anchors BannerView turns into an edge and side.
 */
namespace AdNetworks.GoogleMobileAds;

public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
