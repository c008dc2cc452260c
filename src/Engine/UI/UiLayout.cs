using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Placement helpers that chain on any UI component and return it.</summary>
public static class UiLayout
{
    /// <summary>
    /// Anchors the object at a point of its parent, with the pivot at the same point, so
    /// <paramref name="offset"/> is measured inward from that corner or edge.
    /// </summary>
    public static T Place<T>(this T c, Vector2 anchor, Vector2 offset, Vector2 size) where T : Component
    {
        Rect(c).Set(anchor, anchor, anchor, offset, size);
        return c;
    }

    /// <summary>Fills the parent, less a margin on each side (left, bottom, right, top).</summary>
    public static T Stretch<T>(this T c, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f) where T : Component
    {
        var r = Rect(c);
        r.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f), new Vector2(-(left + right), -(bottom + top)));
        return c;
    }

    /// <summary>Spans a fraction of the parent: <paramref name="min"/> and <paramref name="max"/> are anchor corners.</summary>
    public static T Span<T>(this T c, Vector2 min, Vector2 max) where T : Component
    {
        Rect(c).Set(min, max, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        return c;
    }

    /// <summary>
    /// Lays the object's active children out in rows from the top-left, <paramref name="columns"/>
    /// per row, and sizes the object to hold them (a scroll view's content).
    /// </summary>
    public static T Grid<T>(this T c, Vector2 cell, Vector2 spacing, int columns, float padding = 0f) where T : Component
    {
        columns = Math.Max(1, columns);
        var t = c.transform;
        var n = 0;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.ActiveSelf) continue;
            var col = n % columns;
            var row = n / columns;
            var pos = new Vector2(padding + col * (cell.X + spacing.X), -padding - row * (cell.Y + spacing.Y));
            RectOf(child).Set(Anchors.TopLeft, Anchors.TopLeft, Anchors.TopLeft, pos, cell);
            n++;
        }
        var rows = (n + columns - 1) / columns;
        var r = Rect(c);
        var usedCols = Math.Min(n, columns);
        r.SizeDelta = new Vector2(
            r.AnchorMin.X == r.AnchorMax.X ? padding * 2f + usedCols * cell.X + Math.Max(0, usedCols - 1) * spacing.X : r.SizeDelta.X,
            padding * 2f + rows * cell.Y + Math.Max(0, rows - 1) * spacing.Y);
        return c;
    }

    /// <summary>Stacks the active children top to bottom, each <paramref name="height"/> tall and as wide as the parent.</summary>
    public static T Column<T>(this T c, float height, float spacing, float padding = 0f) where T : Component
    {
        var t = c.transform;
        var y = -padding;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.ActiveSelf) continue;
            RectOf(child).Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(-padding * 2f, height));
            y -= height + spacing;
        }
        return c;
    }

    /// <summary>Sets children side by side from the left, each <paramref name="width"/> wide and as tall as the parent.</summary>
    public static T Row<T>(this T c, float width, float spacing, float padding = 0f) where T : Component
    {
        var t = c.transform;
        var x = padding;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.ActiveSelf) continue;
            RectOf(child).Set(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(width, -padding * 2f));
            x += width + spacing;
        }
        return c;
    }

    private static RectTransform Rect(Component c) => c as RectTransform ?? RectOf(c.gameObject);

    private static RectTransform RectOf(GameObject o) => o.GetComponent<RectTransform>() ?? o.AddComponent<RectTransform>();
}
