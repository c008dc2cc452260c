namespace Velkano.Base;

public static partial class NetworkType
{
    /// <summary>A single network despite the field's name.</summary>
    public struct NativeAd
    {
        public bool _enable;
        public VelkanoAdsData.NativeAdType sequence;
    }
}
