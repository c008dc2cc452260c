/*
 * Gives the game a fixed 1280 by 720 screen and keeps applied settings in memory only, while
 * counters record what the game asked for.
 */
using Engine.Platform;

namespace Shooter.Running.Soak;

/// <summary>Device services for a soak: addresses and quits are counted, never acted on.</summary>
public sealed class SoakDevice : IDeviceServices
{
    public int OpenedUrls { get; private set; }
    public int RefusedUrls { get; private set; }
    public int Quits { get; private set; }
    public int ScreenWidth => 1280;
    public int ScreenHeight => 720;
    public DeviceSettings Settings { get; private set; } = DeviceSettings.Default;

    public void Apply(DeviceSettings settings) => Settings = settings;

    public void OpenUrl(string url)
    {
        // The policy only picks the counter; neither branch opens the address.
        if (UrlPolicy.IsAllowed(url, out _)) OpenedUrls++;
        else RefusedUrls++;
    }

    public void Quit() => Quits++;
}
