using System.Globalization;
using System.Numerics;
using Engine.Inputs;
using Game.Controls;

namespace Shooter.Scripting;

/// <summary>
/// A text file of timed inputs, one per line: <c>FRAME tap X Y</c>, <c>FRAME touch X Y</c>
/// (a finger down or moving), <c>FRAME lift</c>, <c>FRAME hold BUTTON</c>, <c>FRAME release BUTTON</c>,
/// <c>FRAME axis NAME VALUE</c>, <c>FRAME back</c>, <c>FRAME screenshot PATH</c>,
/// <c>FRAME device touch|keyboard|gamepad</c>, <c>FRAME key NAME</c> and <c>FRAME click BUTTON</c> (a key or
/// a mouse button pressed for one frame, read as the keyboard's and mouse's own), <c>FRAME end</c> (nothing; the script lasts until then). Blank lines and lines starting with # are skipped, except
/// that a line starting with <c>#!</c> gives command-line options the run starts with (a recording's seed and level). Steps run in frame order, lines of one frame in file order.
/// </summary>
public sealed class InputScript
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>The run lasts one frame past the last step, which must still be a frame count.</summary>
    public const int MaxFrame = int.MaxValue - 1;

    public IReadOnlyList<ScriptStep> Steps { get; }

    /// <summary>The frame of the last step (-1 for an empty script).</summary>
    public int LastFrame => Steps.Count == 0 ? -1 : Steps[^1].Frame;

    private InputScript(List<ScriptStep> steps) => Steps = steps;

    public static InputScript Load(string path) => Parse(ScriptFile.Read(path), path);

    public static InputScript Parse(string text, string source = "script")
    {
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            try
            {
                steps.Add(ParseLine(line, i + 1));
            }
            catch (ScriptError e)
            {
                throw new ScriptError($"{source}:{i + 1}: {e.Message} in '{line}'");
            }
        }
        // Lines of one frame keep their order: no two steps share a line.
        steps.Sort((a, b) => a.Frame != b.Frame ? a.Frame.CompareTo(b.Frame) : a.Line.CompareTo(b.Line));
        return new InputScript(steps);
    }

    private static ScriptStep ParseLine(string line, int number)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame > MaxFrame)
            throw new ScriptError($"expected a frame number from 0 to {MaxFrame} first, got '{parts[0]}'");
        if (parts.Length < 2) throw new ScriptError("expected a command after the frame number");
        var rest = parts.AsSpan(2);
        return parts[1] switch
        {
            "tap" => new ScriptStep(number, frame, ScriptAction.Tap, Point: Point(rest)),
            "touch" => new ScriptStep(number, frame, ScriptAction.Touch, Point: Point(rest)),
            "lift" => NoArguments(rest, new ScriptStep(number, frame, ScriptAction.Lift)),
            "hold" => new ScriptStep(number, frame, ScriptAction.Hold, Button(Rest(rest, "a button name"))),
            "release" => new ScriptStep(number, frame, ScriptAction.Release, Button(Rest(rest, "a button name"))),
            "axis" => Axis(number, frame, rest),
            "back" => NoArguments(rest, new ScriptStep(number, frame, ScriptAction.Back)),
            "screenshot" => new ScriptStep(number, frame, ScriptAction.Screenshot, Png(Rest(rest, "a file path"))),
            "key" => new ScriptStep(number, frame, ScriptAction.Key, Rest(rest, "a key name"), Value: (int)KeyNamed(Rest(rest, "a key name"))),
            "click" => new ScriptStep(number, frame, ScriptAction.Click, Rest(rest, "a mouse button"), Value: (int)ButtonNamed(Rest(rest, "a mouse button"))),
            "end" => NoArguments(rest, new ScriptStep(number, frame, ScriptAction.End)),
            "device" => new ScriptStep(number, frame, ScriptAction.Device, Value: (int)Device(Rest(rest, "touch, keyboard or gamepad"))),
            _ => throw new ScriptError($"unknown command '{parts[1]}' (tap, touch, lift, hold, release, axis, back, screenshot, device, key, click, end)"),
        };
    }

    private static Vector2 Point(ReadOnlySpan<string> args)
    {
        if (args.Length != 2) throw new ScriptError("expected X Y");
        var x = Number(args[0], "X");
        var y = Number(args[1], "Y");
        if (x < 0f || x > ReferenceWidth || y < 0f || y > ReferenceHeight)
            throw new ScriptError($"point {args[0]} {args[1]} is outside the {ReferenceWidth}x{ReferenceHeight} reference screen");
        return new Vector2(x, y);
    }

    private static ScriptStep Axis(int number, int frame, ReadOnlySpan<string> args)
    {
        // The name may hold spaces ("Mouse X"); the value is the last word.
        if (args.Length < 2) throw new ScriptError("expected an axis name and a value");
        var value = Number(args[^1], "value");
        return new ScriptStep(number, frame, ScriptAction.Axis, AxisName(string.Join(' ', args[..^1].ToArray())), Value: value);
    }

    // A misspelt name would otherwise hold nothing and the script would pass without doing what it says.
    private static string Button(string name) =>
        ButtonNames.Contains(name) ? name : throw new ScriptError($"unknown button '{name}' ({string.Join(", ", ButtonNames)})");

    private static string AxisName(string name) =>
        AxisNames.Contains(name) ? name : throw new ScriptError($"unknown axis '{name}' ({string.Join(", ", AxisNames)})");

    /// <summary>The game's named buttons, the menus' navigation buttons, and what the window says about a desktop back and a lost pad.</summary>
    public static readonly List<string> ButtonNames = ButtonsOf(GameControls.CreateDefault());

    public static readonly List<string> AxisNames = GameControls.Names(GameControls.CreateDefault(), ControlKind.AxisPositive, ControlKind.AxisNegative);

    private static List<string> ButtonsOf(ControlTable table)
    {
        var names = GameControls.Names(table, ControlKind.Button);
        names.AddRange([NavButtons.Up, NavButtons.Down, NavButtons.Left, NavButtons.Right, NavButtons.Next, NavButtons.Previous, NavButtons.Submit,
            InputState.DesktopBack, InputState.GamepadLost]);
        return names;
    }

    private static Key KeyNamed(string name) =>
        Enum.TryParse<Key>(name, out var k) && k != Key.None && Enum.IsDefined(k) && !char.IsAsciiDigit(name[0])
            ? k
            : throw new ScriptError($"unknown key '{name}' (letters A-Z, D0-D9 for the number keys, Space, Escape, Enter, Tab, F1-F12, LeftShift…)");

    private static MouseKey ButtonNamed(string name) =>
        Enum.TryParse<MouseKey>(name, out var b) && Enum.IsDefined(b) && !char.IsAsciiDigit(name[0])
            ? b
            : throw new ScriptError($"unknown mouse button '{name}' ({string.Join(", ", Enum.GetNames<MouseKey>())})");

    public static string DeviceName(InputDevice d) => d switch
    {
        InputDevice.KeyboardMouse => "keyboard",
        InputDevice.Gamepad => "gamepad",
        _ => "touch",
    };

    private static InputDevice Device(string name) => name switch
    {
        "touch" => InputDevice.Touch,
        "keyboard" => InputDevice.KeyboardMouse,
        "gamepad" => InputDevice.Gamepad,
        _ => throw new ScriptError($"unknown device '{name}' (touch, keyboard, gamepad)"),
    };

    private static string Rest(ReadOnlySpan<string> args, string what) =>
        args.Length > 0 ? string.Join(' ', args.ToArray()) : throw new ScriptError($"expected {what}");

    private static ScriptStep NoArguments(ReadOnlySpan<string> args, ScriptStep step) =>
        args.Length == 0 ? step : throw new ScriptError($"unexpected '{args[0]}'");

    private static string Png(string path) =>
        path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? path : throw new ScriptError($"expected a path ending in .png, got '{path}'");

    private static float Number(string s, string what) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw new ScriptError($"expected a number for {what}, got '{s}'");
}
