namespace Engine.Platform;

/// <summary>What the game asks of the device: a browser, quitting, the screen size.</summary>
public interface IDeviceServices
{
    /// <summary>Opens an http or https address in the browser; anything else is refused with a warning.</summary>
    void OpenUrl(string url);
    void Quit();
    int ScreenWidth { get; }
    int ScreenHeight { get; }
}
