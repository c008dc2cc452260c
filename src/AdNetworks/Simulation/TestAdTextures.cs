using Engine.Rendering;

namespace AdNetworks.Simulation;

/// <summary>Pictures the test adverts show, drawn in code once.</summary>
public static class TestAdTextures
{
    private static Texture2D? nativeIcon;
    private static Texture2D? adChoices;

    /// <summary>A rounded orange tile with a white diagonal stripe: the advertiser's app icon.</summary>
    public static Texture2D NativeIcon => nativeIcon ??= Draw("test-ad-icon", 64, static (x, y, n) =>
    {
        var corner = Corner(x, y, n, 10);
        if (!corner) return new Color(0f, 0f, 0f, 0f);
        return Math.Abs(x - y) < 8 ? Color.White : new Color(0.95f, 0.45f, 0.1f, 1f);
    });

    /// <summary>The small blue triangle with an "i" that marks a network's ad-choices link.</summary>
    public static Texture2D AdChoices => adChoices ??= Draw("test-ad-choices", 24, static (x, y, n) =>
    {
        if (x > y + 2 || x > n - y + 2) return new Color(0f, 0f, 0f, 0f);
        return x is >= 5 and <= 7 && y is >= 6 and <= 17 && y != 14 ? Color.White : new Color(0f, 0.6f, 0.9f, 1f);
    });

    private static bool Corner(int x, int y, int n, int r)
    {
        var cx = Math.Clamp(x, r, n - 1 - r);
        var cy = Math.Clamp(y, r, n - 1 - r);
        var dx = x - cx;
        var dy = y - cy;
        return dx * dx + dy * dy <= r * r;
    }

    private static Texture2D Draw(string name, int size, Func<int, int, int, Color> pixel)
    {
        var t = new Texture2D(size, size, name);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++) t.SetPixel(x, y, pixel(x, y, size));
        t.Apply();
        return t;
    }
}
