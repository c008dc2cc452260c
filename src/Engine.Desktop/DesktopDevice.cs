using Engine.Core;
using Engine.Platform;

namespace Engine.Desktop;

/// <summary>The device as the window sees it: its size in pixels; browser and quit as on the system.</summary>
internal sealed class DesktopDevice : IDeviceServices
{
    private readonly SystemDeviceServices system = new();

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    public void OpenUrl(string url) => system.OpenUrl(url);

    public void Quit()
    {
        if (World.HasCurrent) World.Current.QuitRequested = true;
    }
}
