namespace Engine.Platform;

/// <summary>What the game asks of the device: a browser, quitting, the screen size, and the player's device settings.</summary>
public interface IDeviceServices
{
    /// <summary>Opens an http or https address in the browser; anything else is refused with a warning.</summary>
    void OpenUrl(string url);
    void Quit();
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>The settings last applied.</summary>
    DeviceSettings Settings { get; }

    /// <summary>The share of the screen the 3D view is drawn at now: AUTO's live choice where a window chooses it.</summary>
    float RenderScale => Settings.RenderScale > 0f ? Settings.RenderScale : 1f;

    /// <summary>Takes new settings; a window acts on them at its next frame, a headless host only keeps them.</summary>
    void Apply(DeviceSettings settings);
}
