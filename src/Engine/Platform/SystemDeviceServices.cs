/*
 * Implements the device for the running game: it keeps the screen size and the last applied
 * settings, and hands web addresses to the operating system's opener. OpenUrl starts a process
 * only for an address that UrlPolicy accepts, and logs the outcome either way.
 */
using System.Diagnostics;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>The real device: starts the system browser without a shell, quits through the world.</summary>
public sealed class SystemDeviceServices : IDeviceServices
{
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public DeviceSettings Settings { get; private set; } = DeviceSettings.Default;

    /// <summary>
    /// Only stores the value; nothing in this class acts on it.
    /// </summary>
    public void Apply(DeviceSettings settings) => Settings = settings;

    public void OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url, out var uri))
        {
            Log.Warning($"Refused to open '{url}': only http and https addresses are opened.");
            return;
        }
        try
        {
            var psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer" : "xdg-open")
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            // ArgumentList passes the address as a single argument, so characters such as & or
            // spaces are not split or interpreted by a shell.
            psi.ArgumentList.Add(uri!.AbsoluteUri);
            using var p = Process.Start(psi);
            Log.Info($"Opened {uri.AbsoluteUri}");
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open a browser for {uri!.AbsoluteUri}: {ex.Message}");
        }
    }

    public void Quit()
    {
        // Only raises a flag on the current world; without a world the call does nothing.
        if (World.HasCurrent) World.Current.QuitRequested = true;
    }
}
