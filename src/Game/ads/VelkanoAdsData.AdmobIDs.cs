namespace Velkano;

public static partial class VelkanoAdsData
{
    /// <summary>AdMob ad units; the defaults are Google's public test units, which always serve test adverts.</summary>
    public sealed class AdmobIDs
    {
        public string Interstitial = "ca-app-pub-3940256099942544/1033173712";
        public string Banner = "ca-app-pub-3940256099942544/6300978111";
        public string RewardedVideo = "ca-app-pub-3940256099942544/5224354917";
        public string Native = "ca-app-pub-3940256099942544/2247696110";
    }
}
