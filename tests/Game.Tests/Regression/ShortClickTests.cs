/*
 * Drives the desktop input from a fake mouse to check that a press and release within one frame
 * still count, on a menu and in play. Frame steps the game before it moves the fake device on, so
 * whatever a test sets on raw beforehand is what that step sees.
 */
using System.Numerics;
using Engine.Desktop.Input;
using Engine.Inputs;
using Engine.UI;
using Game.Controls;
using Game.Flow;

namespace Game.Tests.Regression;

/// <summary>A click that goes down and up between two frames (a touchpad tap) still clicks.</summary>
public sealed class ShortClickTests : IDisposable
{
    private readonly GameFixture g = new();
    private readonly FakeInput raw = new();

    public ShortClickTests() => g.World.Input.Backend = new DesktopInput(ControlSettings.Table, raw);

    public void Dispose() => g.Dispose();

    private void Frame()
    {
        g.T.Step();
        raw.NextFrame();
    }

    [Fact]
    public void OnAMenuButton_ItPressesIt()
    {
        g.Load(1);
        var play = g.Named("Play").GetComponent<RectTransform>()!.ScreenRect.Center;
        raw.ScreenHeight = Engine.Platform.Device.ScreenHeight;
        // The mouse's Y runs opposite to ScreenRect's: at height 720, a centre at 200 becomes 520.
        raw.MousePosition = new Vector2(play.X, raw.ScreenHeight - play.Y);
        Frame();
        raw.Click(MouseKey.Left);
        Frame();
        Frame();
        Assert.True(menuManager.instance!.gunScreen.ActiveSelf);
    }

    [Fact]
    public void WithTheMouseCaptured_ItFires()
    {
        g.Enter(1, 1);
        raw.Hold(MouseKey.Left); // the click into the view captures the mouse
        g.World.Input.GetAxis(InputNames.MouseX);
        Frame();
        raw.Release(MouseKey.Left);
        Frame();
        raw.Click(MouseKey.Left);
        g.World.Input.GetAxis(InputNames.MouseX);
        // Stepped without NextFrame, so the button-down is asked about in the frame of the click.
        g.T.Step();
        Assert.True(g.World.Input.GetButtonDown(InputNames.Fire1));
    }
}
