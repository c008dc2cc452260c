using Engine.Core;
using Engine.Inputs;
using Engine.UI;

namespace Game.Controls;

/// <summary>
/// The settings' CONTROLS page: every action with its two keyboard or mouse inputs and its pad input, a
/// page at a time. Pick a slot, press the new input (Escape cancels); an input another action holds is
/// swapped. The page's rows of the settings table (aim, the stick) sit beside the list. Every change is stored at once.
/// </summary>
public sealed class ControlsPanel : Component
{
    public const int RowsPerPage = 9;

    /// <summary>Each row's node: a row past the last action is hidden, not shown blank.</summary>
    public GameObject[] rows = [];
    public Text[] actionNames = [];
    /// <summary>Row by row, three slots each.</summary>
    public Text[] slotLabels = [];
    public Text pageLabel = null!;
    public Text message = null!;

    /// <summary>
    /// Counted from zero; the label shows it plus one.
    /// </summary>
    private int page;
    private ControlAction? listening;
    private int listeningSlot;

    private static ControlTable Table => ControlSettings.Table;
    /// <summary>
    /// Rounds up so a partly filled last page counts: 20 actions give (20 + 8) / 9 = 3 pages, 18
    /// give 26 / 9 = 2.
    /// </summary>
    public int Pages => (Table.Actions.Count + RowsPerPage - 1) / RowsPerPage;

    /// <summary>The action waiting for its new input, if any.</summary>
    public ControlAction? Listening => listening;

    protected override void OnEnable()
    {
        page = 0;
        message.Value = "";
        Show();
    }

    /// <summary>
    /// Listening is a flag on the shared table, so it would outlast the page if it were not cleared
    /// here.
    /// </summary>
    protected override void OnDisable() => StopListening();

    protected override void Update()
    {
        if (listening == null) return;
        var heard = Table.Heard;
        if (heard.IsNone) return;
        Heard(heard);
    }

    /// <summary>A slot button: wait for the next input for that action and slot.</summary>
    public void Pick(int row, int slot)
    {
        var index = page * RowsPerPage + row;
        // Empty rows on the last page have buttons too: with 20 actions, row 2 of page index 2
        // gives 20, which is past the end and ignored.
        if (index >= Table.Actions.Count) return;
        StopListening();
        listening = Table.Actions[index];
        listeningSlot = slot;
        // Starts from None, so Update reacts only to an input heard after this pick.
        Table.Heard = InputBinding.None;
        Table.Listening = true;
        // Labels lie in one flat array: with three slots a row, row 2 slot 1 is entry 7.
        slotLabels[row * ControlAction.Slots + slot].Value = "PRESS…";
        message.Value = slot == ControlAction.PadSlot
            ? $"Press a gamepad button or push a stick for \"{listening.Help}\" (Esc cancels)"
            : $"Press a key or mouse button for \"{listening.Help}\" (Esc cancels)";
    }

    /// <summary>The input heard while listening: cancel, refuse, or bind (swapping on a clash) and store.</summary>
    public void Heard(InputBinding input)
    {
        // Copied before StopListening clears the action. Listening ends whatever the outcome, so
        // after a refused input the player has to pick the slot again.
        var action = listening;
        var slot = listeningSlot;
        StopListening();
        if (action == null) return;
        // Tested before the slot's fit, so Escape cancels for pad slots as well and cannot be
        // bound from this page.
        if (input == InputBinding.Of(Key.Escape)) message.Value = "Not changed.";
        else if (!ControlAction.Fits(slot, input))
            message.Value = slot == ControlAction.PadSlot ? "That slot takes a gamepad input." : "That slot takes a key or mouse input.";
        else
        {
            // Read before Bind overwrites the slot, because the message names it as the input the
            // other action receives in the swap.
            var old = action[slot];
            var gave = Table.Bind(action, slot, input);
            // Save writes every slot of every action, so both sides of a swap are stored.
            ControlSettings.Save();
            message.Value = gave == null
                ? $"\"{action.Help}\": {input.Label()}"
                : $"{input.Label()} moved from \"{gave.Help}\" to \"{action.Help}\"" + (old.IsNone ? "" : $"; \"{gave.Help}\" takes {old.Label()}");
        }
        Show();
    }

    public void NextPage() { page = (page + 1) % Pages; StopListening(); Show(); }
    /// <summary>
    /// Adding Pages keeps the left side from going negative, as % keeps the sign in C#: from page 0
    /// of 3, (0 + 3 - 1) % 3 = 2, the last page.
    /// </summary>
    public void PreviousPage() { page = (page + Pages - 1) % Pages; StopListening(); Show(); }

    public void ResetToDefaults()
    {
        StopListening();
        Table.ResetToDefaults();
        // Writes the binding keys only, not those of the aim mode or the stick tuning.
        ControlSettings.Save();
        message.Value = "Every control is back to its default.";
        Show();
    }

    private void StopListening()
    {
        listening = null;
        Table.Listening = false;
        Table.Heard = InputBinding.None;
    }

    private void Show()
    {
        var actions = Table.Actions;
        for (var row = 0; row < RowsPerPage; row++)
        {
            var index = page * RowsPerPage + row;
            var a = index < actions.Count ? actions[index] : null;
            rows[row].SetActive(a != null);
            actionNames[row].Value = a?.Help.ToUpperInvariant() ?? "";
            for (var s = 0; s < ControlAction.Slots; s++)
                slotLabels[row * ControlAction.Slots + s].Value = a == null ? "" : a[s].IsNone ? "—" : a[s].Label();
        }
        pageLabel.Value = $"{page + 1} / {Pages}";
    }
}
