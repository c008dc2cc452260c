namespace Velkano.Base;

/// <summary>What the mediation asks of an interstitial or a rewarded adapter when it picks one to show.</summary>
public interface IFullScreenAdapter : INetworkAdapter
{
    void ShowAd();
    bool isAdLoaded();
}
