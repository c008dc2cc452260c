/*
 * Passes on the device's screen width and height as doubles.
 */
using Engine.Platform;

namespace AdNetworks.AudienceNetwork;

/// <summary>The kit's screen measures.</summary>
public static class AdUtility
{
    public static double Width() => Device.ScreenWidth;
    public static double Height() => Device.ScreenHeight;
}
