/*
 * Checks the desktop settings from the page's controls through the stored preferences to the
 * device, the look input, the camera and the HUD. One test works the page and compares what it
 * stores, shows and hands on. Two write bad values straight into the preferences and read them
 * back through DesktopSettings. The last sets choices before a level loads and measures their
 * effect in play.
 */
using System.Numerics;
using Engine.Persistence;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Game.Settings;
using T = Game.Flow.SettingsTable;

namespace Game.Flow.Tests;

public sealed class DesktopSettingsTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    /// <summary>
    /// Walks in through the menu as a player would, with a frame after each click so that the page
    /// is open before its controls are used.
    /// </summary>
    private SettingRowsPanel OpenDesktopPage()
    {
        g.Catalogue();
        g.Load(1);
        g.Click("Settings");
        g.T.Step();
        g.Click("Desktop");
        g.T.Step();
        return g.Named("DesktopSettingScreen").GetComponent<SettingRowsPanel>()!;
    }

    [Fact]
    public void DesktopPage_StoresEachChoiceUnderItsOwnKey_AndLeavesTheGamesKeysAlone()
    {
        g.World.Input.DeviceInUse = Engine.Inputs.InputDevice.KeyboardMouse;
        var p = OpenDesktopPage();
        var before = Prefs.GetFloat(PrefKeys.musicVolume);
        // Opening the page alone must not store a value.
        Assert.False(Prefs.HasKey("desktopLookSensitivity"));

        p.Control<Slider>(T.LookSpeed).Value = 2f;
        p.Control<Toggle>(T.InvertLook).IsOn = true;
        p.Control<Slider>(T.FieldOfView).Value = 90f;
        p.Control<Slider>(T.HudSize).Value = 1.25f;
        p.Control<Toggle>(T.VSync).IsOn = true;
        // This slider holds a position in the list of caps, not a rate: position 2 is stored as
        // 60.
        p.Control<Slider>(T.FrameCap).Value = 2f;
        p.Control<Slider>(T.CrosshairSize).Value = 1.5f;
        // A click moves a choice row one step on: the window to full screen, the on-screen
        // controls to ALWAYS and the crosshair colour to GREEN.
        g.Click(T.Window.Key);
        g.Click(T.OnScreenControls.Key);
        g.Click(T.CrosshairColour.Key);
        g.T.Step();
        // The keys and stored values of earlier saves.
        Assert.Equal((1.5f, (int)OnScreenControls.Always, 1),
            (Prefs.GetFloat("desktopCrosshairSize"), Prefs.GetInt("desktopOnScreenControls"), Prefs.GetInt("desktopCrosshairColour")));
        Assert.Equal(("ALWAYS", "GREEN"), (p.ValueOf(T.OnScreenControls).Value, p.ValueOf(T.CrosshairColour).Value));
        // With the touch controls always drawn, a 16:9 window fits them at 100 % at most.
        Assert.Equal("100% MAX", p.ValueOf(T.HudSize).Value);
        // Two more clicks take the row off ALWAYS. The limit on the HUD size goes with it, and the
        // row shows 125% again, because the limit had changed only what was shown and not the
        // stored 1.25.
        g.Click(T.OnScreenControls.Key);
        g.Click(T.OnScreenControls.Key);
        g.T.Step();

        // The keys are spelled out instead of taken from the table, so renaming one, which would
        // lose players' saved choices, fails here.
        Assert.Equal((2f, 1, 90f, 1.25f, 1, 60, (int)WindowMode.Fullscreen),
            (Prefs.GetFloat("desktopLookSensitivity"), Prefs.GetInt("desktopInvertLook"), Prefs.GetFloat("desktopFieldOfView"),
             Prefs.GetFloat("desktopHudScale"), Prefs.GetInt("desktopVSync"), Prefs.GetInt("desktopFpsCap"), Prefs.GetInt("desktopWindowMode")));
        Assert.Equal((WindowMode.Fullscreen, true, 60), (Device.Settings.Mode, Device.Settings.VSync, Device.Settings.FpsCap));
        Assert.Equal(("2.0x", "90°", "125%", "FULL SCREEN", "60"),
            (p.ValueOf(T.LookSpeed).Value, p.ValueOf(T.FieldOfView).Value, p.ValueOf(T.HudSize).Value, p.ValueOf(T.Window).Value, p.ValueOf(T.FrameCap).Value));
        // The game's own music volume must come through untouched.
        Assert.Equal(before, Prefs.GetFloat(PrefKeys.musicVolume));

        // Reopened, the page shows what is stored and writes nothing.
        g.Click("Back");
        g.T.Step();
        // Saving clears the dirty flag, so a set flag at the end can only come from reopening the
        // page.
        g.T.Store.Save();
        g.Click("Desktop");
        g.T.Step();
        Assert.Equal((2f, true, 90f), (p.Control<Slider>(T.LookSpeed).Value, p.Control<Toggle>(T.InvertLook).IsOn, p.Control<Slider>(T.FieldOfView).Value));
        Assert.False(g.T.Store.IsDirty);
    }

    /// <summary>
    /// Numbers beyond an end are read as that end, while an unknown window mode becomes Windowed.
    /// NaN gives the look speed 1 and not a bound; it needs a case of its own because comparisons
    /// with it are false and a plain clamp lets it through.
    /// </summary>
    [Theory]
    [InlineData(-5f, 500f, 40f, 9, DesktopSettings.MinSensitivity, DesktopSettings.MaxFieldOfView, DesktopSettings.MaxHudScale, WindowMode.Windowed)]
    [InlineData(float.NaN, 10f, 0f, -1, 1f, DesktopSettings.MinFieldOfView, DesktopSettings.MinHudScale, WindowMode.Windowed)]
    public void StoredValuesOutOfRange_AreReadClamped(float sens, float fov, float hud, int mode, float wantSens, float wantFov, float wantHud, WindowMode wantMode)
    {
        Prefs.SetFloat(T.LookSpeed.Key, sens);
        Prefs.SetFloat(T.FieldOfView.Key, fov);
        Prefs.SetFloat(T.HudSize.Key, hud);
        Prefs.SetInt(T.Window.Key, mode);
        Prefs.SetInt(T.FrameCap.Key, 99999);

        Assert.Equal((wantSens, wantFov, wantHud, wantMode, DeviceSettings.MaxFpsCap),
            (DesktopSettings.LookSensitivity, DesktopSettings.FieldOfView, DesktopSettings.HudScale, DesktopSettings.WindowMode, DesktopSettings.FpsCap));
    }

    /// <summary>
    /// An unknown on-screen choice, 9 or -1, falls back to Auto, whereas the colour goes to the
    /// nearest end: 99 is read as 4 and -3 as 0. A crosshair size of NaN is read as 1.
    /// </summary>
    [Theory]
    [InlineData(9, -5f, 99, OnScreenControls.Auto, DesktopSettings.MinCrosshairSize, 4)]
    [InlineData(-1, float.NaN, -3, OnScreenControls.Auto, 1f, 0)]
    [InlineData(2, 7f, 1, OnScreenControls.Never, DesktopSettings.MaxCrosshairSize, 1)]
    public void StoredHudChoicesOutOfRange_AreReadAsTheNearestChoice(int controls, float size, int colour, OnScreenControls wantControls, float wantSize, int wantColour)
    {
        Prefs.SetInt(T.OnScreenControls.Key, controls);
        Prefs.SetFloat(T.CrosshairSize.Key, size);
        Prefs.SetInt(T.CrosshairColour.Key, colour);
        Assert.Equal((wantControls, wantSize, wantColour), (DesktopSettings.OnScreenControls, DesktopSettings.CrosshairSize, DesktopSettings.CrosshairColour));
    }

    [Fact]
    public void InALevel_TheLookTheCameraAndTheHudFollowTheChoices()
    {
        // The choices are made before the level is entered, so its canvas and camera are built
        // with them in place.
        DesktopSettings.LookSensitivity = 2f;
        DesktopSettings.InvertLook = true;
        DesktopSettings.FieldOfView = 97.5f;
        DesktopSettings.HudScale = 1.25f;
        // The desktop layout has the room for 125 % on this screen; the touch layout would be cut to what fits.
        g.World.Input.DeviceInUse = Engine.Inputs.InputDevice.KeyboardMouse;
        g.Enter(1, 1);

        // Dividing the reference gives 1024 by 576; a smaller reference on the same screen draws
        // the HUD larger.
        Assert.Equal(new Vector2(1280f, 720f) / 1.25f, g.Named("LevelCanvas").GetComponent<Canvas>()!.ReferenceResolution);
        // An axis value of 0.5 doubles to 1 at sensitivity 2, and only the vertical one changes
        // sign.
        Assert.Equal((1f, -1f), (DesktopSettings.LookX(0.5f), DesktopSettings.LookY(0.5f)));
        g.T.StepSeconds(4f);
        // The weapon's own field of view, scaled by 97.5 / 65.
        var camera = Camera.Main!;
        // The expected 97.5 lies in the middle of the band.
        Assert.InRange(camera.FieldOfView, 95f, 100f);

        // Mouse up with inverted look turns the view down, twice as far as the default.
        var pitch = g.World.FindObjectOfType<Game.Player.camerarotate>()!;
        var yaw = g.World.FindObjectOfType<Game.Player.playerrotate>()!;
        var (y0, x0) = (pitch.rotationY, yaw.rotationX);
        g.T.Input.SetAxis("Mouse Y", 0.5f);
        g.T.Input.SetAxis("Mouse X", 0.5f);
        g.T.Step();
        Assert.True(pitch.rotationY < y0, $"{y0} -> {pitch.rotationY}");
        // The 1 is the axis value 0.5 times the look speed 2; the game's own sensitivity still
        // multiplies it.
        Assert.Equal(x0 + 1f * yaw.sensitivityX, yaw.rotationX, 3);
    }
}
