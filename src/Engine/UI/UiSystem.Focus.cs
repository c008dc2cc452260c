using System.Numerics;
using Engine.Core;
using Engine.Inputs;

namespace Engine.UI;

/// <summary>
/// A focus moved through the controls with the navigation buttons, for play without a pointer. Only controls a
/// pointer could reach at their centre take it, so a modal card takes the focus from the page beneath; when the
/// card goes, the focus it covered comes back. The highlight shows from the first navigation press (which does
/// nothing else) until the next touch or click.
/// </summary>
public sealed partial class UiSystem
{
    private const int RememberedFocus = 8;

    private readonly List<Candidate> candidates = new();
    private readonly List<Selectable> covered = new(RememberedFocus);
    private Selectable? focused;
    private bool settled;

    // Controls scrolled out of a view stand at its edge; among those, the rows nearer to it come first.
    private static readonly Comparison<Candidate> ReadingOrder = static (a, b) =>
        a.Row != b.Row ? a.Row.CompareTo(b.Row)
        : a.TrueRow != b.TrueRow ? a.TrueRow.CompareTo(b.TrueRow)
        : a.Center.X.CompareTo(b.Center.X);

    /// <summary>The control the navigation buttons act on, or null when the screen offers none.</summary>
    public Selectable? Focused
    {
        get
        {
            Settle();
            return focused;
        }
    }

    /// <summary>Whether the focus highlight is drawn (the player is navigating, not pointing).</summary>
    public bool FocusShown { get; private set; }

    /// <summary>Where the focused control is on screen, in pixels.</summary>
    public Rect FocusRect { get; private set; }

    /// <summary>Moves the focus to a control (or clears it); a control no pointer could reach is refused.</summary>
    public void SetFocus(Selectable? target)
    {
        if (target == null) { focused = null; return; }
        Settle();
        var i = IndexOf(target);
        if (i < 0) return;
        focused = target;
        FocusRect = candidates[i].Rect;
    }

    private void Navigate()
    {
        var input = World.Current.Input;
        var touches = input.RawTouches;
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].Phase == TouchPhase.Began) FocusShown = false;

        settled = false;
        var submit = input.GetButtonDown(NavButtons.Submit);
        var step = input.GetButtonDown(NavButtons.Next) ? 1 : input.GetButtonDown(NavButtons.Previous) ? -1 : 0;
        var dir = input.GetButtonDown(NavButtons.Up) ? Vector2.UnitY
            : input.GetButtonDown(NavButtons.Down) ? -Vector2.UnitY
            : input.GetButtonDown(NavButtons.Left) ? -Vector2.UnitX
            : input.GetButtonDown(NavButtons.Right) ? Vector2.UnitX
            : Vector2.Zero;
        var pressed = submit || step != 0 || dir != Vector2.Zero;
        // Nobody is navigating: the focus is worked out only when asked for.
        if (!pressed && !FocusShown) return;
        Settle();
        if (focused == null || !pressed) return;

        // The first press only shows where the focus is, so nothing is pressed unseen (a store's BUY).
        var wasShown = FocusShown;
        FocusShown = true;
        if (!wasShown) return;
        if (submit) { focused.Submit(); return; }
        if (dir.X != 0f && focused.Adjust((int)dir.X)) return;
        var next = step != 0 ? Stepped(step) : Toward(dir);
        if (next >= 0) Take(next);
    }

    /// <summary>Works out this frame's controls and focus once.</summary>
    private void Settle()
    {
        if (settled) return;
        settled = true;
        Gather();
        KeepFocus();
    }

    /// <summary>Keeps the focus on a reachable control: one a card had covered comes back first, then the screen's first focus.</summary>
    private void KeepFocus()
    {
        if (focused != null)
        {
            var i = IndexOf(focused);
            if (i >= 0) { FocusRect = candidates[i].Rect; return; }
            if (focused.gameObject.ActiveInHierarchy && !covered.Contains(focused))
            {
                if (covered.Count == RememberedFocus) covered.RemoveAt(0);
                covered.Add(focused);
            }
            focused = null;
        }
        for (var c = covered.Count - 1; c >= 0; c--)
        {
            var i = IndexOf(covered[c]);
            if (i < 0) continue;
            covered.RemoveRange(c, covered.Count - c);
            Take(i);
            return;
        }
        if (candidates.Count == 0) return;
        // Of several marked controls the last in reading order wins (the newest open level of a list).
        var first = 0;
        for (var i = 0; i < candidates.Count; i++)
            if (candidates[i].Control.FirstFocus) first = i;
        Take(first);
    }

    private void Take(int index)
    {
        focused = candidates[index].Control;
        FocusRect = candidates[index].Rect;
        BringIntoView(focused, FocusRect);
    }

    /// <summary>The next or previous control in reading order, round the ends.</summary>
    private int Stepped(int step)
    {
        var i = IndexOf(focused!);
        return i < 0 ? -1 : (i + step + candidates.Count) % candidates.Count;
    }

    /// <summary>
    /// The nearest control that way, with the sideways gap between the two controls' sides counting double
    /// (0 where they overlap; the nearer centre breaks a tie); only controls within 45° of the direction count,
    /// so Left on the first card of a row does not climb to a button above it. Gaps, not centres, so Down on a
    /// settings page steps onto a small check box set at the left of its column and from the last slider
    /// reaches the narrower BACK under it.
    /// </summary>
    private int Toward(Vector2 dir)
    {
        var from = FocusRect.Center;
        var best = -1;
        var bestScore = float.MaxValue;
        var bestAcross = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (ReferenceEquals(candidates[i].Control, focused)) continue;
            var d = candidates[i].Center - from;
            var along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            var gap = SideGap(FocusRect, candidates[i].Rect, dir);
            if (gap > along) continue;
            var score = along + 2f * gap;
            var across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            if (score > bestScore || (score == bestScore && across >= bestAcross)) continue;
            bestScore = score;
            bestAcross = across;
            best = i;
        }
        return best;
    }

    /// <summary>How far apart two controls' spans lie across the direction (0 where they overlap).</summary>
    private static float SideGap(Rect a, Rect b, Vector2 dir) => dir.X == 0f
        ? MathF.Max(0f, MathF.Max(a.X, b.X) - MathF.Min(a.XMax, b.XMax))
        : MathF.Max(0f, MathF.Max(a.Y, b.Y) - MathF.Min(a.YMax, b.YMax));

    private int IndexOf(Selectable s)
    {
        for (var i = 0; i < candidates.Count; i++)
            if (ReferenceEquals(candidates[i].Control, s)) return i;
        return -1;
    }

    /// <summary>Every interactable control a pointer at its centre would reach, in reading order.</summary>
    private void Gather()
    {
        candidates.Clear();
        var list = BuildDrawList();
        var rowHeight = 24f;
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (!item.Navigable || !item.Hits || !item.Graphic.RaycastTarget) continue;
            var s = OwnSelectable(item.Graphic.gameObject);
            if (s == null || !s.Interactable || !s.isActiveAndEnabled || IndexOf(s) >= 0) continue;
            if (!TopAt(list, i, s)) continue;
            rowHeight = 24f * item.Canvas.ScaleFactor;
            // A control scrolled out of its view is navigated to where the view shows nearest to it, so the next
            // one along is the next row of the view, not whatever lies past the view's edge (its page's BACK).
            var center = Vector2.Clamp(item.ScreenRect.Center, item.Clip.Min, item.Clip.Max);
            candidates.Add(new Candidate(s, item.ScreenRect, center, 0));
        }
        for (var i = 0; i < candidates.Count; i++)
            candidates[i] = candidates[i] with
            {
                Row = (int)MathF.Floor(-candidates[i].Center.Y / rowHeight),
                TrueRow = (int)MathF.Floor(-candidates[i].Rect.Center.Y / rowHeight),
            };
        candidates.Sort(ReadingOrder);
    }

    private static Selectable? OwnSelectable(GameObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Selectable s) return s;
        return null;
    }

    /// <summary>
    /// Whether nothing drawn above item <paramref name="index"/> takes a touch at its centre for another control. A
    /// control scrolled out of its view is tested where the view shows nearest to it, past its neighbours in the
    /// view, so the focus can reach it and scroll it in.
    /// </summary>
    private static bool TopAt(IReadOnlyList<UiDrawItem> list, int index, Selectable owner)
    {
        var item = list[index];
        var clip = item.Clip;
        var point = item.ScreenRect.Center;
        var scrolledOut = !clip.Contains(point);
        if (scrolledOut) point = Vector2.Clamp(point, clip.Min, clip.Max);
        for (var j = list.Count - 1; j > index; j--)
        {
            var above = list[j];
            if (!above.Hits || !above.Graphic.RaycastTarget || !above.ScreenRect.Contains(point) || !above.Clip.Contains(point)) continue;
            if (scrolledOut && above.Clip == clip) continue;
            if (!IsPartOf(above.Graphic.transform, owner.transform)) return false;
        }
        return true;
    }

    /// <summary>A label or picture on the control itself passes the touch to it.</summary>
    private static bool IsPartOf(Transform? t, Transform owner)
    {
        for (; t != null; t = t.Parent)
            if (ReferenceEquals(t, owner)) return true;
        return false;
    }

    /// <summary>Scrolls a focused control in a scroll view fully into its viewport.</summary>
    private static void BringIntoView(Selectable s, Rect r)
    {
        for (var t = s.transform.Parent; t != null; t = t.Parent)
        {
            var view = t.gameObject.GetComponent<ScrollRect>();
            if (view == null || !view.isActiveAndEnabled) continue;
            var v = view.ClipRect;
            var dx = r.X < v.X ? v.X - r.X : r.XMax > v.XMax ? v.XMax - r.XMax : 0f;
            var dy = r.Y < v.Y ? v.Y - r.Y : r.YMax > v.YMax ? v.YMax - r.YMax : 0f;
            if (dx != 0f || dy != 0f) view.ScrollBy(new Vector2(dx, dy));
            return;
        }
    }

    private readonly record struct Candidate(Selectable Control, Rect Rect, Vector2 Center, int Row, int TrueRow = 0);
}
