using System.Globalization;
using System.Numerics;
using Engine.Inputs;
using Engine.Platform;

namespace Game.Flow;

/// <summary>
/// What a desktop player sets beside the game's own settings: look sensitivity and inversion, field of view,
/// HUD size, the window, and the graphics preset and render scale, read as the game uses them. Each is a row of
/// <see cref="SettingsTable"/>, which owns its key and how it is stored and read.
/// </summary>
public static class DesktopSettings
{
    public const float MinSensitivity = 0.2f, MaxSensitivity = 3f;
    public const float MinFieldOfView = 50f, MaxFieldOfView = 100f;
    /// <summary>The field of view the game's cameras were made for; other choices scale every camera's view (aiming too).</summary>
    public const float AuthoredFieldOfView = 65f;
    public const float MinHudScale = 0.75f, MaxHudScale = 1.5f;
    public const float MinCrosshairSize = 0.5f, MaxCrosshairSize = 2f;

    public static float LookSensitivity { get => SettingsTable.LookSpeed.Value; set => SettingsTable.LookSpeed.Set(value); }
    public static bool InvertLook { get => SettingsTable.InvertLook.On; set => SettingsTable.InvertLook.Set(value); }
    public static float FieldOfView { get => SettingsTable.FieldOfView.Value; set => SettingsTable.FieldOfView.Set(value); }
    public static float HudScale { get => SettingsTable.HudSize.Value; set => SettingsTable.HudSize.Set(value); }
    public static OnScreenControls OnScreenControls { get => (OnScreenControls)SettingsTable.OnScreenControls.Index; set => SettingsTable.OnScreenControls.Set((int)value); }
    public static float CrosshairSize { get => SettingsTable.CrosshairSize.Value; set => SettingsTable.CrosshairSize.Set(value); }

    /// <summary>Index into <see cref="SettingsTable.CrosshairColours"/>.</summary>
    public static int CrosshairColour { get => SettingsTable.CrosshairColour.Index; set => SettingsTable.CrosshairColour.Set(value); }

    public static WindowMode WindowMode { get => (WindowMode)SettingsTable.Window.Index; set => SettingsTable.Window.Set((int)value); }
    public static bool VSync { get => SettingsTable.VSync.On; set => SettingsTable.VSync.Set(value); }
    public static int FpsCap { get => (int)SettingsTable.FrameCap.Value; set => SettingsTable.FrameCap.Set(value); }

    /// <summary>The graphics preset; Auto (the stored default) lets the renderer choose one the machine holds.</summary>
    public static GraphicsQuality Quality { get => (GraphicsQuality)SettingsTable.Quality.Index; set => SettingsTable.Quality.Set((int)value); }

    /// <summary>The render scale in per cent (50..100), or 0 for the preset's own.</summary>
    public static int RenderScalePercent { get => (int)SettingsTable.RenderScale.Value; set => SettingsTable.RenderScale.Set(value); }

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

    /// <summary>The HUD size asked for, and where this window's shape cannot fit it in the layout in use, the size drawn.</summary>
    public static string HudScaleLabel(float requested, float effective)
    {
        var c = CultureInfo.InvariantCulture;
        var asked = (requested * 100f).ToString("0", c) + "%";
        return effective < requested - 0.005f ? (effective * 100f).ToString("0", c) + "% MAX" : asked;
    }

    /// <summary>A camera's authored field of view as the player's choice scales it.</summary>
    public static float Scaled(float authoredFieldOfView) => authoredFieldOfView * FieldOfView / AuthoredFieldOfView;
}
