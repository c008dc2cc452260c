namespace Velkano.Base;

public static partial class NetworkType
{
    /// <summary>One row of the ad scene table; the row is addressed by its index, not by its label.</summary>
    public struct SceneSequence
    {
        public SceneName sceneName;
        public Interstitial interstitial;
        public Rewarded rewarded;
        public Banner banner;
        public NativeAd nativeAd;
        public IconAd iconAd;
    }
}
