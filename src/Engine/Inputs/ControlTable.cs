namespace Engine.Inputs;

/// <summary>
/// The player's controls: every action with its current inputs. The game builds it; a desktop backend
/// polls it, prompts read labels from it, and rebinding changes it in place.
/// </summary>
public sealed class ControlTable : IBindingLabels
{
    private readonly ControlAction[] actions;

    public ControlTable(params ControlAction[] actions)
    {
        this.actions = actions;
        for (var i = 0; i < actions.Length; i++)
            for (var j = 0; j < i; j++)
                if (actions[j].Id == actions[i].Id) throw new ArgumentException($"Two actions are called '{actions[i].Id}'.", nameof(actions));
    }

    public IReadOnlyList<ControlAction> Actions => actions;

    /// <summary>
    /// Set while a rebinding waits for the player's next input: the backend then feeds no action and
    /// reports the first input newly pressed in <see cref="Heard"/>.
    /// </summary>
    public bool Listening { get; set; }

    /// <summary>The input heard while listening; the listener clears it.</summary>
    public InputBinding Heard { get; set; }

    /// <summary>Raised by every change, so whatever shows bindings can show them again.</summary>
    public int Version { get; private set; }

    public ControlAction? Find(string id)
    {
        foreach (var a in actions)
            if (a.Id == id) return a;
        return null;
    }

    /// <summary>The first action that feeds a named input.</summary>
    public ControlAction? Feeding(string inputName)
    {
        foreach (var a in actions)
            if (a.FeedsInput(inputName)) return a;
        return null;
    }

    public string? Label(string inputName, InputDevice device)
    {
        var a = Feeding(inputName);
        if (a == null || device == InputDevice.Touch) return null;
        var text = device == InputDevice.Gamepad ? a.PadLabel : a.KeysLabel;
        return text.Length == 0 ? null : text;
    }

    /// <summary>The action and slot that already hold an input, other than the one asked about.</summary>
    public (ControlAction Action, int Slot)? Holder(InputBinding input, ControlAction except, int exceptSlot)
    {
        if (input.IsNone) return null;
        foreach (var a in actions)
            for (var s = 0; s < ControlAction.Slots; s++)
                if (a[s] == input && !(a == except && s == exceptSlot)) return (a, s);
        return null;
    }

    /// <summary>
    /// Puts an input in an action's slot. An input already held elsewhere moves here, and the other
    /// place takes this slot's old input, so a swap never leaves an action without what it had.
    /// Returns the action that gave the input up, or null when nothing clashed.
    /// </summary>
    public ControlAction? Bind(ControlAction action, int slot, InputBinding input)
    {
        if (!ControlAction.Fits(slot, input)) throw new ArgumentException($"{input.Format()} does not fit slot {slot}.", nameof(input));
        var holder = Holder(input, action, slot);
        var old = action[slot];
        action.Set(slot, input);
        if (holder is { } h)
        {
            // The old input goes where the new one came from, when it fits there.
            h.Action.Set(h.Slot, ControlAction.Fits(h.Slot, old) ? old : InputBinding.None);
        }
        Version++;
        return holder?.Action;
    }

    public void ResetToDefaults()
    {
        foreach (var a in actions) a.Reset();
        Version++;
    }

    /// <summary>Sets a slot as read from a save, without swapping; the caller checks clashes after.</summary>
    public void Load(ControlAction action, int slot, InputBinding input)
    {
        action.Set(slot, input);
        Version++;
    }
}
