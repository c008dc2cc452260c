/*
 * Builds loaders for one ad unit; Build throws until ForUnifiedNativeAd has been called, and that
 * choice then holds for later builds too.
 */
namespace AdNetworks.GoogleMobileAds;

public sealed partial class AdLoader
{
    public sealed class Builder(string adUnitId)
    {
        private bool unified;

        public Builder ForUnifiedNativeAd()
        {
            unified = true;
            return this;
        }

        public AdLoader Build() =>
            unified ? new AdLoader(adUnitId) : throw new InvalidOperationException("An AdLoader needs an ad format; call ForUnifiedNativeAd first.");
    }
}
