using Engine.Platform;

namespace AdNetworks.Simulation;

/// <summary>A banner's rectangle in screen pixels, measured from the top-left corner as the kits do.</summary>
public readonly record struct BannerPlacement(float X, float Top, float Width, float Height)
{
    public const float StandardWidth = 320f;
    public const float StandardHeight = 50f;

    /// <summary>Placed along an edge: <paramref name="horizontal"/> -1 left, 0 centre, 1 right; a width of 0 spans the screen.</summary>
    public static BannerPlacement AtEdge(bool top, int horizontal, float width, float height)
    {
        float w = Device.ScreenWidth, h = Device.ScreenHeight;
        if (width <= 0f) width = w;
        var x = horizontal switch
        {
            < 0 => 0f,
            0 => (w - width) / 2f,
            _ => w - width,
        };
        return new BannerPlacement(x, top ? 0f : h - height, width, height);
    }
}
