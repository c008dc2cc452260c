namespace Velkano.Base;

/// <summary>One network's banner: loaded and shown at a size and position, hidden and released.</summary>
public abstract class BannerBase : INetworkAdapter
{
    public abstract void Initialize(string id, string appId, NetworkType.Consent consent);
    public abstract void LoadAd(NetworkType.BannerSize bannerSize, NetworkType.BannerPosition bannerPosition);
    public abstract void HideAd();
    public abstract object GetAdSize(NetworkType.BannerSize bannerSize);
    public abstract object GetAdPosition(NetworkType.BannerPosition bannerPosition);
}
