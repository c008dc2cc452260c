/*
 * Runs DesktopInput against a fake device layer and reads the results from InputState, as the game
 * would. Rig joins the two: a test changes Raw, calls Frame for one poll, then checks State.
 * Whether a frame counts as play or menu depends on the look axis being read beforehand, and many
 * keys change meaning with it. Held inputs stay down across frames until released, so the order of
 * holds and releases within a test matters.
 */
using Engine.Desktop.Input;
using Engine.Diagnostics;
using Engine.Inputs;
using Game.Controls;
using Raylib_cs;
using TestKit;

namespace Game.Tests.Controls;

/// <summary>The window's backend driven through the fake keyboard, mouse and gamepad.</summary>
public class DesktopControlsTests
{
    /// <summary>
    /// Has its own default table, so bindings are not shared with ControlSettings.Table, and
    /// connects pad 0 before the first poll.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public readonly TestWorld Tw = new();
        public readonly FakeInput Raw = new();
        public readonly DesktopInput Input;
        public InputState State => Tw.Input;

        public Rig()
        {
            Input = new DesktopInput(GameControls.CreateDefault(), Raw);
            State.Backend = Input;
            Raw.Connect(0);
        }

        /// <summary>One poll; in play something reads the look axes, as the player's look does.</summary>
        public void Frame(bool inPlay = true)
        {
            // The backend takes a read of the look axis as the sign of play. Without it the coming
            // poll treats the frame as a menu.
            if (inPlay) State.GetAxis(InputState.MouseX);
            Tw.Step();
            // Comes after the step, so the poll sees what the test has just set on the fake.
            Raw.NextFrame();
        }

        public void Dispose() => Tw.Dispose();
    }

    [Fact]
    public void EngineCodes_AreTheWindowSystemsCodes()
    {
        // Keys are matched by name and then compared by number. A key with no counterpart makes
        // Enum.Parse throw, which fails the test too.
        foreach (var k in Enum.GetValues<Key>())
            if (k != Key.None) Assert.Equal((int)Enum.Parse<KeyboardKey>(RaylibKeyName(k)), (int)k);
        (PadButton, GamepadButton)[] pads =
        [
            (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.Y, GamepadButton.RightFaceUp),
            (PadButton.B, GamepadButton.RightFaceRight), (PadButton.A, GamepadButton.RightFaceDown), (PadButton.X, GamepadButton.RightFaceLeft),
            (PadButton.LB, GamepadButton.LeftTrigger1), (PadButton.LT, GamepadButton.LeftTrigger2), (PadButton.RB, GamepadButton.RightTrigger1),
            (PadButton.RT, GamepadButton.RightTrigger2), (PadButton.Back, GamepadButton.MiddleLeft), (PadButton.Start, GamepadButton.MiddleRight),
            (PadButton.L3, GamepadButton.LeftThumb), (PadButton.R3, GamepadButton.RightThumb),
        ];
        // Pad buttons are paired by hand because the two enums name them differently.
        foreach (var (ours, raylib) in pads) Assert.Equal((int)raylib, (int)ours);
        Assert.Equal((int)MouseButton.Right, (int)MouseKey.Right);
        Assert.Equal((int)GamepadAxis.RightY, (int)PadAxis.RightY);
    }

    /// <summary>
    /// Most names agree. Keypad digits are built from their distance to Keypad0, so Keypad7 gives
    /// "Kp7".
    /// </summary>
    private static string RaylibKeyName(Key k) => k switch
    {
        >= Key.D0 and <= Key.D9 => ((KeyboardKey)(int)k).ToString(),
        >= Key.Keypad0 and <= Key.Keypad9 => "Kp" + (k - Key.Keypad0),
        Key.KeypadEnter => "KpEnter",
        _ => k.ToString(),
    };

    [Fact]
    public void GameTable_FeedsEveryNamedInput_AndNoInputOrButtonNameHasTwoActions()
    {
        var table = GameControls.CreateDefault();
        string[] named = [InputNames.Fire1, InputNames.Fire2, InputNames.Jump, InputNames.Crouch, InputNames.Reload, InputNames.Aim, InputNames.Grenade,
            InputNames.SmokeGrenade, InputNames.ThrowGrenade, InputNames.Melee, InputNames.Action, InputNames.NextWeapon, InputNames.Pause, InputNames.Vertical, InputNames.Horizontal];
        foreach (var n in named) Assert.NotNull(table.Feeding(n));
        // Remembers the first action to hold each input, so a failed TryAdd can name both sides of
        // the clash.
        var owner = new Dictionary<InputBinding, string>();
        var fedBy = new Dictionary<string, string>();
        foreach (var a in table.Actions)
        {
            // Empty slots are skipped, since several actions may leave one unfilled.
            for (var s = 0; s < ControlAction.Slots; s++)
                if (!a[s].IsNone) Assert.True(owner.TryAdd(a[s], a.Id), $"{a[s].Format()} is bound to both {owner.GetValueOrDefault(a[s])} and {a.Id}");
            // Only buttons need a single source: an axis is fed by two actions, as forward and
            // back both feed the vertical one.
            if (a.Kind == ControlKind.Button)
                foreach (var f in a.Feeds) Assert.True(fedBy.TryAdd(f, a.Id), $"{f} is fed by both {fedBy.GetValueOrDefault(f)} and {a.Id}");
        }
        // Two names for one action, so a single press raises both.
        Assert.Same(table.Feeding(InputNames.Grenade), table.Feeding(InputNames.ThrowGrenade));
    }

    /// <summary>
    /// Two keys are joined with a slash. The label is null when the action has nothing for that
    /// device, as with touch.
    /// </summary>
    [Theory]
    [InlineData(InputNames.Action, InputDevice.KeyboardMouse, "E")]
    [InlineData(InputNames.Action, InputDevice.Gamepad, "D-pad up")]
    [InlineData(InputNames.Fire1, InputDevice.KeyboardMouse, "Mouse left")]
    [InlineData(InputNames.Crouch, InputDevice.KeyboardMouse, "C / Ctrl")]
    [InlineData(InputNames.Fire1, InputDevice.Touch, null)]
    [InlineData(InputNames.LastWeapon, InputDevice.Gamepad, null)]
    public void Labels_NameTheCurrentBindingForTheDevice(string input, InputDevice device, string? expected) =>
        Assert.Equal(expected, GameControls.CreateDefault().Label(input, device));

    [Fact]
    public void Window_StartsAsAKeyboardAndMouseGame()
    {
        using var r = new Rig();
        r.Frame();
        Assert.Equal(InputDevice.KeyboardMouse, r.State.DeviceInUse);
    }

    [Fact]
    public void Keyboard_WalksAndFires_AndSaysTheKeyboardIsInUse()
    {
        using var r = new Rig();
        // Starts from another device, so the keyboard result below must come from the key presses.
        r.State.DeviceInUse = InputDevice.Touch;
        r.Raw.Hold(Key.W);
        r.Raw.Hold(Key.D);
        r.Frame();
        // Each axis reaches the full 1 on a diagonal; the pair is not scaled down to unit length.
        Assert.Equal(1f, r.State.GetAxis(InputNames.Vertical));
        Assert.Equal(1f, r.State.GetAxis(InputNames.Horizontal));
        Assert.Equal(InputDevice.KeyboardMouse, r.State.DeviceInUse);
        r.Raw.Hold(Key.G);
        r.Frame();
        Assert.True(r.State.GetButtonDown(InputNames.Grenade));
        Assert.True(r.State.GetButtonDown(InputNames.ThrowGrenade));
    }

    [Fact]
    public void Gamepad_StickWalksPastTheDeadZone_TriggersFire_AndSaysThePadIsInUse()
    {
        using var r = new Rig();
        // A push of 0.1 lies inside the dead zone and reads as exactly 0. The raw axis is negative
        // upwards, so -1 becomes +1 on the vertical axis.
        r.Raw.Stick(0, PadAxis.LeftY, -0.1f);
        r.Frame();
        Assert.Equal(0f, r.State.GetAxis(InputNames.Vertical));
        r.Raw.Stick(0, PadAxis.LeftY, -1f);
        r.Raw.Hold(0, PadButton.RT);
        r.Frame();
        Assert.Equal(1f, r.State.GetAxis(InputNames.Vertical), 3);
        Assert.True(r.State.GetButton(InputNames.Fire1));
        Assert.Equal(InputDevice.Gamepad, r.State.DeviceInUse);
        // Centres the walking stick so that only the right stick is moving.
        r.Raw.Stick(0, PadAxis.LeftY, 0f);
        r.Raw.Stick(0, PadAxis.RightX, 1f);
        r.Frame();
        // Only the direction is checked, not the size of the turn.
        Assert.True(r.State.GetAxis(InputState.MouseX) > 0f, "the right stick looks");
    }

    [Fact]
    public void PadB_CrouchesInPlay_AndGoesBackInMenus()
    {
        using var r = new Rig();
        r.Raw.Hold(0, PadButton.B);
        r.Frame(inPlay: true);
        Assert.True(r.State.GetButton(InputNames.Crouch));
        Assert.False(r.State.BackKeyDown);
        r.Raw.Release(0, PadButton.B);
        // A frame with B up, so that the next hold is a fresh press made in a menu.
        r.Frame(inPlay: false);
        r.Raw.Hold(0, PadButton.B);
        r.Frame(inPlay: false);
        Assert.True(r.State.BackKeyDown);
        Assert.True(r.State.GetButtonDown(InputState.DesktopBack), "a desktop back says where it came from");
        // With B let go, the back seen below can only come from Escape, which works in play as
        // well.
        r.Raw.Release(0, PadButton.B);
        r.Frame(inPlay: true);
        r.Raw.Hold(Key.Escape);
        r.Frame(inPlay: true);
        Assert.True(r.State.BackKeyDown);
        Assert.True(r.State.GetButtonDown(InputState.DesktopBack));
    }

    [Fact]
    public void Navigation_ComesFromArrowsTabEnterAndDpad_OnlyOutOfPlay_SaveEnter()
    {
        using var r = new Rig();
        r.Raw.Hold(Key.Down);
        r.Raw.Hold(0, PadButton.A);
        r.Frame(inPlay: true);
        Assert.False(r.State.GetButton(NavButtons.Down));
        Assert.False(r.State.GetButton(NavButtons.Submit));
        // In play the down arrow walks backwards instead of moving the focus.
        Assert.Equal(-1f, r.State.GetAxis(InputNames.Vertical));
        // Enter is no action's key in play: it reaches a note over the view that takes the focus.
        r.Raw.Release(0, PadButton.A);
        r.Raw.Hold(Key.Enter);
        r.Frame(inPlay: true);
        Assert.True(r.State.GetButton(NavButtons.Submit));
        r.Raw.Release(Key.Enter);
        r.Frame(inPlay: false);
        // The arrow has been down since the first frame, yet navigation sees a new press, because
        // its button was off until play ended.
        Assert.True(r.State.GetButtonDown(NavButtons.Down));
        r.Raw.Release(Key.Down);
        r.Raw.Hold(Key.LeftShift);
        r.Raw.Hold(Key.Tab);
        r.Raw.Hold(0, PadButton.A);
        r.Frame(inPlay: false);
        // Shift turns Tab round: Previous is raised in place of Next, not along with it.
        Assert.True(r.State.GetButton(NavButtons.Previous));
        Assert.False(r.State.GetButton(NavButtons.Next));
        Assert.True(r.State.GetButton(NavButtons.Submit));
        // Keys are held too, but the newly pressed pad button decides the device.
        Assert.Equal(InputDevice.Gamepad, r.State.DeviceInUse);
    }

    [Fact]
    public void APadThatGoesAway_IsReportedForOneFrame_AndANewOrPressedOneIsPickedUp()
    {
        using var r = new Rig();
        r.Frame();
        Assert.Equal(0, r.Input.Pad);
        r.Raw.Disconnect(0);
        r.Frame();
        // The loss reads as a button that is down for one frame only, so a reader that skips that
        // frame misses it.
        Assert.True(r.State.GetButtonDown(InputState.GamepadLost));
        r.Frame();
        Assert.False(r.State.GetButton(InputState.GamepadLost));
        Assert.Equal(-1, r.Input.Pad);
        // Pad numbers need not start at 0 or follow on; the backend takes the index it finds.
        r.Raw.Connect(2);
        r.Frame();
        Assert.Equal(2, r.Input.Pad);
        Assert.True(r.Tw.Logged(LogLevel.Info, "Gamepad 2 connected"), TestWorld.CapturedLog);
        // A second pad takes over once it is used.
        r.Raw.Connect(1);
        r.Frame();
        // Being plugged in is not enough to replace a pad that is already working.
        Assert.Equal(2, r.Input.Pad);
        r.Raw.Hold(1, PadButton.A);
        r.Frame();
        Assert.Equal(1, r.Input.Pad);
    }

    [Fact]
    public void Listening_HearsTheNextInput_AndFeedsNothing()
    {
        using var r = new Rig();
        // While listening, inputs go to Heard and not to the game, so Escape does not go back and
        // W does not walk.
        r.Input.Controls.Listening = true;
        r.Raw.Hold(Key.Escape);
        r.Raw.Hold(Key.W);
        r.Frame(inPlay: false);
        Assert.False(r.State.BackKeyDown);
        Assert.Equal(0f, r.State.GetAxis(InputNames.Vertical));
        // Two keys went down together, so the test asks only that one was heard, not which.
        Assert.False(r.Input.Controls.Heard.IsNone);
        // Cleared by hand, with listening still on. Escape and W remain held, so hearing LB shows
        // that only a new press counts.
        r.Input.Controls.Heard = InputBinding.None;
        r.Raw.Hold(0, PadButton.LB);
        r.Frame(inPlay: false);
        Assert.Equal(InputBinding.Of(PadButton.LB), r.Input.Controls.Heard);
    }

    [Fact]
    public void AimAsAToggle_EachPressTurnsItOnOrOff_ForEveryReaderOfAim()
    {
        using var r = new Rig();
        // The setting belongs to the static table, so the rig's backend is replaced by one that
        // uses that table.
        ControlSettings.AimToggle = true;
        r.State.Backend = new DesktopInput(ControlSettings.Table, r.Raw);
        // The click that captures the mouse, so its buttons count.
        r.Raw.Hold(MouseKey.Left);
        r.Frame();
        r.Raw.Release(MouseKey.Left);
        r.Frame();
        // The first press and release leave aim on; the second pair, below, turns it off.
        r.Raw.Hold(MouseKey.Right);
        r.Frame();
        r.Raw.Release(MouseKey.Right);
        r.Frame();
        Assert.True(r.State.GetButton(InputNames.Aim), "still aiming after the button is let go");
        r.Raw.Hold(MouseKey.Right);
        r.Frame();
        r.Raw.Release(MouseKey.Right);
        r.Frame();
        Assert.False(r.State.GetButton(InputNames.Aim));
        // The setting is static, so it is put back here. The table's aim action follows at once.
        ControlSettings.AimToggle = false;
        Assert.False(ControlSettings.Table.Feeding(InputNames.Aim)!.Toggles);
    }

    [Fact]
    public void HeldByTheHelp_EveryInputReadsReleased()
    {
        using var r = new Rig();
        r.Raw.Hold(Key.Space);
        r.Frame();
        Assert.True(r.State.GetButton(InputNames.Jump));
        // Space is still down from before, so this covers inputs already held as well as the
        // Escape pressed next.
        r.Input.Held = true;
        r.Raw.Hold(Key.Escape);
        r.Frame();
        Assert.False(r.State.GetButton(InputNames.Jump));
        Assert.False(r.State.BackKeyDown);
    }

    [Fact]
    public void ACapturingClick_SaysTheMouseIsInUse_AltEnterTogglesFullScreen_AndAltAloneStillFreesTheMouse()
    {
        using var r = new Rig();
        r.State.DeviceInUse = InputDevice.Touch;
        // This click is used to capture the mouse, but it still has to change the device from
        // touch.
        r.Raw.Hold(MouseKey.Left);
        r.Frame();
        Assert.Equal(InputDevice.KeyboardMouse, r.State.DeviceInUse);
        r.Raw.Release(MouseKey.Left);
        r.Frame();
        Assert.True(r.Input.Captured);
        r.Raw.Hold(Key.LeftAlt);
        r.Frame();
        // Enter arrives while Alt is down, which makes it a shortcut, so letting Alt go afterwards
        // must not free the mouse.
        r.Raw.Hold(Key.Enter);
        r.Frame();
        Assert.Equal(Engine.Platform.WindowMode.Fullscreen, r.Tw.Device.Settings.Mode);
        r.Raw.Release(Key.Enter);
        r.Raw.Release(Key.LeftAlt);
        r.Frame();
        Assert.True(r.Input.Captured, "Alt+Enter keeps the mouse");
        // Now Alt goes down and up with nothing in between, and the mouse is freed.
        r.Raw.Hold(Key.LeftAlt);
        r.Frame();
        r.Raw.Release(Key.LeftAlt);
        r.Frame();
        Assert.False(r.Input.Captured);
    }

    [Fact]
    public void TenThousandFrames_ThroughTheFakePad_AllocateNothing()
    {
        using var r = new Rig();
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // Three frames held and four released, over and over, so presses and releases are
                // both exercised.
                var on = i % 7 < 3;
                if (on) { r.Raw.Hold(0, PadButton.RT); r.Raw.Hold(Key.W); } else { r.Raw.Release(0, PadButton.RT); r.Raw.Release(Key.W); }
                // Sweeps from -1 to 0.9 in steps of 0.1, crossing the dead zone; the other stick
                // runs from -1 to 1 over 13 frames.
                r.Raw.Stick(0, PadAxis.LeftX, (i % 20 - 10) / 10f);
                r.Raw.Stick(0, PadAxis.RightY, (i % 13 - 6) / 6f);
                // Each 500 frames are 400 of play followed by 100 of menu.
                r.Frame(inPlay: i % 500 < 400);
                _ = r.Input.Controls.Label(InputNames.Action, r.State.DeviceInUse);
            }
        }
        // A first run lets one-time allocations happen before the count begins.
        Run(200);
        // Counts this thread only, so work on other threads can't disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(10_000);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
