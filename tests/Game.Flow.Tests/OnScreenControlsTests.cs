/*
 * Reads the opacity of the touch layer and the desktop HUD, and raycasts at the fire button to
 * learn whether it can be pressed. The device in use is set either before entering a level, when
 * the right layer must already show, or during play, when the two fade across. The last test
 * compares the texts of both layers, then marks the HUD's rectangles on a pixel grid to measure
 * how much of the window they take.
 */
using Engine.Inputs;
using Engine.UI;
using Game.Content.Hud;
using Xunit.Abstractions;

namespace Game.Flow.Tests;

/// <summary>The touch controls follow the device in use and the player's choice; the desktop HUD stands in for them.</summary>
public sealed class OnScreenControlsTests(ITestOutputHelper output) : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    private CanvasGroup Touch => g.Named(PlayerHud.TouchLayerName).GetComponent<CanvasGroup>()!;
    private CanvasGroup Desktop => g.Named("DesktopHud").GetComponent<CanvasGroup>()!;

    private bool FireTakesTouches()
    {
        var fire = g.Named("Fire").GetComponent<Image>()!;
        // The raycast must return the fire image itself, so the answer is false both when the
        // button takes no touches and when another graphic wins at its centre.
        return ReferenceEquals(g.World.GetSystem<UiSystem>().Raycast(fire.Rect.ScreenRect.Center), fire);
    }

    [Theory]
    [InlineData(OnScreenControls.Auto, InputDevice.Touch, true)]
    [InlineData(OnScreenControls.Auto, InputDevice.KeyboardMouse, false)]
    [InlineData(OnScreenControls.Auto, InputDevice.Gamepad, false)]
    [InlineData(OnScreenControls.Always, InputDevice.KeyboardMouse, true)]
    [InlineData(OnScreenControls.Never, InputDevice.Touch, false)]
    public void TouchControlsShowByChoiceAndDevice_HiddenOnesTakeNoTouches(OnScreenControls choice, InputDevice device, bool shown)
    {
        // Choice and device are set before the level starts, and no step follows Enter, so the
        // alphas must already be exactly 0 or 1.
        DesktopSettings.OnScreenControls = choice;
        g.World.Input.DeviceInUse = device;
        g.Enter(1, 1);
        Assert.Equal(shown ? 1f : 0f, Touch.Alpha);
        Assert.Equal(shown ? 0f : 1f, Desktop.Alpha);
        Assert.Equal(shown, FireTakesTouches());
    }

    [Fact]
    public void SwitchingDevice_FadesOverAQuarterSecond_AndBack()
    {
        // No device is set first: the test relies on the fixture starting on touch.
        g.Enter(1, 1);
        Assert.True(FireTakesTouches(), "on touch the fire button takes touches");
        g.World.Input.DeviceInUse = InputDevice.KeyboardMouse;
        g.T.Step();
        // After one frame the layer is still more than half opaque, yet it already refuses
        // touches, so taking touches cannot simply follow the alpha.
        Assert.InRange(Touch.Alpha, 0.5f, 0.99f);
        Assert.False(FireTakesTouches(), "a fading touch control takes no touches");
        // Longer than the quarter-second fade, so both alphas have reached their ends and can be
        // compared exactly.
        g.T.StepSeconds(0.3f);
        Assert.Equal((0f, 1f), (Touch.Alpha, Desktop.Alpha));

        g.World.Input.DeviceInUse = InputDevice.Touch;
        g.T.Step();
        Assert.True(FireTakesTouches(), "back on touch the fire button takes touches from the first frame");
        g.T.StepSeconds(0.3f);
        Assert.Equal((1f, 0f), (Touch.Alpha, Desktop.Alpha));
    }

    [Fact]
    public void DesktopHud_ShowsWhatTheTouchReadoutsShow_AndCoversLittleOfTheView()
    {
        g.World.Input.DeviceInUse = InputDevice.KeyboardMouse;
        // Measured in play, past the first-time controls strip.
        Game.Controls.ControlSettings.SetTaught(InputDevice.KeyboardMouse);
        g.Enter(1, 1);
        g.T.StepSeconds(2f);
        var body = Game.Player.playercontroller.instance!;
        // Moves health off its starting value, so equal texts show that both readouts followed the
        // change.
        body.Damage(250f);
        g.T.StepSeconds(0.2f);
        var health = g.Named("DesktopHud").transform.Find("Vitals")!.Find("Health")!.gameObject.GetComponent<Text>()!;
        Assert.Equal(g.Named("Status").transform.Find("Health")!.gameObject.GetComponent<Text>()!.Value, health.Value);
        Assert.NotEqual("", health.Value);
        Assert.NotEqual("", g.Named("DesktopHud").transform.Find("Weapon")!.Find("Name")!.gameObject.GetComponent<Text>()!.Value);

        var covered = CoveredFraction();
        output.WriteLine($"desktop HUD covers {covered:P1} of 1280x720");
        // The lower bound catches a HUD that draws next to nothing, which an upper bound alone
        // would accept.
        Assert.InRange(covered, 0.02f, 0.12f);

        // It goes with the rest of the HUD when the level is won.
        g.Level.IslevelCompleted = true;
        g.T.Step();
        // ActiveInHierarchy also turns false when a parent is switched off, so hiding an enclosing
        // panel is enough.
        Assert.DoesNotContain(g.World.Objects, o => o.Name == "DesktopHud" && o.ActiveInHierarchy);
    }

    /// <summary>The union of every visible HUD rectangle, as a share of the window.</summary>
    private float CoveredFraction()
    {
        var (w, h) = (g.T.Device.ScreenWidth, g.T.Device.ScreenHeight);
        // One cell per pixel, so overlapping rectangles count once: two of 100x100 sharing half
        // their area fill 15,000 cells, not 20,000.
        var cells = new bool[w * h];
        var hud = g.Named("LevelCanvas").GetComponent<Canvas>();
        foreach (var item in g.World.GetSystem<UiSystem>().BuildDrawList())
        {
            // Entries on other canvases and fully transparent ones are left out, since they add
            // nothing visible to this HUD.
            if (item.Canvas != hud || item.Alpha <= 0f || item.Graphic.DrawColor.A <= 0f) continue;
            if (item.Graphic is Text t && string.IsNullOrEmpty(t.Value)) continue;
            // Clipping to the window keeps the index inside the array. The casts below truncate: a
            // span from 10.5 to 20.5 fills columns 10 to 19.
            var r = item.ScreenRect.Intersect(new Engine.UI.Rect(0, 0, w, h));
            for (var y = (int)r.Y; y < (int)r.YMax; y++)
                for (var x = (int)r.X; x < (int)r.XMax; x++)
                    cells[y * w + x] = true;
        }
        return cells.Count(c => c) / (float)cells.Length;
    }
}
