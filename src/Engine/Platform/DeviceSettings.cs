namespace Engine.Platform;

/// <summary>
/// What the player chose for the device: the window and its frame pacing, and whatever later settings a
/// platform reads. A value, never changed in place: a setting is changed by applying a copy
/// (<c>Device.Apply(Device.Settings with { VSync = true })</c>), so fields nobody touched keep their values.
/// </summary>
public sealed record DeviceSettings
{
    public const int MaxFpsCap = 1000;

    public static DeviceSettings Default { get; } = new();

    public WindowMode Mode { get; init; }
    public bool VSync { get; init; }

    /// <summary>Frames per second at most; 0 for no cap.</summary>
    public int FpsCap { get; init; }

    /// <summary>The same settings with every field inside its range.</summary>
    public DeviceSettings Normalized() => this with
    {
        Mode = Enum.IsDefined(Mode) ? Mode : WindowMode.Windowed,
        FpsCap = Math.Clamp(FpsCap, 0, MaxFpsCap),
    };
}
