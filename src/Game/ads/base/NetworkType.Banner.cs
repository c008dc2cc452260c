namespace Velkano.Base;

public static partial class NetworkType
{
    /// <summary>Only the first network of the sequence is used; the fail-over serves an empty sequence.</summary>
    public struct Banner
    {
        public bool Enable;
        public BannerSize BannerSize;
        public BannerPosition bannerPosition;
        public VelkanoAdsData.BannerAdType[] sequence;
        public VelkanoAdsData.BannerAdType failOver;
    }
}
