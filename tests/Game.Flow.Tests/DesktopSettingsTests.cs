/*
 * Checks that the desktop settings page, the stored preferences, the device settings and a running
 * level agree with each other. One test drives the page's controls and reads back keys, labels and
 * device values; two write raw preferences and read them through DesktopSettings to pin its limits
 * and fallbacks. The last sets the choices first and then enters a level, to see canvas, camera
 * and look input follow them.
 */
using System.Numerics;
using Engine.Persistence;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;

namespace Game.Flow.Tests;

public sealed class DesktopSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each gets its own fixture,
    /// disposed afterwards.
    /// </summary>
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    /// <summary>
    /// Steps once after each click so that the page a click opens is there before the next click
    /// looks for its button.
    /// </summary>
    private DesktopSettingsPanel OpenDesktopPage()
    {
        g.Catalogue();
        g.Load(1);
        g.Click("Settings");
        g.T.Step();
        g.Click("Desktop");
        g.T.Step();
        return g.World.FindObjectOfType<DesktopSettingsPanel>()!;
    }

    [Fact]
    public void DesktopPage_StoresEachChoiceUnderItsOwnKey_AndLeavesTheGamesKeysAlone()
    {
        // The HUD scale readout depends on whether touch controls are drawn, so the device is
        // fixed before the page opens.
        g.World.Input.DeviceInUse = Engine.Inputs.InputDevice.KeyboardMouse;
        var p = OpenDesktopPage();
        // Taken before any control moves, to show at the end that the page left the game's own
        // volume key alone.
        var before = Prefs.GetFloat(PrefKeys.musicVolume);
        // The key must be absent at first, or finding it later would not prove that the slider
        // wrote it.
        Assert.False(Prefs.HasKey(DesktopSettings.LookSensitivityKey));

        p.sensitivitySlider.Value = 2f;
        p.invertToggle.IsOn = true;
        p.fieldOfViewSlider.Value = 90f;
        p.hudScaleSlider.Value = 1.25f;
        p.vsyncToggle.IsOn = true;
        // This slider holds a position in a list of caps, not a rate: position 2 is stored and
        // shown as 60.
        p.fpsCapSlider.Value = 2f;
        p.crosshairSizeSlider.Value = 1.5f;
        g.Click("WindowMode");
        g.Click("OnScreenControls");
        g.Click("CrosshairColour");
        g.T.Step();
        Assert.Equal((1.5f, (int)OnScreenControls.Always, 1),
            (Prefs.GetFloat(DesktopSettings.CrosshairSizeKey), Prefs.GetInt(DesktopSettings.OnScreenControlsKey), Prefs.GetInt(DesktopSettings.CrosshairColourKey)));
        Assert.Equal(("ALWAYS", "GREEN"), (p.onScreenValue.Value, p.crosshairColourValue.Value));
        // With the touch controls always drawn, a 16:9 window fits them at 100 % at most.
        Assert.Equal("100% MAX", p.hudScaleValue.Value);
        // Two more clicks move the choice off ALWAYS, which lifts the 100 % limit; the readout
        // below is then 125%. The stored scale is 1.25 either way, as only the effective size was
        // limited.
        g.Click("OnScreenControls");
        g.Click("OnScreenControls");
        g.T.Step();

        Assert.Equal((2f, 1, 90f, 1.25f, 1, 60, (int)WindowMode.Fullscreen),
            (Prefs.GetFloat(DesktopSettings.LookSensitivityKey), Prefs.GetInt(DesktopSettings.InvertLookKey), Prefs.GetFloat(DesktopSettings.FieldOfViewKey),
             Prefs.GetFloat(DesktopSettings.HudScaleKey), Prefs.GetInt(DesktopSettings.VSyncKey), Prefs.GetInt(DesktopSettings.FpsCapKey), Prefs.GetInt(DesktopSettings.WindowModeKey)));
        // The same choices must also have reached the device, not just the store.
        Assert.Equal((WindowMode.Fullscreen, true, 60), (Device.Settings.Mode, Device.Settings.VSync, Device.Settings.FpsCap));
        Assert.Equal(("2.0x", "90°", "125%", "FULL SCREEN", "60"), (p.sensitivityValue.Value, p.fieldOfViewValue.Value, p.hudScaleValue.Value, p.windowValue.Value, p.fpsCapValue.Value));
        Assert.Equal(before, Prefs.GetFloat(PrefKeys.musicVolume));

        // Reopened, the page shows what is stored and writes nothing.
        g.Click("Back");
        g.T.Step();
        // Saving clears the dirty flag, so if it is set after reopening, the page wrote something
        // while filling in its controls.
        g.T.Store.Save();
        g.Click("Desktop");
        g.T.Step();
        Assert.Equal((2f, true, 90f), (p.sensitivitySlider.Value, p.invertToggle.IsOn, p.fieldOfViewSlider.Value));
        Assert.False(g.T.Store.IsDirty);
    }

    /// <summary>
    /// Numbers beyond a limit stop at that limit, such as a field of view of 500 at the maximum and
    /// 10 at the minimum. NaN has no nearest limit and reads as 1, and the unknown window modes 9
    /// and -1 both read as Windowed.
    /// </summary>
    [Theory]
    [InlineData(-5f, 500f, 40f, 9, DesktopSettings.MinSensitivity, DesktopSettings.MaxFieldOfView, DesktopSettings.MaxHudScale, WindowMode.Windowed)]
    [InlineData(float.NaN, 10f, 0f, -1, 1f, DesktopSettings.MinFieldOfView, DesktopSettings.MinHudScale, WindowMode.Windowed)]
    public void StoredValuesOutOfRange_AreReadClamped(float sens, float fov, float hud, int mode, float wantSens, float wantFov, float wantHud, WindowMode wantMode)
    {
        // Written straight to the preferences, so that the limits are tested on reading.
        Prefs.SetFloat(DesktopSettings.LookSensitivityKey, sens);
        Prefs.SetFloat(DesktopSettings.FieldOfViewKey, fov);
        Prefs.SetFloat(DesktopSettings.HudScaleKey, hud);
        Prefs.SetInt(DesktopSettings.WindowModeKey, mode);
        Prefs.SetInt(DesktopSettings.FpsCapKey, 99999);

        Assert.Equal((wantSens, wantFov, wantHud, wantMode, DeviceSettings.MaxFpsCap),
            (DesktopSettings.LookSensitivity, DesktopSettings.FieldOfView, DesktopSettings.HudScale, DesktopSettings.WindowMode, DesktopSettings.FpsCap));
    }

    /// <summary>
    /// Size and colour are clamped, so colour 99 becomes 4 and -3 becomes 0. An unknown control
    /// mode is not clamped: 9 falls back to Auto, although the highest valid value tested, 2, is
    /// Never.
    /// </summary>
    [Theory]
    [InlineData(9, -5f, 99, OnScreenControls.Auto, DesktopSettings.MinCrosshairSize, 4)]
    [InlineData(-1, float.NaN, -3, OnScreenControls.Auto, 1f, 0)]
    [InlineData(2, 7f, 1, OnScreenControls.Never, DesktopSettings.MaxCrosshairSize, 1)]
    public void StoredHudChoicesOutOfRange_AreReadAsTheNearestChoice(int controls, float size, int colour, OnScreenControls wantControls, float wantSize, int wantColour)
    {
        Prefs.SetInt(DesktopSettings.OnScreenControlsKey, controls);
        Prefs.SetFloat(DesktopSettings.CrosshairSizeKey, size);
        Prefs.SetInt(DesktopSettings.CrosshairColourKey, colour);
        Assert.Equal((wantControls, wantSize, wantColour), (DesktopSettings.OnScreenControls, DesktopSettings.CrosshairSize, DesktopSettings.CrosshairColour));
    }

    [Fact]
    public void InALevel_TheLookTheCameraAndTheHudFollowTheChoices()
    {
        DesktopSettings.LookSensitivity = 2f;
        DesktopSettings.InvertLook = true;
        DesktopSettings.FieldOfView = 97.5f;
        DesktopSettings.HudScale = 1.25f;
        // The desktop layout has the room for 125 % on this screen; the touch layout would be cut to what fits.
        g.World.Input.DeviceInUse = Engine.Inputs.InputDevice.KeyboardMouse;
        g.Enter(1, 1);

        // A larger HUD comes from a smaller reference resolution: 1280 x 720 over 1.25 is 1024 x
        // 576, so the same element covers more of the screen.
        Assert.Equal(new Vector2(1280f, 720f) / 1.25f, g.Named("LevelCanvas").GetComponent<Canvas>()!.ReferenceResolution);
        // Input 0.5 times sensitivity 2 gives 1, and inversion changes the sign of the vertical
        // axis only.
        Assert.Equal((1f, -1f), (DesktopSettings.LookX(0.5f), DesktopSettings.LookY(0.5f)));
        g.T.StepSeconds(4f);
        // The weapon's own field of view, scaled by 97.5 / 65.
        var camera = Camera.Main!;
        Assert.InRange(camera.FieldOfView, 95f, 100f);

        // Mouse up with inverted look turns the view down, twice as far as the default.
        var pitch = g.World.FindObjectOfType<Game.Player.camerarotate>()!;
        var yaw = g.World.FindObjectOfType<Game.Player.playerrotate>()!;
        // Both angles are read before the input is set, so the single step below accounts for the
        // whole change.
        var (y0, x0) = (pitch.rotationY, yaw.rotationX);
        g.T.Input.SetAxis("Mouse Y", 0.5f);
        g.T.Input.SetAxis("Mouse X", 0.5f);
        g.T.Step();
        Assert.True(pitch.rotationY < y0, $"{y0} -> {pitch.rotationY}");
        // The 1 is the scaled input, 0.5 times 2, which the yaw then multiplies by its own
        // sensitivity.
        Assert.Equal(x0 + 1f * yaw.sensitivityX, yaw.rotationX, 3);
    }
}
