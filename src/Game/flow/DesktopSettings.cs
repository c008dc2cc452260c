using System.Numerics;
using Engine.Inputs;
using Engine.Persistence;
using Engine.Rendering;
using Engine.Platform;

namespace Game.Flow;

/// <summary>
/// What a desktop player sets beside the game's own settings: look sensitivity and inversion, field of view,
/// HUD size, the window, the graphics preset and render scale, and how much the drawn view kicks and shakes. Stored with the rest of the save under keys of their own; a stored value out of
/// range is read clamped, so a hand-edited save cannot break the view. Reads are cached per store.
/// </summary>
public static class DesktopSettings
{
    public const string LookSensitivityKey = "desktopLookSensitivity";
    public const string InvertLookKey = "desktopInvertLook";
    public const string FieldOfViewKey = "desktopFieldOfView";
    public const string HudScaleKey = "desktopHudScale";
    public const string WindowModeKey = "desktopWindowMode";
    public const string VSyncKey = "desktopVSync";
    public const string FpsCapKey = "desktopFpsCap";
    public const string OnScreenControlsKey = "desktopOnScreenControls";
    public const string CrosshairSizeKey = "desktopCrosshairSize";
    public const string CrosshairColourKey = "desktopCrosshairColour";
    public const string QualityKey = "desktopGraphicsQuality";
    public const string RenderScaleKey = "desktopRenderScale";
    public const string CameraMotionKey = "desktopCameraMotion";

    /// <summary>Choices of the render scale slider, in per cent; 0 leaves the scale to the preset.</summary>
    public static readonly int[] RenderScales = [0, 50, 60, 67, 75, 85, 100];

    public const float MinSensitivity = 0.2f, MaxSensitivity = 3f;
    public const float MinFieldOfView = 50f, MaxFieldOfView = 100f;
    /// <summary>The field of view the game's cameras were made for; other choices scale every camera's view (aiming too).</summary>
    public const float AuthoredFieldOfView = 65f;
    public const float MinHudScale = 0.75f, MaxHudScale = 1.5f;
    public const float MinCrosshairSize = 0.5f, MaxCrosshairSize = 2f;

    /// <summary>Crosshair colours to choose from, each readable on the levels' skies and walls.</summary>
    public static readonly (string Name, Color Colour)[] CrosshairColours =
    [
        ("WHITE", new Color(1f, 1f, 1f, 0.9f)),
        ("GREEN", new Color(0.3f, 1f, 0.35f, 0.95f)),
        ("YELLOW", new Color(1f, 0.92f, 0.2f, 0.95f)),
        ("CYAN", new Color(0.2f, 0.95f, 1f, 0.95f)),
        ("MAGENTA", new Color(1f, 0.3f, 0.95f, 0.95f)),
    ];
    /// <summary>Choices of the frame cap slider; 0 is no cap.</summary>
    public static readonly int[] FpsCaps = [0, 30, 60, 120, 144, 240];

    private static IPrefsStore? cachedFrom;
    private static float sensitivity = 1f, fieldOfView = AuthoredFieldOfView, hudScale = 1f, crosshairSize = 1f;
    private static bool invert;
    private static OnScreenControls onScreen;
    private static int crosshairColour;

    public static float LookSensitivity { get { Cache(); return sensitivity; } set => SetFloat(LookSensitivityKey, Math.Clamp(value, MinSensitivity, MaxSensitivity)); }
    public static bool InvertLook { get { Cache(); return invert; } set => SetInt(InvertLookKey, value ? 1 : 0); }
    public static float FieldOfView { get { Cache(); return fieldOfView; } set => SetFloat(FieldOfViewKey, Math.Clamp(value, MinFieldOfView, MaxFieldOfView)); }
    public static float HudScale { get { Cache(); return hudScale; } set => SetFloat(HudScaleKey, Math.Clamp(value, MinHudScale, MaxHudScale)); }

    public static OnScreenControls OnScreenControls
    {
        get { Cache(); return onScreen; }
        set => SetInt(OnScreenControlsKey, (int)value);
    }

    public static float CrosshairSize { get { Cache(); return crosshairSize; } set => SetFloat(CrosshairSizeKey, Math.Clamp(value, MinCrosshairSize, MaxCrosshairSize)); }

    /// <summary>Index into <see cref="CrosshairColours"/>.</summary>
    public static int CrosshairColour { get { Cache(); return crosshairColour; } set => SetInt(CrosshairColourKey, Math.Clamp(value, 0, CrosshairColours.Length - 1)); }

    public static WindowMode WindowMode
    {
        get { var m = Prefs.GetInt(WindowModeKey); return Enum.IsDefined((WindowMode)m) ? (WindowMode)m : WindowMode.Windowed; }
        set { Prefs.SetInt(WindowModeKey, (int)value); ApplyDisplay(); }
    }

    public static bool VSync
    {
        get => Prefs.GetInt(VSyncKey) != 0;
        set { Prefs.SetInt(VSyncKey, value ? 1 : 0); ApplyDisplay(); }
    }

    public static int FpsCap
    {
        get => Math.Clamp(Prefs.GetInt(FpsCapKey), 0, DeviceSettings.MaxFpsCap);
        set { Prefs.SetInt(FpsCapKey, Math.Clamp(value, 0, DeviceSettings.MaxFpsCap)); ApplyDisplay(); }
    }

    /// <summary>The graphics preset; Auto (the stored default) lets the renderer choose one the machine holds.</summary>
    public static GraphicsQuality Quality
    {
        get { var q = Prefs.GetInt(QualityKey); return Enum.IsDefined((GraphicsQuality)q) ? (GraphicsQuality)q : GraphicsQuality.Auto; }
        set { Prefs.SetInt(QualityKey, Enum.IsDefined(value) ? (int)value : 0); ApplyDisplay(); }
    }

    /// <summary>The render scale in per cent (50..100), or 0 for the preset's own.</summary>
    public static int RenderScalePercent
    {
        get { var p = Prefs.GetInt(RenderScaleKey); return p == 0 ? 0 : Math.Clamp(p, 50, 100); }
        set { Prefs.SetInt(RenderScaleKey, value == 0 ? 0 : Math.Clamp(value, 50, 100)); ApplyDisplay(); }
    }

    /// <summary>Share of the view's kick and shake that is drawn, 0..1 (the CAMERA MOTION slider); 1 when never set.</summary>
    public static float CameraMotion
    {
        get => Read(CameraMotionKey, 1f, 0f, 1f);
        set { SetFloat(CameraMotionKey, Math.Clamp(value, 0f, 1f)); ApplyDisplay(); }
    }

    /// <summary>Index of the slider choice nearest a stored value.</summary>
    public static int NearestChoice(int[] choices, int value)
    {
        var best = 0;
        for (var i = 1; i < choices.Length; i++)
            if (Math.Abs(choices[i] - value) < Math.Abs(choices[best] - value)) best = i;
        return best;
    }

    // ---- read by the look, the cameras and the HUD ----

    public static float LookX(float mouseX) => mouseX * LookSensitivity;
    public static float LookY(float mouseY) => mouseY * LookSensitivity * (InvertLook ? -1f : 1f);
    public static Vector2 Look(Vector2 drag) => new(LookX(drag.X), LookY(drag.Y));

    /// <summary>The HUD's layouts are made for this many reference units.</summary>
    public static readonly Vector2 HudReference = new(1280f, 720f);

    /// <summary>
    /// The least room, in reference units, each HUD layout needs with nothing overlapping, the first-time controls
    /// strip under the kill count included: it must clear the touch layout's top right buttons and the crosshair.
    /// </summary>
    public static readonly Vector2 TouchHudRoom = new(1270f, 720f);
    public static readonly Vector2 DesktopHudRoom = new(760f, 540f);

    /// <summary>Whether a level draws its touch controls for this choice and device.</summary>
    public static bool ShowsTouchControls(OnScreenControls mode, InputDevice device) =>
        mode == OnScreenControls.Always || (mode == OnScreenControls.Auto && device == InputDevice.Touch);

    /// <summary>
    /// The HUD size drawn in a window with a layout: the size asked for, cut to the largest at which the layout's
    /// room still fits when the HUD scales to the window's tighter side. Whole percent, so the settings show what is drawn.
    /// </summary>
    public static float HudScaleInEffect(int width, int height, bool touch) => HudScaleInEffect(HudScale, width, height, touch);

    public static float HudScaleInEffect(float requested, int width, int height, bool touch)
    {
        var w = Math.Max(1, width);
        var h = Math.Max(1, height);
        var fit = MathF.Min(w / HudReference.X, h / HudReference.Y);
        var room = touch ? TouchHudRoom : DesktopHudRoom;
        var most = MathF.Min(w / (fit * room.X), h / (fit * room.Y));
        return MathF.Floor(MathF.Min(requested, most) * 100f + 1e-3f) / 100f;
    }

    /// <summary>A camera's authored field of view as the player's choice scales it.</summary>
    public static float Scaled(float authoredFieldOfView) => authoredFieldOfView * FieldOfView / AuthoredFieldOfView;

    /// <summary>Hands the stored window choice to the device.</summary>
    public static void ApplyDisplay() => Device.Apply(Device.Settings with
    {
        Mode = WindowMode,
        VSync = VSync,
        FpsCap = FpsCap,
        Quality = Quality,
        RenderScale = RenderScalePercent / 100f,
        CameraMotion = CameraMotion,
    });

    private static void SetFloat(string key, float value)
    {
        Prefs.SetFloat(key, value);
        cachedFrom = null;
    }

    private static void SetInt(string key, int value)
    {
        Prefs.SetInt(key, value);
        cachedFrom = null;
    }

    private static void Cache()
    {
        if (ReferenceEquals(cachedFrom, Prefs.Store)) return;
        cachedFrom = Prefs.Store;
        sensitivity = Read(LookSensitivityKey, 1f, MinSensitivity, MaxSensitivity);
        fieldOfView = Read(FieldOfViewKey, AuthoredFieldOfView, MinFieldOfView, MaxFieldOfView);
        hudScale = Read(HudScaleKey, 1f, MinHudScale, MaxHudScale);
        invert = Prefs.GetInt(InvertLookKey) != 0;
        crosshairSize = Read(CrosshairSizeKey, 1f, MinCrosshairSize, MaxCrosshairSize);
        var mode = (OnScreenControls)Prefs.GetInt(OnScreenControlsKey);
        onScreen = Enum.IsDefined(mode) ? mode : OnScreenControls.Auto;
        crosshairColour = Math.Clamp(Prefs.GetInt(CrosshairColourKey), 0, CrosshairColours.Length - 1);
    }

    /// <summary>A stored float inside its range; the fallback when it is missing or not a number.</summary>
    internal static float Read(string key, float fallback, float min, float max)
    {
        var v = Prefs.GetFloat(key, fallback);
        return float.IsFinite(v) ? Math.Clamp(v, min, max) : fallback;
    }
}
