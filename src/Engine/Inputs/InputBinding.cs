namespace Engine.Inputs;

/// <summary>
/// One physical input: a key, a mouse button, a wheel direction, a pad button or one side of a stick.
/// Named in logs as text ("Key:W", "Mouse:Left", "Wheel:Up", "Pad:A", "Stick:LeftY-"), saved as a number, shown as a short label.
/// </summary>
public readonly record struct InputBinding(InputSource Source, int Code)
{
    public static readonly InputBinding None = default;

    public bool IsNone => Source == InputSource.None;

    /// <summary>Whether this input belongs to a gamepad rather than the keyboard and mouse.</summary>
    public bool IsPad => Source is InputSource.PadButton or InputSource.PadAxis;

    public static InputBinding Of(Key k) => new(InputSource.Key, (int)k);
    public static InputBinding Of(MouseKey m) => new(InputSource.Mouse, (int)m);
    public static InputBinding Of(PadButton b) => new(InputSource.PadButton, (int)b);
    public static InputBinding Stick(PadAxis axis, bool negative) => new(InputSource.PadAxis, (int)axis * 2 + (negative ? 1 : 0));
    public static InputBinding WheelUp => new(InputSource.Wheel, 1);
    public static InputBinding WheelDown => new(InputSource.Wheel, -1);

    public PadAxis Axis => (PadAxis)(Code / 2);
    public bool Negative => Code % 2 == 1;

    /// <summary>The form logs and errors name it by.</summary>
    public string Format() => Source switch
    {
        InputSource.Key => "Key:" + (Key)Code,
        InputSource.Mouse => "Mouse:" + (MouseKey)Code,
        InputSource.Wheel => Code > 0 ? "Wheel:Up" : "Wheel:Down",
        InputSource.PadButton => "Pad:" + (PadButton)Code,
        InputSource.PadAxis => "Stick:" + Axis + (Negative ? "-" : "+"),
        _ => "None",
    };

    /// <summary>The stored form: source × 10000 + code + 1000 (0 is none); <see cref="TryFromNumber"/> reads it back.</summary>
    public int ToNumber() => IsNone ? 0 : (int)Source * 10000 + Code + 1000;

    /// <summary>False for a number that names no input (a hand-edited or damaged save).</summary>
    public static bool TryFromNumber(int number, out InputBinding binding)
    {
        binding = None;
        if (number == 0) return true;
        if (number < 10000) return false;
        var source = (InputSource)(number / 10000);
        var code = number % 10000 - 1000;
        var valid = source switch
        {
            InputSource.Key => code != 0 && Enum.IsDefined((Key)code),
            InputSource.Mouse => Enum.IsDefined((MouseKey)code),
            InputSource.Wheel => code is 1 or -1,
            InputSource.PadButton => code != 0 && Enum.IsDefined((PadButton)code),
            InputSource.PadAxis => code is >= 0 and < 8,
            _ => false,
        };
        if (valid) binding = new InputBinding(source, code);
        return valid;
    }

    /// <summary>How the input reads on screen: "E", "Mouse left", "Wheel up", "RT", "Left stick up".</summary>
    public string Label() => Source switch
    {
        InputSource.Key => KeyLabel((Key)Code),
        InputSource.Mouse => "Mouse " + ((MouseKey)Code).ToString().ToLowerInvariant(),
        InputSource.Wheel => Code > 0 ? "Wheel up" : "Wheel down",
        InputSource.PadButton => PadLabel((PadButton)Code),
        InputSource.PadAxis => StickLabel(Axis, Negative),
        _ => "",
    };

    private static string KeyLabel(Key k) => k switch
    {
        >= Key.D0 and <= Key.D9 => ((char)('0' + (k - Key.D0))).ToString(),
        >= Key.Keypad0 and <= Key.Keypad9 => "Keypad " + (k - Key.Keypad0),
        Key.LeftShift => "Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Alt",
        Key.RightAlt => "Right Alt",
        Key.Escape => "Esc",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.CapsLock => "Caps Lock",
        Key.KeypadEnter => "Keypad Enter",
        Key.LeftSuper => "Super",
        Key.Grave => "`",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Backslash => "\\",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        _ => k.ToString(),
    };

    private static string PadLabel(PadButton b) => b switch
    {
        PadButton.DpadUp => "D-pad up",
        PadButton.DpadDown => "D-pad down",
        PadButton.DpadLeft => "D-pad left",
        PadButton.DpadRight => "D-pad right",
        PadButton.Back => "View",
        PadButton.Start => "Menu",
        _ => b.ToString(),
    };

    private static string StickLabel(PadAxis axis, bool negative) => axis switch
    {
        PadAxis.LeftX => negative ? "Left stick left" : "Left stick right",
        PadAxis.LeftY => negative ? "Left stick up" : "Left stick down",
        PadAxis.RightX => negative ? "Right stick left" : "Right stick right",
        _ => negative ? "Right stick up" : "Right stick down",
    };
}
