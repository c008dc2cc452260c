/*
 * Names the banner formats that AdView turns into heights.
 */
namespace AdNetworks.AudienceNetwork;

public enum AdSize
{
    BANNER_HEIGHT_50,
    BANNER_HEIGHT_90,
    RECTANGLE_HEIGHT_250,
}
