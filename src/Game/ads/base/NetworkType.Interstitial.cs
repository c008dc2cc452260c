namespace Velkano.Base;

public static partial class NetworkType
{
    /// <summary>Networks tried in order, then the fail-over when none has an advert ready.</summary>
    public struct Interstitial
    {
        public VelkanoAdsData.InterstitialAdType[] sequence;
        public VelkanoAdsData.InterstitialAdType failOver;
    }
}
