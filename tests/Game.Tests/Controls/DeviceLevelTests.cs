/*
 * Plays a level by setting the state of a fake device and watching what the game does with it. The
 * constructor connects pad 0, enters a level and puts a DesktopInput over the fake device, so
 * whatever a test sets on raw has to pass through the control table before the game sees it. Each
 * test then changes raw, advances time with Frames, and checks the player's pose, the gun's
 * ammunition or the pause panel.
 */
using Engine.Desktop.Input;
using Engine.Inputs;
using Game.Player;
using Game.Weapons;

namespace Game.Tests.Controls;

/// <summary>A level played with nothing but a gamepad, or nothing but keyboard and mouse, through the window's backend and its fake devices.</summary>
public sealed class DeviceLevelTests : IDisposable
{
    private readonly GameFixture g = new();
    private readonly FakeInput raw = new();

    public DeviceLevelTests()
    {
        raw.Connect(0);
        g.Enter(1, 1);
        // Input set on raw reaches the game only from here on, because the world reads its input
        // through this backend.
        g.World.Input.Backend = new DesktopInput(Game.Controls.ControlSettings.Table, raw);
    }

    public void Dispose() => g.Dispose();

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            // The game steps on the device state as it stands, and only then does the fake device
            // move to its next frame.
            g.T.Step();
            raw.NextFrame();
        }
    }

    /// <summary>
    /// Holds the button for two frames and leaves it released for two more, so that a following
    /// Press starts from a released button.
    /// </summary>
    private void Press(PadButton b)
    {
        raw.Hold(0, b);
        Frames(2);
        raw.Release(0, b);
        Frames(2);
    }

    [Fact]
    public void ThePad_Walks_Turns_Fires_Pauses_AndResumes()
    {
        Frames(90);
        // The starting pose is read after the 90 frames, so movement before that point does not
        // count as walking.
        var player = playercontroller.instance!;
        var start = player.transform.Position;
        var yaw = player.transform.Rotation;
        raw.Stick(0, PadAxis.LeftY, -1f);
        raw.Stick(0, PadAxis.RightX, 0.8f);
        Frames(60);
        raw.Stick(0, PadAxis.LeftY, 0f);
        raw.Stick(0, PadAxis.RightX, 0f);
        Assert.True((player.transform.Position - start).Length() > 1f, "the left stick walks");
        Assert.NotEqual(yaw, player.transform.Rotation);
        Assert.Equal(InputDevice.Gamepad, g.World.Input.DeviceInUse);

        var gun = weaponselector.instance!.Weapons[weaponselector.instance.currentweapon].GetComponentInChildren<WeaponBase>()!;
        var rounds = gun.currentammo;
        raw.Hold(0, PadButton.RT);
        Frames(30);
        raw.Release(0, PadButton.RT);
        Frames(2);
        Assert.True(gun.currentammo < rounds, "RT fires");

        Press(PadButton.Start);
        Assert.True(g.Level.levelPausePanel.ActiveSelf);
        Press(PadButton.B);
        Assert.False(g.Level.levelPausePanel.ActiveSelf);
    }

    [Fact]
    public void TheKeyboardAndMouse_Walk_Look_Fire_Pause_AndResume()
    {
        // The constructor connected this pad. It goes before any Frames call, unlike in the
        // pull-out test below, where the loss comes mid-level and pauses the game.
        raw.Disconnect(0);
        Frames(90);
        var player = playercontroller.instance!;
        var start = player.transform.Position;
        // The first click captures the mouse for looking; it does not fire.
        raw.Hold(MouseKey.Left);
        Frames(2);
        raw.Release(MouseKey.Left);
        Frames(2);
        // Taken after the capturing click, so a turn during that click cannot satisfy the look
        // check.
        var yaw = player.transform.Rotation;
        raw.Hold(Key.W);
        for (var i = 0; i < 60; i++)
        {
            // Set again before each frame, giving 60 movements of 6 units, 360 in all.
            raw.MouseDelta = new System.Numerics.Vector2(6f, 0f);
            Frames(1);
        }
        raw.Release(Key.W);
        Assert.True((player.transform.Position - start).Length() > 1f, "W walks");
        Assert.NotEqual(yaw, player.transform.Rotation);
        Assert.Equal(InputDevice.KeyboardMouse, g.World.Input.DeviceInUse);

        var gun = weaponselector.instance!.Weapons[weaponselector.instance.currentweapon].GetComponentInChildren<WeaponBase>()!;
        var rounds = gun.currentammo;
        raw.Hold(MouseKey.Left);
        Frames(30);
        raw.Release(MouseKey.Left);
        Frames(2);
        Assert.True(gun.currentammo < rounds, "the left button fires");

        raw.Hold(Key.P);
        Frames(2);
        raw.Release(Key.P);
        Frames(2);
        Assert.True(g.Level.levelPausePanel.ActiveSelf);
        raw.Hold(Key.Escape);
        Frames(2);
        raw.Release(Key.Escape);
        Frames(2);
        Assert.False(g.Level.levelPausePanel.ActiveSelf);
    }

    [Fact]
    public void APadPulledOutMidLevel_PausesIt()
    {
        Frames(90);
        raw.Disconnect(0);
        Frames(2);
        Assert.True(g.Level.levelPausePanel.ActiveSelf);
        // Five further frames show that nothing lifts the pause while the pad stays away.
        Frames(5);
        Assert.True(g.Level.levelPausePanel.ActiveSelf, "and it stays paused");
    }
}
