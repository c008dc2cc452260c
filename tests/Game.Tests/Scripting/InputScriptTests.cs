/*
 * Covers input scripts from text to play. InputScript.Parse turns lines into steps sorted by
 * frame, or throws a ScriptError that names the source and line. ScriptedInput then serves those
 * steps as the world's input backend, one frame per TestWorld step, so the playback test counts
 * its steps to know which frame it is looking at. The last tests check how ScriptFile tells a
 * script from other text by its first bytes alone.
 */
using System.Numerics;
using Engine.Inputs;
using Game.Controls;
using Shooter.Scripting;
using TestKit;

namespace Game.Tests.Scripting;

public class InputScriptTests
{
    /// <summary>
    /// Fields a command does not use stay empty or zero. An axis name may hold spaces, because the
    /// last word is the value: "axis Mouse X -0.25" gives the name "Mouse X" and -0.25. Extra
    /// spaces and exponents are accepted, so 71.95e1 is read as 719.5. A key is stored as its
    /// character code, 74 for J.
    /// </summary>
    [Theory]
    [InlineData("0 tap 640 360", ScriptAction.Tap, "", 640f, 360f, 0f)]
    [InlineData("  12   touch 0 71.95e1 ", ScriptAction.Touch, "", 0f, 719.5f, 0f)]
    [InlineData("3 lift", ScriptAction.Lift, "", 0f, 0f, 0f)]
    [InlineData("4 hold Fire1", ScriptAction.Hold, "Fire1", 0f, 0f, 0f)]
    [InlineData("5 release Fire1", ScriptAction.Release, "Fire1", 0f, 0f, 0f)]
    [InlineData("6 axis Mouse X -0.25", ScriptAction.Axis, "Mouse X", 0f, 0f, -0.25f)]
    [InlineData("7 back", ScriptAction.Back, "", 0f, 0f, 0f)]
    [InlineData("8 screenshot out/menu 1.PNG", ScriptAction.Screenshot, "out/menu 1.PNG", 0f, 0f, 0f)]
    [InlineData("9 device gamepad", ScriptAction.Device, "", 0f, 0f, 2f)]
    [InlineData("9 hold NavSubmit", ScriptAction.Hold, "NavSubmit", 0f, 0f, 0f)]
    [InlineData("10 end", ScriptAction.End, "", 0f, 0f, 0f)]
    [InlineData("11 key J", ScriptAction.Key, "J", 0f, 0f, 74f)]
    [InlineData("12 click Right", ScriptAction.Click, "Right", 0f, 0f, 1f)]
    public void GoodLine_IsRead(string line, ScriptAction action, string name, float x, float y, float value)
    {
        var step = Assert.Single(InputScript.Parse(line).Steps);
        Assert.Equal(action, step.Action);
        Assert.Equal(name, step.Name);
        Assert.Equal(new Vector2(x, y), step.Point);
        Assert.Equal(value, step.Value);
    }

    /// <summary>
    /// Names are checked while parsing, so a misspelt button fails here and not in the middle of a
    /// run. The limits are tight: x = 1281 is refused, while the playback test below taps at 1280.
    /// </summary>
    [Theory]
    [InlineData("tap 1 2", "frame number")]
    [InlineData("-1 back", "frame number")]
    [InlineData("1.5 back", "frame number")]
    [InlineData("2147483647 back", "frame number")]
    [InlineData("10", "command")]
    [InlineData("10 jump", "unknown command 'jump'")]
    [InlineData("10 tap 5", "X Y")]
    [InlineData("10 tap a 5", "number for X")]
    [InlineData("10 tap 1281 5", "outside")]
    [InlineData("10 touch 5 -1", "outside")]
    [InlineData("10 hold", "button name")]
    [InlineData("10 axis Horizontal", "axis name and a value")]
    [InlineData("10 axis Horizontal NaN", "number for value")]
    [InlineData("10 hold Fier1", "unknown button 'Fier1'")]
    [InlineData("10 axis Mouse Q 0.5", "unknown axis 'Mouse Q'")]
    [InlineData("10 back now", "unexpected 'now'")]
    [InlineData("10 screenshot shot.jpg", ".png")]
    [InlineData("10 device mouse", "unknown device 'mouse'")]
    [InlineData("10 key 5", "unknown key '5'")]
    [InlineData("10 click Thumb", "unknown mouse button 'Thumb'")]
    public void BadLine_NamesSourceLineAndProblem(string line, string problem)
    {
        // The comment, the blank line and the good step come first, so the bad line is the fourth;
        // the count must include lines that yield no step.
        var e = Assert.Throws<ScriptError>(() => InputScript.Parse($"# walk\n\n0 back\n{line}\n", "walk.txt"));
        Assert.StartsWith("walk.txt:4: ", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void Steps_RunInFrameOrder_LinesOfOneFrameInFileOrder()
    {
        var s = InputScript.Parse("9 back\n2 hold Jump\n2 release Jump\n0 tap 1 1\n");
        // Line counts from 1, so subtracting 1 gives the position in the text. The tap on frame 0
        // is written last (3) but comes first, hold and release share frame 2 and keep their order
        // (1, 2), and frame 9 (0) ends the list.
        Assert.Equal([3, 1, 2, 0], s.Steps.Select(x => x.Line - 1).ToArray());
        Assert.Equal(9, s.LastFrame);
    }

    [Fact]
    public void Playback_TapsScaledToScreen_HoldsAddToDevice_AndAsksForScreenshots()
    {
        using var tw = new TestWorld();
        var script = InputScript.Parse("0 tap 1280 0\n1 hold Fire1\n1 axis Mouse X 2\n2 screenshot a.png\n3 release Fire1\n");
        tw.World.Input.Backend = ScriptedInput.Headless(script, ControlSettings.Table);

        tw.Step();
        var tap = Assert.Single(tw.World.Input.RawTouches);
        Assert.Equal(TouchPhase.Began, tap.Phase);
        // Script y runs down from the top and screen y runs up, so the script's top right corner,
        // 1280 0, becomes the full screen width and height.
        Assert.Equal(new Vector2(Engine.Platform.Device.ScreenWidth, Engine.Platform.Device.ScreenHeight), tap.Position);

        tw.Step();
        // A tap spans two frames: it begins on its own frame, ends on the next, and is gone on the
        // one after.
        Assert.Equal(TouchPhase.Ended, Assert.Single(tw.World.Input.RawTouches).Phase);
        Assert.True(tw.World.Input.GetButtonDown("Fire1"));
        Assert.Equal(2f, tw.World.Input.GetAxis("Mouse X"));
        var scripted = (ScriptedInput)tw.World.Input.Backend!;
        // The request belongs to frame 2 and only frames 0 and 1 have been played, so nothing may
        // be handed out yet.
        Assert.False(scripted.TryTakeScreenshot(out _));

        tw.Step();
        Assert.Empty(tw.World.Input.RawTouches);
        Assert.True(scripted.TryTakeScreenshot(out var path));
        Assert.Equal("a.png", path);

        tw.Step();
        Assert.True(tw.World.Input.GetButtonUp("Fire1"));
        Assert.True(scripted.Finished);
    }

    /// <summary>What --record may overwrite without --force: an input script, told from its first bytes.</summary>
    [Theory]
    [InlineData("# Recorded with --record; play it again\n#! --seed 1\n", true)]
    [InlineData("# my script\n10 tap 3 4\n20 end\n", true)]
    [InlineData("# Notes\n# a page under headings\n", false)]
    [InlineData("shopping: eggs\n", false)]
    [InlineData("10 tap 3 4\n20 bogus\n", false)]
    [InlineData("", false)]
    public void AFileIsTakenForAnInputScript_OnlyWhenItsLinesAreOne(string head, bool script) =>
        Assert.Equal(script, ScriptFile.LooksLikeScript(System.Text.Encoding.UTF8.GetBytes(head)));

    [Fact]
    public void AHeadCutOffMidLine_IsJudgedByItsWholeLines()
    {
        // Each line is 14 bytes, 5600 in all, so the slice needs PeekBytes to be no larger than
        // that. A cut inside a line leaves a broken last line, which must not count against the
        // rest.
        var head = System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("10 hold Fire1\n", 400)))[..Engine.Files.OutputPath.PeekBytes];
        Assert.True(ScriptFile.LooksLikeScript(head));
    }
}
