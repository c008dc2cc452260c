namespace Engine.Platform;

/// <summary>The device services the game uses; the runner or a test installs them.</summary>
public static class Device
{
    public static IDeviceServices Services { get; set; } = new SystemDeviceServices();

    public static void OpenUrl(string url) => Services.OpenUrl(url);
    public static void Quit() => Services.Quit();
    public static int ScreenWidth => Services.ScreenWidth;
    public static int ScreenHeight => Services.ScreenHeight;

    public static DeviceSettings Settings => Services.Settings;

    /// <summary>The scale the 3D view is drawn at now (on AUTO, the one it settled on).</summary>
    public static float RenderScale => Services.RenderScale;

    /// <summary>The one way device settings travel from the game to the platform.</summary>
    public static void Apply(DeviceSettings settings) => Services.Apply(settings.Normalized());
}
