namespace Velkano.Base;

/// <summary>One network's interstitial: initialised once, then fetched, tested and shown.</summary>
public abstract class InterstitialBase : IFullScreenAdapter
{
    public abstract void Initialize(string id, string appId, NetworkType.Consent consent);
    public abstract void LoadAd();
    public abstract void ShowAd();
    public abstract bool isAdLoaded();
}
