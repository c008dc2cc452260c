namespace AdNetworks.UnityAds;

/// <summary>What to call when a shown banner appears, is hidden or is tapped.</summary>
public sealed class BannerOptions
{
    public Action? showCallback;
    public Action? hideCallback;
    public Action? clickCallback;
}
