using Engine.Inputs;
using Game.Controls;

namespace Game.Tests.Controls;

public sealed class ControlsStripTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    private ControlsStrip Strip => g.Named("ControlsStripHolder").GetComponent<ControlsStrip>()!;

    [Fact]
    public void TheStrip_NamesTheDevicesBindings_GoesOnceEachIsUsed_AndNeverComesBack()
    {
        g.Enter(1, 1);
        g.T.Input.DeviceInUse = InputDevice.KeyboardMouse;
        g.T.Step();
        Assert.True(Strip.strip.ActiveSelf);
        Assert.Contains("MOVE WASD", Strip.text.Value);
        Assert.Contains("RELOAD R", Strip.text.Value);
        g.T.Input.SetAxis(InputNames.Vertical, 1f);
        g.T.Input.SetAxis(InputNames.MouseX, 0.2f);
        foreach (var b in (string[])[InputNames.Fire1, InputNames.Aim, InputNames.Reload, InputNames.Grenade])
            g.T.Tap(b);
        Assert.True(Strip.strip.ActiveSelf, "pause not used yet");
        g.T.Tap(InputNames.Pause);
        Assert.False(Strip.strip.ActiveSelf);
        Assert.True(ControlSettings.Taught(InputDevice.KeyboardMouse));

        // A pad that has not been taught gets its own strip.
        g.T.Input.DeviceInUse = InputDevice.Gamepad;
        g.T.Step();
        Assert.True(Strip.strip.ActiveSelf);
        Assert.Contains("FIRE RT", Strip.text.Value);
        Strip.Dismiss();
        g.T.Step();
        Assert.False(Strip.strip.ActiveSelf);
        Assert.True(ControlSettings.Taught(InputDevice.Gamepad));
    }
}
