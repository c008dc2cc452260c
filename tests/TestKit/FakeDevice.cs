/*
 * Stands in for real device services by keeping state instead of acting: UrlPolicy decides which
 * of two lists a URL joins, Quit only raises a counter, and Apply replaces the current settings,
 * which start at DeviceSettings.Default.
 */
using Engine.Platform;

namespace TestKit;

/// <summary>Device services that record what the game asked for.</summary>
public sealed class FakeDevice : IDeviceServices
{
    public List<string> OpenedUrls { get; } = new();
    public List<string> RefusedUrls { get; } = new();
    public int QuitCount { get; private set; }
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public DeviceSettings Settings { get; private set; } = DeviceSettings.Default;

    public void Apply(DeviceSettings settings) => Settings = settings;

    public void OpenUrl(string url)
    {
        if (UrlPolicy.IsAllowed(url, out _)) OpenedUrls.Add(url);
        else RefusedUrls.Add(url);
    }

    public void Quit() => QuitCount++;
}
