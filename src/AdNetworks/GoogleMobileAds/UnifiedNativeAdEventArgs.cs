/*
 * Hands a newly loaded native advert to the loader's handlers.
 */
namespace AdNetworks.GoogleMobileAds;

public sealed class UnifiedNativeAdEventArgs(UnifiedNativeAd nativeAd) : EventArgs
{
    public UnifiedNativeAd nativeAd { get; } = nativeAd;
}
