using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Content.Ui;
using Game.Settings;
using static Game.Content.Ui.UiKit;

namespace Game.Content.Menu;

public static partial class MenuScene
{
    private const float RowHeight = 52f, CompactRowHeight = 65f;
    private const float PageWidth = 820f, MostPageHeight = 700f;
    private const float PageTop = 98f, PageBottom = 82f, NoteHeight = 120f;

    /// <summary>A page of rows: its card grows with its rows up to what a 720-unit screen holds, and scrolls past that.</summary>
    internal static GameObject RowsPage(Transform settings, SettingPage page, SettingOption[] rows)
    {
        var screen = Fill(settings, page.Id + "SettingScreen").gameObject;
        var note = page.Note != null ? NoteHeight : 0f;
        var view = MathF.Min(rows.Length * RowHeight, MostPageHeight - PageTop - PageBottom - note);
        var height = PageTop + view + note + PageBottom;
        var card = Modal(screen, new Vector2(PageWidth, height), page.Title, Theme.Primary);
        var p = screen.AddComponent<SettingRowsPanel>(x => x.Page = page);
        Rows(card, p, rows, new Vector2(0f, height * 0.5f - PageTop - view * 0.5f), new Vector2(PageWidth - 40f, view), compact: false);
        if (page.Note != null)
            p.note = Label(card, "Note", "", Theme.Small - 2f, Theme.Muted, Bottom, new Vector2(0f, PageBottom), new Vector2(PageWidth - 100f, NoteHeight), TextAnchor.MiddleCenter);
        Button(card, "Back", "BACK", Bottom, new Vector2(0f, 20f), new Vector2(260f, 56f), Theme.Secondary, () => screen.SetActive(false));
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Lays rows out one under the other in a view of the given centre and size; rows past its foot scroll (wheel,
    /// drag, or the focus moving onto them). Compact rows put the caption over the control, for a narrow column.
    /// </summary>
    private static void Rows(Transform card, SettingRowsPanel panel, SettingOption[] rows, Vector2 centre, Vector2 size, bool compact)
    {
        var view = Panel(card, "Rows", Theme.Card, Center, centre, size);
        view.gameObject.AddComponent<RectMask>();
        var scroller = view.gameObject.AddComponent<ScrollRect>();
        var rowHeight = compact ? CompactRowHeight : RowHeight;
        var content = Node(view.transform, "Content", Top, Vector2.Zero, new Vector2(size.X, rows.Length * rowHeight));
        scroller.Content = content;
        foreach (var o in rows)
        {
            var row = Node(content.transform, o.Key + "Row", Top, Vector2.Zero, new Vector2(size.X, rowHeight)).transform;
            panel.Bind(compact ? CompactRow(row, o, size.X) : WideRow(row, o));
        }
        content.Column(rowHeight, 0f);
        // Beside the view, outside its clip: a list longer than the view shows how much lies past it.
        var track = Panel(card, "RowsBar", Theme.Track, Center, centre + new Vector2(size.X * 0.5f + 8f, 0f), new Vector2(6f, size.Y));
        track.RaycastTarget = false;
        var handle = Panel(track.transform, "Handle", Theme.Muted, Center, Vector2.Zero, Vector2.Zero);
        handle.RaycastTarget = false;
        track.gameObject.AddComponent<ScrollBar>(b => { b.Target = scroller; b.Handle = handle.Rect; b.Track = track; });
    }

    /// <summary>Caption on the left, the control to its right, a slider's value beyond it.</summary>
    private static SettingControl WideRow(Transform row, SettingOption o)
    {
        Label(row, "Caption", o.Label, Theme.Body, Theme.Text, Center, new Vector2(-230f, 0f), new Vector2(300f, 40f), TextAnchor.MiddleLeft, true);
        switch (o.Kind)
        {
            case SettingKind.Toggle:
                return new SettingControl(o, Toggle(row, o.Key, Center, new Vector2(-26f, 0f), 40f), null);
            case SettingKind.Choice:
                var button = Button(row, o.Key, "", Center, new Vector2(110f, 0f), new Vector2(300f, 44f), Theme.Secondary, null, Theme.Body);
                return new SettingControl(o, button, LabelOf(button));
            default:
                var slider = OptionSlider(row, o, new Vector2(80f, 0f), new Vector2(260f, 20f));
                var value = Label(row, "Value", "", Theme.Body, Theme.Muted, Center, new Vector2(315f, 0f), new Vector2(150f, 40f), TextAnchor.MiddleLeft);
                return new SettingControl(o, slider, value);
        }
    }

    /// <summary>A slider's caption and value over its bar; a toggle or a choice on the caption's line.</summary>
    private static SettingControl CompactRow(Transform row, SettingOption o, float width)
    {
        var captionWidth = width - o.Kind switch { SettingKind.Slider => 90f, SettingKind.Toggle => 70f, _ => 130f };
        Label(row, "Caption", o.Label, Theme.Small - 4f, Theme.Text, Left, new Vector2(0f, o.Kind == SettingKind.Slider ? 14f : 0f), new Vector2(captionWidth, 28f), TextAnchor.MiddleLeft, true);
        switch (o.Kind)
        {
            case SettingKind.Toggle:
                return new SettingControl(o, Toggle(row, o.Key, Right, new Vector2(-20f, 0f), 40f), null);
            case SettingKind.Choice:
                var button = Button(row, o.Key, "", Right, Vector2.Zero, new Vector2(124f, 44f), Theme.Secondary, null, Theme.Small);
                return new SettingControl(o, button, LabelOf(button));
            default:
                var value = Label(row, "Value", "", Theme.Small - 4f, Theme.Muted, Right, new Vector2(0f, 14f), new Vector2(80f, 28f), TextAnchor.MiddleRight);
                var slider = OptionSlider(row, o, new Vector2(0f, -14f), new Vector2(width - 20f, 18f));
                return new SettingControl(o, slider, value);
        }
    }

    private static Slider OptionSlider(Transform row, SettingOption o, Vector2 pos, Vector2 size)
    {
        var slider = o.Steps is { } steps
            ? Slider(row, o.Key, Center, pos, size, Theme.Primary, 0f, steps.Length - 1)
            : Slider(row, o.Key, Center, pos, size, Theme.Primary, o.Min, o.Max);
        slider.WholeNumbers = o.Steps != null || o.WholeNumbers;
        return slider;
    }
}
