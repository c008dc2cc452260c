namespace Engine.Inputs;

/// <summary>
/// One player-facing action: the named inputs it feeds, up to two keyboard or mouse inputs and one
/// gamepad input, and the help text. Its labels are kept ready so prompts read them without building text.
/// </summary>
public sealed class ControlAction
{
    public const int Slots = 3;
    /// <summary>The slot that holds the gamepad input; slots before it hold keyboard and mouse inputs.</summary>
    public const int PadSlot = 2;

    private readonly InputBinding[] defaults;
    private readonly InputBinding[] bindings;

    public ControlAction(string id, string help, ControlKind kind, string[] feeds, InputBinding first, InputBinding second, InputBinding pad)
    {
        if (feeds.Length == 0) throw new ArgumentException($"Action '{id}' feeds no input.", nameof(feeds));
        if (first.IsPad || second.IsPad || !(pad.IsNone || pad.IsPad))
            throw new ArgumentException($"Action '{id}': keyboard and mouse inputs go first, the pad's last.", nameof(pad));
        Id = id;
        Help = help;
        Kind = kind;
        Feeds = feeds;
        defaults = [first, second, pad];
        bindings = [first, second, pad];
        Refresh();
    }

    /// <summary>Names the action in the save; never shown.</summary>
    public string Id { get; }
    public string Help { get; }
    public ControlKind Kind { get; }
    public IReadOnlyList<string> Feeds { get; }

    /// <summary>"W / Up": the keyboard and mouse inputs; empty when there are none.</summary>
    public string KeysLabel { get; private set; } = "";

    /// <summary>The gamepad input's label; empty when there is none.</summary>
    public string PadLabel { get; private set; } = "";

    /// <summary>A button that each press turns on or off rather than holding (aim as a toggle).</summary>
    public bool Toggles { get; set; }

    /// <summary>A toggling action's state: on between one press and the next. The game may turn it off (aiming ended by a weapon switch).</summary>
    public bool ToggledOn { get; set; }

    public InputBinding this[int slot] => bindings[slot];
    public InputBinding Default(int slot) => defaults[slot];

    public bool IsDefault
    {
        get
        {
            for (var i = 0; i < Slots; i++)
                if (bindings[i] != defaults[i]) return false;
            return true;
        }
    }

    public bool FeedsInput(string inputName)
    {
        for (var i = 0; i < Feeds.Count; i++)
            if (Feeds[i] == inputName) return true;
        return false;
    }

    /// <summary>Whether an input may sit in a slot: pad inputs in the pad slot, the others before it.</summary>
    public static bool Fits(int slot, InputBinding input) => input.IsNone || input.IsPad == (slot == PadSlot);

    internal void Set(int slot, InputBinding input)
    {
        bindings[slot] = input;
        Refresh();
    }

    internal void Reset()
    {
        for (var i = 0; i < Slots; i++) bindings[i] = defaults[i];
        Refresh();
    }

    private void Refresh()
    {
        var a = bindings[0].Label();
        var b = bindings[1].Label();
        KeysLabel = a.Length == 0 ? b : b.Length == 0 ? a : a + " / " + b;
        PadLabel = bindings[PadSlot].Label();
    }
}
