namespace Engine.Platform;

/// <summary>
/// What the player chose for the device: the window and its frame pacing, and whatever later settings a
/// platform reads. A value, never changed in place: a setting is changed by applying a copy
/// (<c>Device.Apply(Device.Settings with { VSync = true })</c>), so fields nobody touched keep their values.
/// </summary>
public sealed record DeviceSettings
{
    public const int MaxFpsCap = 1000;
    public const float MinRenderScale = 0.5f, MaxRenderScale = 1f;

    public static DeviceSettings Default { get; } = new();

    public WindowMode Mode { get; init; }
    public bool VSync { get; init; }

    /// <summary>Frames per second at most; 0 for no cap.</summary>
    public int FpsCap { get; init; }

    /// <summary>The graphics preset; Auto picks one the machine holds at 60 frames per second.</summary>
    public GraphicsQuality Quality { get; init; }

    /// <summary>Share of the window's width and height the 3D view is drawn at before it is scaled up; 0 leaves it to the preset.</summary>
    public float RenderScale { get; init; }

    /// <summary>The same settings with every field inside its range.</summary>
    public DeviceSettings Normalized() => this with
    {
        Mode = Enum.IsDefined(Mode) ? Mode : WindowMode.Windowed,
        FpsCap = Math.Clamp(FpsCap, 0, MaxFpsCap),
        Quality = Enum.IsDefined(Quality) ? Quality : GraphicsQuality.Auto,
        RenderScale = RenderScale > 0f && float.IsFinite(RenderScale) ? Math.Clamp(RenderScale, MinRenderScale, MaxRenderScale) : 0f,
    };
}
