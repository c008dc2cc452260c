namespace AdNetworks.UnityAds;

/// <summary>What to call when a banner load succeeds or fails (with the error text).</summary>
public sealed class BannerLoadOptions
{
    public Action? loadCallback;
    public Action<string>? errorCallback;
}
