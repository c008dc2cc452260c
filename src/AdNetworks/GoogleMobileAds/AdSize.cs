namespace AdNetworks.GoogleMobileAds;

/// <summary>A banner size in pixels; the smart banner spans the screen's width.</summary>
public sealed class AdSize
{
    public static readonly AdSize Banner = new(320, 50, false);
    public static readonly AdSize SmartBanner = new(0, 50, true);

    private AdSize(int width, int height, bool fullWidth)
    {
        Width = width;
        Height = height;
        IsFullWidth = fullWidth;
    }

    public int Width { get; }
    public int Height { get; }
    public bool IsFullWidth { get; }
}
