/*
 * Builds the settings' CONTROLS page: a grid of binding buttons with paging, a column of
 * table-driven setting rows, and reset and back buttons. ControlsSettingsScreen creates the
 * widgets once and stores them in a ControlsPanel, whose methods the buttons call; the row texts
 * start empty. Changing page reuses the same rows, so the grid is sized by RowsPerPage and not by
 * the number of actions.
 */
using System.Numerics;
using Engine.Core;
using Engine.Inputs;
using Engine.UI;
using Game.Content.Ui;
using Game.Controls;
using Game.Flow;
using Game.Settings;
using static Game.Content.Ui.UiKit;

namespace Game.Content.Menu;

public static partial class MenuScene
{
    /// <summary>
    /// Column centres indexed by binding slot, shared by the headings and the buttons. There must
    /// be at least ControlAction.Slots entries or the inner loop runs off the end. Steps of 180
    /// leave 8 between buttons 172 wide.
    /// </summary>
    private static readonly float[] SlotX = [-170f, 10f, 190f];
    private const float SideX = 450f;

    /// <summary>The settings' CONTROLS page: the bindings a page at a time, aim mode and stick tuning beside them.</summary>
    private static GameObject ControlsSettingsScreen(Transform settings, SettingPage page)
    {
        var screen = Fill(settings, page.Id + "SettingScreen").gameObject;
        var card = Modal(screen, new Vector2(1220f, 690f), page.Title, Theme.Primary);
        var p = screen.AddComponent<ControlsPanel>();
        Head(card, "ACTION", -430f);
        Head(card, "KEY", SlotX[0]);
        Head(card, "KEY 2", SlotX[1]);
        Head(card, "GAMEPAD", SlotX[2]);
        p.rows = new GameObject[ControlsPanel.RowsPerPage];
        p.actionNames = new Text[ControlsPanel.RowsPerPage];
        // One flat array, row by row: the label for a row and slot is at row * Slots + slot. With
        // three slots, row 2 slot 1 is entry 7.
        p.slotLabels = new Text[ControlsPanel.RowsPerPage * ControlAction.Slots];
        for (var row = 0; row < ControlsPanel.RowsPerPage; row++)
        {
            // A row is one node, so a page with fewer actions hides the rows it does not use.
            var line = Node(card, "Row" + row, Center, new Vector2(0f, 185f - row * 42f), new Vector2(1220f, 38f)).transform;
            p.rows[row] = line.gameObject;
            p.actionNames[row] = Label(line, "Action" + row, "", Theme.Small, Theme.Text, Center, new Vector2(-430f, 0f), new Vector2(300f, 38f), TextAnchor.MiddleLeft, true);
            for (var s = 0; s < ControlAction.Slots; s++)
            {
                // Copies for the click handler. Lambdas share a for loop's variables, so without
                // these each button would call Pick with the values left after the loops ended.
                var (r, slot) = (row, s);
                var b = Button(line, $"Slot{row}_{s}", "", Center, new Vector2(SlotX[s], 0f), new Vector2(172f, 38f), Theme.Secondary, () => p.Pick(r, slot), Theme.Small - 4f);
                // Only the top left binding asks for the focus, so opening the page starts there.
                b.FirstFocus = row == 0 && s == 0;
                p.slotLabels[row * ControlAction.Slots + s] = LabelOf(b);
            }
        }
        Button(card, "PreviousPage", "<", Center, new Vector2(-110f, -195f), new Vector2(80f, 40f), Theme.Secondary, p.PreviousPage);
        p.pageLabel = Label(card, "Page", "", Theme.Small, Theme.Muted, Center, new Vector2(0f, -195f), new Vector2(120f, 40f));
        Button(card, "NextPage", ">", Center, new Vector2(110f, -195f), new Vector2(80f, 40f), Theme.Secondary, p.NextPage);
        p.message = Label(card, "Message", "", Theme.Small - 2f, Theme.Gold, Center, new Vector2(0f, -237f), new Vector2(1100f, 34f));

        // The page's rows of the settings table, in a column beside the bindings.
        var side = screen.AddComponent<SettingRowsPanel>(x => x.Page = page);
        Rows(card, side, SettingsTable.On(page), new Vector2(SideX, 0f), new Vector2(250f, 400f), compact: true);
        Button(card, "Reset", "RESET TO DEFAULTS", Bottom, new Vector2(-170f, 24f), new Vector2(320f, 56f), Theme.Danger, p.ResetToDefaults, Theme.Body);
        // Back only hides this screen; it is kept and can be switched on again without a rebuild.
        Button(card, "Back", "BACK", Bottom, new Vector2(170f, 24f), new Vector2(260f, 56f), Theme.Secondary, () => screen.SetActive(false));
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// The x position also picks the style: left of -300, which is just ACTION at -430, gives a
    /// wide left-aligned heading over the action names, and the rest are narrow and centred. Spaces
    /// are dropped for the node name, so "KEY 2" becomes "KEY2Head".
    /// </summary>
    private static void Head(Transform card, string caption, float x) =>
        Label(card, caption.Replace(" ", "", StringComparison.Ordinal) + "Head", caption, Theme.Small - 4f, Theme.Muted, Center, new Vector2(x, 232f), new Vector2(x < -300f ? 300f : 180f, 28f), x < -300f ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter, true);
}
