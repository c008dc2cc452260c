/*
 * Draws the controls as a two-column table, but only while Visible is set. Draw first has Refresh
 * rebuild the cached rows if the control table's Version has moved, then derives every measure
 * from one text size, chosen from the row count and the window. It opens no frame of its own, so
 * call it between Raylib's BeginDrawing and EndDrawing.
 */
using System.Numerics;
using Engine.Desktop.Input;
using Engine.Desktop.Rendering;
using Engine.Inputs;
using Raylib_cs;

namespace Engine.Desktop.Overlays;

/// <summary>F1: every action once with its current keys and pad input, then the window's own keys.</summary>
internal sealed class HelpOverlay(ControlTable controls)
{
    private readonly List<(string Keys, string Pad, string Action)> rows = [];
    private int shownVersion = -1;

    public bool Visible { get; set; }

    private void Refresh()
    {
        if (shownVersion == controls.Version && rows.Count > 0) return;
        shownVersion = controls.Version;
        rows.Clear();
        foreach (var a in controls.Actions)
        {
            // An action with no key label shows "Mouse" if it feeds either mouse axis, otherwise a
            // dash.
            var keys = a.KeysLabel.Length > 0 ? a.KeysLabel : a.FeedsInput(InputState.MouseX) || a.FeedsInput(InputState.MouseY) ? "Mouse" : "—";
            rows.Add((keys, a.PadLabel.Length > 0 ? a.PadLabel : "—", a.Help));
        }
        foreach (var w in WindowKey.All) rows.Add((w.Label, w.Pad == PadButton.None ? "" : InputBinding.Of(w.Pad).Label(), w.Help));
    }

    public void Draw(Fonts fonts, TextCache text, int width, int height)
    {
        if (!Visible) return;
        Refresh();
        // Rounds up so the left column takes the odd row: 15 rows split 8 and 7.
        var perColumn = (rows.Count + 1) / 2;
        // A column is keys (8 sizes), pad (9.5) and the action (16); two columns and the margins fit the width.
        var size = MathF.Min(Math.Clamp(height / ((perColumn + 3) * 1.3f), 10f, 24f), width / 70f);
        var line = size * 1.3f;
        var columnW = size * 33.5f;
        // Two columns of 33.5 sizes, the left margin and the gap between them make 69, inside the
        // 70 that the size limit allows.
        var boxW = columnW * 2f + size * 2f;
        var boxH = line * (perColumn + 2.5f);
        var x = (width - boxW) * 0.5f;
        // When the box is taller than the window, its top stays at 8 so the heading remains
        // visible.
        var y = Math.Max(8f, (height - boxH) * 0.5f);
        Raylib.DrawRectangleRounded(new Rectangle(x, y, boxW, boxH), 0.04f, 6, new Raylib_cs.Color(10, 14, 22, 255));
        text.Draw(fonts.Bold, "Controls (the game waits; F1, Esc or the pad's B to go on)", new Vector2(x + size, y + line * 0.4f), size * 1.1f, Raylib_cs.Color.White);
        var keyColour = new Raylib_cs.Color(255, 214, 102, 255);
        var padColour = new Raylib_cs.Color(140, 200, 255, 255);
        for (var i = 0; i < rows.Count; i++)
        {
            // Integer division picks the column and the remainder picks the row: with 8 per
            // column, row 8 starts the right one.
            var cx = x + size + (i / perColumn) * (columnW + size);
            var ly = y + line * (i % perColumn + 1.7f);
            var (keys, pad, action) = rows[i];
            text.Draw(fonts.Bold, keys, new Vector2(cx, ly), size, keyColour);
            text.Draw(fonts.Bold, pad, new Vector2(cx + size * 8f, ly), size, padColour);
            text.Draw(fonts.Regular, action, new Vector2(cx + size * 17.5f, ly), size, Raylib_cs.Color.RayWhite);
        }
    }
}
