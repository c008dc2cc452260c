/*
 * Follows the strip of control hints shown on entering a level. It names the bindings of the
 * device in use, goes away on an input or through its OK button, and either way marks that device
 * as taught in ControlSettings. The device is set by hand before each step, because the strip
 * reacts during the step.
 */
using Engine.Inputs;
using Game.Controls;

namespace Game.Tests.Controls;

public sealed class ControlsStripTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    private ControlsStrip Strip => g.Named("ControlsStripHolder").GetComponent<ControlsStrip>()!;

    [Fact]
    public void TheStrip_NamesTheDevicesBindings_GoesAtTheFirstInput_AndNeverComesBack()
    {
        g.Enter(1, 1);
        g.T.Input.DeviceInUse = InputDevice.KeyboardMouse;
        g.T.Step();
        Assert.True(Strip.strip.ActiveSelf);
        Assert.Contains("MOVE WASD", Strip.text.Value);
        Assert.Contains("RELOAD R", Strip.text.Value);
        g.T.Tap(InputNames.Jump);
        Assert.False(Strip.strip.ActiveSelf);
        Assert.True(ControlSettings.Taught(InputDevice.KeyboardMouse));

        // A pad that has not been taught gets its own strip; the press that brought it in leaves it up.
        g.T.Input.DeviceInUse = InputDevice.Gamepad;
        // The stick stays pushed over both steps: the first only puts the pad's strip up, and the
        // second counts as input and takes it down.
        g.T.Input.SetAxis(InputNames.Vertical, 1f);
        g.T.Step();
        Assert.True(Strip.strip.ActiveSelf);
        Assert.Contains("FIRE RT", Strip.text.Value);
        g.T.Step();
        Assert.False(Strip.strip.ActiveSelf);
        Assert.True(ControlSettings.Taught(InputDevice.Gamepad));
    }

    [Fact]
    public void Enter_DismissesTheStrip_ThroughItsFocusedOk()
    {
        g.Enter(1, 1);
        g.T.Input.DeviceInUse = InputDevice.KeyboardMouse;
        // The focus is checked after two steps, and must be on the button before Submit is tapped,
        // since Submit acts on whatever is focused.
        g.T.Step(2);
        Assert.Equal("ControlsStripClose", g.World.GetSystem<Engine.UI.UiSystem>().Focused?.gameObject.Name);
        g.T.Tap(NavButtons.Submit);
        Assert.False(Strip.strip.ActiveSelf);
        Assert.True(ControlSettings.Taught(InputDevice.KeyboardMouse));
    }
}
