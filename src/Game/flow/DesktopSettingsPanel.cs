/*
 * Keeps the desktop page's widgets and labels in step with the stored settings. Enabling the page
 * copies DesktopSettings into the sliders and toggles, and from then on each public handler takes
 * a widget's new value, or steps a button's choice, and writes it straight to DesktopSettings. The
 * panel holds no copy of a setting: ShowValues rebuilds the labels by reading the settings back,
 * so it has to run after the write.
 */
using System.Globalization;
using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace Game.Flow;

/// <summary>The settings screen's desktop page: shows the stored choices and stores each change at once.</summary>
public sealed class DesktopSettingsPanel : Component
{
    /// <summary>
    /// The widgets and labels must be assigned before the page is enabled, as OnEnable and
    /// ShowValues use them without null checks.
    /// </summary>
    public Slider sensitivitySlider = null!;
    public Toggle invertToggle = null!;
    public Slider fieldOfViewSlider = null!;
    public Slider hudScaleSlider = null!;
    public Button onScreenButton = null!;
    public Slider crosshairSizeSlider = null!;
    public Button crosshairColourButton = null!;
    public Button windowButton = null!;
    public Toggle vsyncToggle = null!;
    /// <summary>
    /// Carries a position in DesktopSettings.FpsCaps, not a frame rate.
    /// </summary>
    public Slider fpsCapSlider = null!;
    public Slider cameraMotionSlider = null!;
    public Text sensitivityValue = null!;
    public Text fieldOfViewValue = null!;
    public Text hudScaleValue = null!;
    public Text onScreenValue = null!;
    public Text crosshairSizeValue = null!;
    public Text crosshairColourValue = null!;
    public Text windowValue = null!;
    public Text fpsCapValue = null!;
    public Text cameraMotionValue = null!;

    /// <summary>
    /// The plain setters would call the change handlers, and so write to the settings merely
    /// because the page was opened.
    /// </summary>
    protected override void OnEnable()
    {
        // Shown as stored, without storing anything back.
        sensitivitySlider.SetValueWithoutNotify(DesktopSettings.LookSensitivity);
        invertToggle.SetIsOnWithoutNotify(DesktopSettings.InvertLook);
        fieldOfViewSlider.SetValueWithoutNotify(DesktopSettings.FieldOfView);
        hudScaleSlider.SetValueWithoutNotify(DesktopSettings.HudScale);
        crosshairSizeSlider.SetValueWithoutNotify(DesktopSettings.CrosshairSize);
        vsyncToggle.SetIsOnWithoutNotify(DesktopSettings.VSync);
        // The stored cap is a frame rate, so it is turned into the position of the nearest listed
        // choice.
        fpsCapSlider.SetValueWithoutNotify(DesktopSettings.NearestChoice(DesktopSettings.FpsCaps, DesktopSettings.FpsCap));
        cameraMotionSlider.SetValueWithoutNotify(DesktopSettings.CameraMotion * 100f);
        ShowValues();
    }

    public void SensitivityChanged(float v) { DesktopSettings.LookSensitivity = v; ShowValues(); }
    public void InvertChanged(bool on) => DesktopSettings.InvertLook = on;
    public void FieldOfViewChanged(float v) { DesktopSettings.FieldOfView = v; ShowValues(); }
    public void HudScaleChanged(float v) { DesktopSettings.HudScale = v; ShowValues(); }
    public void CrosshairSizeChanged(float v) { DesktopSettings.CrosshairSize = v; ShowValues(); }
    public void VSyncChanged(bool on) => DesktopSettings.VSync = on;
    /// <summary>
    /// The slider works in per cent and the setting is a share: 40 is stored as 0.4, and OnEnable
    /// multiplies it back.
    /// </summary>
    public void CameraMotionChanged(float percent) { DesktopSettings.CameraMotion = percent / 100f; ShowValues(); }

    /// <summary>Auto, always, never, round again.</summary>
    public void NextOnScreenControls()
    {
        // The 3 is the number of OnScreenControls values and must change with the enum; Never (2)
        // wraps to Auto (0).
        DesktopSettings.OnScreenControls = (OnScreenControls)(((int)DesktopSettings.OnScreenControls + 1) % 3);
        ShowValues();
    }

    public void NextCrosshairColour()
    {
        // Wrapping at the array's length keeps the index valid for ShowValues, which looks up the
        // colour's name with it.
        DesktopSettings.CrosshairColour = (DesktopSettings.CrosshairColour + 1) % DesktopSettings.CrosshairColours.Length;
        ShowValues();
    }

    public void FpsCapChanged(float index)
    {
        // The slider reports a float, so it is rounded and held within the array before it is used
        // as an index.
        DesktopSettings.FpsCap = DesktopSettings.FpsCaps[Math.Clamp((int)MathF.Round(index), 0, DesktopSettings.FpsCaps.Length - 1)];
        ShowValues();
    }

    /// <summary>Windowed, full screen, borderless, round again.</summary>
    public void NextWindowMode()
    {
        DesktopSettings.WindowMode = (WindowMode)(((int)DesktopSettings.WindowMode + 1) % 3);
        ShowValues();
    }

    public static string WindowLabel(WindowMode mode) => mode switch
    {
        WindowMode.Fullscreen => "FULL SCREEN",
        WindowMode.Borderless => "BORDERLESS",
        _ => "WINDOWED",
    };

    public static string OnScreenLabel(OnScreenControls mode) => mode switch
    {
        OnScreenControls.Always => "ALWAYS",
        OnScreenControls.Never => "NEVER",
        _ => "AUTO",
    };

    /// <summary>The HUD size asked for, and where this window's shape cannot fit it in the layout in use, the size drawn.</summary>
    public static string HudScaleLabel(float requested, float effective)
    {
        var c = CultureInfo.InvariantCulture;
        var asked = (requested * 100f).ToString("0", c) + "%";
        // A gap of up to half a per cent counts as fitting, because the effective size is cut down
        // to whole per cents. In a 1280 by 720 window with the desktop layout, 1.5 asked gives
        // 1.33 and reads "133% MAX"; 1.2 fits and reads "120%".
        return effective < requested - 0.005f ? (effective * 100f).ToString("0", c) + "% MAX" : asked;
    }

    /// <summary>
    /// Refreshes the labels together because one choice can alter another's text: switching the
    /// on-screen controls can change the room the HUD needs, and with it the HUD size shown.
    /// </summary>
    private void ShowValues()
    {
        var c = CultureInfo.InvariantCulture;
        // The x is printed literally, so 1.5 reads "1.5x"; the invariant culture keeps the decimal
        // point whatever the system's language.
        sensitivityValue.Value = DesktopSettings.LookSensitivity.ToString("0.0x", c);
        fieldOfViewValue.Value = DesktopSettings.FieldOfView.ToString("0", c) + "°";
        var touch = DesktopSettings.ShowsTouchControls(DesktopSettings.OnScreenControls, gameObject.World.Input.DeviceInUse);
        hudScaleValue.Value = HudScaleLabel(DesktopSettings.HudScale, DesktopSettings.HudScaleInEffect(Device.ScreenWidth, Device.ScreenHeight, touch));
        onScreenValue.Value = OnScreenLabel(DesktopSettings.OnScreenControls);
        crosshairSizeValue.Value = (DesktopSettings.CrosshairSize * 100f).ToString("0", c) + "%";
        crosshairColourValue.Value = DesktopSettings.CrosshairColours[DesktopSettings.CrosshairColour].Name;
        windowValue.Value = WindowLabel(DesktopSettings.WindowMode);
        var cap = DesktopSettings.FpsCap;
        fpsCapValue.Value = cap == 0 ? "OFF" : cap.ToString(c);
        cameraMotionValue.Value = (DesktopSettings.CameraMotion * 100f).ToString("0", c) + "%";
    }
}
