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

    /// <summary>Right-stick look speed, 1 for the standard turn rate.</summary>
    public float PadLookSensitivity { get; init; } = 1f;

    /// <summary>How far a stick moves before it counts, as a share of its travel.</summary>
    public float PadDeadZone { get; init; } = 0.15f;

    /// <summary>The stick response exponent: 1 is linear, higher gives finer control near the centre.</summary>
    public float PadCurve { get; init; } = 1.6f;

    public bool PadInvertY { get; init; }

    /// <summary>Share of the drawn view's kick and shake that is shown: 0 keeps the view still, 1 shows it all.</summary>
    public float CameraMotion { get; init; } = 1f;

    public const float MinPadSensitivity = 0.2f, MaxPadSensitivity = 3f;
    public const float MaxPadDeadZone = 0.5f;
    public const float MinPadCurve = 1f, MaxPadCurve = 3f;

    /// <summary>The same settings with every field inside its range.</summary>
    public DeviceSettings Normalized() => this with
    {
        Mode = Enum.IsDefined(Mode) ? Mode : WindowMode.Windowed,
        FpsCap = Math.Clamp(FpsCap, 0, MaxFpsCap),
        Quality = Enum.IsDefined(Quality) ? Quality : GraphicsQuality.Auto,
        RenderScale = RenderScale > 0f && float.IsFinite(RenderScale) ? Math.Clamp(RenderScale, MinRenderScale, MaxRenderScale) : 0f,
        PadLookSensitivity = Within(PadLookSensitivity, MinPadSensitivity, MaxPadSensitivity, 1f),
        PadDeadZone = Within(PadDeadZone, 0f, MaxPadDeadZone, 0.15f),
        PadCurve = Within(PadCurve, MinPadCurve, MaxPadCurve, 1.6f),
        CameraMotion = Within(CameraMotion, 0f, 1f, 1f),
    };

    private static float Within(float v, float min, float max, float fallback) => float.IsFinite(v) ? Math.Clamp(v, min, max) : fallback;
}
