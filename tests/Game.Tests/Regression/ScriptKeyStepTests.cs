/*
 * Plays written input scripts against the running game and checks that raw key and mouse steps
 * behave like the devices. Play parses a script and installs a headless ScriptedInput as the
 * world's backend, so it must come before the steps that consume it. The last test builds the
 * backend by hand instead, to watch the key state frame by frame.
 */
using System.Numerics;
using Engine.Desktop.Input;
using Engine.Inputs;
using Engine.Platform;
using Game.Controls;
using Game.Player;
using Shooter.Scripting;

namespace Game.Tests.Regression;

/// <summary>A script's <c>key</c> and <c>click</c> steps are the keyboard and mouse themselves, not the actions they are bound to.</summary>
public sealed class ScriptKeyStepTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    private void Play(string script) => g.World.Input.Backend = ScriptedInput.Headless(InputScript.Parse(script), ControlSettings.Table);

    [Fact]
    public void Enter_PressesTheFocusedMenuButton()
    {
        g.Load(1);
        Play("1 key Down\n3 key Enter\n");
        g.T.Step(5);
        Assert.True(g.Named("PlayBuy").ActiveInHierarchy);
    }

    [Fact]
    public void HeldMovementKey_Walks()
    {
        g.Enter(1, 1);
        // A key step lasts one frame, so holding W takes sixty of them, and the 62 steps below
        // outlast the script.
        var lines = string.Concat(Enumerable.Range(1, 60).Select(f => $"{f} key W\n"));
        var start = playercontroller.instance!.transform.Position;
        Play(lines);
        g.T.Step(62);
        Assert.True(Vector3.Distance(start, playercontroller.instance!.transform.Position) > 0.5f);
        Assert.Equal(InputDevice.KeyboardMouse, g.World.Input.DeviceInUse);
    }

    [Fact]
    public void WindowKeys_AreSeenByTheWindow_OnTheirFrameOnly()
    {
        g.Load(1);
        // One ScriptedKeys object is shared by the script that presses, the DesktopInput that
        // feeds the game and the window checks in the loop.
        var keys = new ScriptedKeys(null);
        var script = new ScriptedInput(InputScript.Parse("1 key F1\n3 key LeftAlt\n3 key Enter\n4 click Right\n"), new DesktopInput(ControlSettings.Table, keys), keys);
        g.World.Input.Backend = script;
        var help = new List<int>();
        var right = new List<int>();
        for (var frame = 0; frame < 6; frame++)
        {
            // As the window does: its own keys are read before the frame's step.
            script.BeginFrame();
            if (WindowKey.ShowHelp.Pressed(keys, -1)) help.Add(frame);
            if (keys.MouseDown(MouseKey.Right)) right.Add(frame);
            g.T.Step();
        }
        Assert.Equal([1], help);
        Assert.Equal([4], right);
        Assert.Equal(WindowMode.Fullscreen, Device.Settings.Mode);
    }
}
