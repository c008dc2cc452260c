using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public static partial class UiBuilder
{
    /// <summary>A themed button with a label; <paramref name="onClick"/> becomes the scene's own (persistent) handler.</summary>
    public static Button Button(Component parent, string name, string label, Action? onClick = null)
    {
        var bg = Image(parent, name, color: Theme.Button);
        var b = bg.gameObject.AddComponent<Button>();
        Label(bg, label);
        if (onClick != null) b.OnClick.AddPersistentListener(onClick);
        return b;
    }

    /// <summary>A button that holds the named input while a finger is on it.</summary>
    public static InputButton InputButton(Component parent, string name, string label, string inputName)
    {
        var bg = Image(parent, name, color: Theme.Button);
        var b = bg.gameObject.AddComponent<InputButton>(x => x.InputName = inputName);
        Label(bg, label);
        return b;
    }

    /// <summary>The text of a button made by <see cref="Button"/>.</summary>
    public static Text? LabelOf(Component button) => button.transform.Find("Label")?.gameObject.GetComponent<Text>();

    private static Text Label(Component parent, string label) =>
        Text(parent, "Label", label, Theme.ButtonTextSize, color: Theme.ButtonText).Do(t => t.Bold = true).Stretch(8f, 4f, 8f, 4f);

    public static Slider Slider(Component parent, string name, float min, float max, float value)
    {
        var track = Image(parent, name, color: Theme.Track);
        track.Rect.SizeDelta = new Vector2(360f, 36f);
        var fill = Image(track, "Fill", color: Theme.Fill);
        fill.RaycastTarget = false;
        fill.Rect.Set(Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var handle = Image(track, "Handle", color: Theme.Handle);
        handle.Rect.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(24f, 52f));
        var s = track.gameObject.AddComponent<Slider>(x =>
        {
            x.FillRect = fill.Rect;
            x.HandleRect = handle.Rect;
            x.TargetGraphic = handle;
        });
        s.MinValue = min;
        s.MaxValue = max;
        s.SetValueWithoutNotify(value);
        return s;
    }

    /// <summary>A check box with a label to its right; the whole row toggles.</summary>
    public static Toggle Toggle(Component parent, string name, string label, bool isOn)
    {
        var row = Image(parent, name, color: Theme.Panel.WithAlpha(0f));
        row.Rect.SizeDelta = new Vector2(360f, 56f);
        var box = Image(row, "Box", color: Theme.Track);
        box.RaycastTarget = false;
        box.Rect.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(48f, 48f));
        var check = Image(box, "Checkmark", color: Theme.Accent).Stretch(9f, 9f, 9f, 9f);
        check.RaycastTarget = false;
        Text(row, "Label", label, Theme.BodySize, TextAnchor.MiddleLeft).Stretch(64f);
        var t = row.gameObject.AddComponent<Toggle>(x => { x.Checkmark = check; x.TargetGraphic = box; });
        t.SetIsOnWithoutNotify(isOn);
        return t;
    }

    /// <summary>A round-looking stick base with a knob; <paramref name="size"/> is the base's side in reference units.</summary>
    public static Joystick Joystick(Component parent, string name, float size = 240f)
    {
        var bg = Image(parent, name, color: Theme.JoystickBase);
        bg.Rect.SizeDelta = new Vector2(size, size);
        var knob = Image(bg, "Knob", color: Theme.JoystickKnob);
        knob.RaycastTarget = false;
        knob.Rect.SizeDelta = new Vector2(size * 0.42f, size * 0.42f);
        return bg.gameObject.AddComponent<Joystick>(j => j.Handle = knob.Rect);
    }

    /// <summary>A scroll view: a clipped viewport filling it and a content rectangle anchored to its top, which a grid or column fills.</summary>
    public static ScrollRect ScrollView(Component parent, string name, bool vertical = true, bool horizontal = false)
    {
        var view = Image(parent, name, color: Theme.Panel);
        view.gameObject.AddComponent<RectMask>();
        var content = Node(view, "Content");
        content.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        return view.gameObject.AddComponent<ScrollRect>(s => { s.Content = content; s.Vertical = vertical; s.Horizontal = horizontal; });
    }
}
