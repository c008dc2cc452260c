using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public sealed partial class UiSystem
{
    private readonly List<UiDrawItem> drawList = new();

    /// <summary>
    /// Every visible graphic in drawing order: canvases bottom first, and within a canvas parents
    /// before children and earlier siblings before later ones. Rebuilt on each call into the same
    /// list, so the renderer can call it every frame without allocating.
    /// </summary>
    public IReadOnlyList<UiDrawItem> BuildDrawList()
    {
        drawList.Clear();
        SortCanvases();
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled || !c.IsRoot) continue;
            Collect(c.transform, c, Canvas.ScreenRect, Rect.Unbounded, c.ScaleFactor, 0f, new GroupState(1f, true, true), true);
        }
        return drawList;
    }

    private void Collect(Transform t, Canvas canvas, Rect parentRect, Rect clip, float scale, float angle, GroupState group, bool isCanvas)
    {
        var obj = t.gameObject;
        if (!obj.ActiveInHierarchy) return;
        var rect = parentRect;
        if (!isCanvas)
        {
            var rt = obj.GetComponent<RectTransform>();
            if (rt != null) rect = rt.Resolve(parentRect, scale);
            if (t.LocalRotation != Quaternion.Identity) angle += t.LocalEulerAngles.Z;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup cg && cg.isActiveAndEnabled)
                group = cg.IgnoreParentGroups
                    ? new GroupState(cg.Alpha, cg.BlocksRaycasts, cg.Navigable)
                    : new GroupState(group.Alpha * cg.Alpha, group.Hits && cg.BlocksRaycasts, group.Navigable && cg.Navigable);
        // A group faded out completely draws nothing.
        if (group.Alpha <= 0f && !group.Hits) return;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.isActiveAndEnabled) drawList.Add(new UiDrawItem(g, canvas, rect, clip, angle, group.Alpha, group.Hits, group.Navigable));
        for (var i = 0; i < components.Count; i++)
            if (components[i] is RectMask m && m.isActiveAndEnabled) clip = clip.Intersect(rect);
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), canvas, rect, clip, scale, angle, group, false);
    }

    /// <summary>
    /// The highest place at the left edge, <paramref name="margin"/> in, where a box of <paramref name="size"/>
    /// covers no drawn card, control or text (a backdrop of a third of the screen or more aside), as a screen
    /// rectangle like <see cref="UiDrawItem.ScreenRect"/>; the top corner when the left edge has no such room.
    /// </summary>
    public Rect FreeSpotAtLeft(Vector2 size, float screenWidth, float screenHeight, float margin)
    {
        var list = BuildDrawList();
        var backdrop = screenWidth * screenHeight / 3f;
        var corner = new Rect(margin, screenHeight - margin - size.Y, size.X, size.Y);
        var box = corner;
        for (var moved = true; moved;)
        {
            moved = false;
            for (var i = 0; i < list.Count; i++)
            {
                var item = list[i];
                var r = item.ScreenRect.Intersect(item.Clip);
                if (item.Alpha <= 0f || item.Graphic.DrawColor.A <= 0f || r.Width * r.Height >= backdrop) continue;
                // A margin's clearance under the box too, so it never sits flush on a card.
                if (r.X >= box.XMax || box.X >= r.XMax || r.Y >= box.YMax || box.Y - margin >= r.YMax) continue;
                // Screen rectangles run upwards: step down under it.
                box = box with { Y = r.Y - margin - size.Y };
                moved = true;
                break;
            }
            if (box.Y < margin) return corner;
        }
        return box;
    }

    /// <summary>The top-most graphic that takes touches at this screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        var list = BuildDrawList();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var item = list[i];
            if (item.Hits && item.Graphic.RaycastTarget && item.ScreenRect.Contains(screenPoint) && item.Clip.Contains(screenPoint)) return item.Graphic;
        }
        return null;
    }

    /// <summary>Whether a touch at this point lands on the UI (a look control ignores such touches).</summary>
    public bool IsOverUi(Vector2 screenPoint) => Raycast(screenPoint) != null;

    private readonly record struct GroupState(float Alpha, bool Hits, bool Navigable);
}
