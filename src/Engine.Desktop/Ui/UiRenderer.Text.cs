/*
 * Draws text graphics from cached line layouts. DrawText asks Layout for the lines and widths,
 * which are rebuilt only when the text, width, size or style changes, then places each line by the
 * anchor. Sizes and widths are in screen pixels after the canvas scale, so a scale change also
 * causes a new layout.
 */
using System.Numerics;
using Engine.UI;
using Raylib_cs;
using Rect = Engine.UI.Rect;

namespace Engine.Desktop.Ui;

internal sealed partial class UiRenderer
{
    private const float LineSpacing = 1.15f;

    private void DrawText(Text t, Rect rect, float scale, float alpha)
    {
        if (string.IsNullOrEmpty(t.Value)) return;
        var colour = Colour(t, alpha);
        if (colour.A == 0) return;
        var size = MathF.Max(1f, t.FontSize * scale);
        var font = t.Bold ? fonts.Bold : fonts.Regular;
        var layout = Layout(t, font, rect.Width, size);
        Use(font.Texture.Id);
        var lineH = size * LineSpacing;
        // The last line adds only its own size, without the gap below: three lines at size 20 make
        // 2 * 23 + 20 = 66.
        var blockH = lineH * (layout.Lines.Count - 1) + size;
        var (h, v) = Split(t.Alignment);
        // Engine rectangles run from the bottom; Raylib text is placed by its top-left corner.
        var top = height - rect.YMax;
        var y = v switch { 0 => top, 1 => top + (rect.Height - blockH) * 0.5f, _ => top + rect.Height - blockH };
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var w = layout.LineWidths[i];
            var x = h switch { 0 => rect.X, 1 => rect.X + (rect.Width - w) * 0.5f, _ => rect.XMax - w };
            text.Draw(font, layout.Lines[i], new Vector2(MathF.Round(x), MathF.Round(y + i * lineH)), size, colour);
        }
    }

    /// <summary>Horizontal (0 left, 1 centre, 2 right) and vertical (0 top, 1 middle, 2 bottom) parts of an anchor.</summary>
    private static (int h, int v) Split(TextAnchor a) => ((int)a % 3, (int)a / 3);

    private TextLayout Layout(Text t, Font font, float width, float size)
    {
        if (!layouts.TryGetValue(t, out var layout))
        {
            // Dropping all layouts costs one rebuild for each text still drawn, and lets go of
            // texts no longer in use.
            if (layouts.Count > 2048) layouts.Clear();
            layout = new TextLayout();
            layouts[t] = layout;
        }
        if (layout.Matches(t.Value, width, size, t.Bold, t.Wrap)) return layout;
        layout.Source = t.Value;
        layout.Width = width;
        layout.Size = size;
        layout.Bold = t.Bold;
        layout.Wrap = t.Wrap;
        layout.Lines.Clear();
        layout.LineWidths.Clear();
        // An empty paragraph still adds a line, so blank lines keep their height.
        foreach (var paragraph in t.Value.Split('\n'))
        {
            if (!t.Wrap) { AddLine(layout, font, paragraph, size); continue; }
            Wrap(layout, font, paragraph, width, size);
        }
        return layout;
    }

    private void Wrap(TextLayout layout, Font font, string paragraph, float width, float size)
    {
        var words = paragraph.Split(' ');
        var line = "";
        foreach (var word in words)
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            // A word wider than the limit is never split; it stands alone on its line and
            // overflows.
            if (line.Length > 0 && text.Measure(font, candidate, size).X > width)
            {
                AddLine(layout, font, line, size);
                line = word;
            }
            else line = candidate;
        }
        AddLine(layout, font, line, size);
    }

    private void AddLine(TextLayout layout, Font font, string line, float size)
    {
        // The layout keeps this string instance, so TextCache finds its bytes again on later
        // frames.
        layout.Lines.Add(line);
        layout.LineWidths.Add(text.Measure(font, line, size).X);
    }
}
