using Engine.Core;
using Engine.Platform;

namespace Engine.Desktop;

/// <summary>The device as the window sees it: its size in pixels, settings the runner applies; browser and quit as on the system.</summary>
internal sealed class DesktopDevice(DeviceSettings settings) : IDeviceServices
{
    private readonly SystemDeviceServices system = new();
    private bool changed;

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    public DeviceSettings Settings { get; private set; } = settings;

    /// <summary>Set by the runner after each frame from what the renderer drew.</summary>
    public float RenderScale { get; set; } = 1f;

    public void Apply(DeviceSettings settings)
    {
        changed |= settings != Settings;
        Settings = settings;
    }

    /// <summary>Whether settings were applied since the last call.</summary>
    public bool TakeChange()
    {
        var was = changed;
        changed = false;
        return was;
    }

    public void OpenUrl(string url) => system.OpenUrl(url);

    public void Quit()
    {
        if (World.HasCurrent) World.Current.QuitRequested = true;
    }
}
