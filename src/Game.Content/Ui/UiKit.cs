/*
 * Assembles screen controls in code as GameObjects, with no state kept between calls. A control
 * starts from Node, which pins a rectangle of fixed size to one point, or from Fill, which makes
 * it follow its parent; graphics and behaviour are then added to that same object. Compound
 * controls hang further nodes under it, and Meter and Modal build on the simpler methods. Callers
 * keep the returned component and drive it from there.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// Builds the screens' controls in reference units (1280×720). A control is placed by one anchor point that
/// is also its pivot, so (1, 1) with (−20, −20) sits 20 units in from the top-right corner.
/// </summary>
public static class UiKit
{
    /// <summary>
    /// Y grows upwards, so 1 is the top edge; offsets from Top or Right anchors are therefore
    /// negative to move inwards.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>
    /// Makes a root object without a parent. Canvas, Fill and Node set the same layer number, so
    /// change all three together.
    /// </summary>
    public static Canvas Canvas(string name, int sortingOrder)
    {
        var go = new GameObject(name) { Layer = 5 };
        Stretch(go);
        return go.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
    }

    /// <summary>A rectangle filling its parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var go = new GameObject(name, parent) { Layer = 5 };
        return Stretch(go);
    }

    /// <summary>
    /// The one anchor is passed as minimum, maximum and pivot. With minimum and maximum equal, size
    /// is absolute and does not follow the parent: anchor (1, 1), pos (−20, −20) and size (100, 50)
    /// span 20 to 120 units in from the right and 20 to 70 down from the top.
    /// </summary>
    public static RectTransform Node(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name, parent) { Layer = 5 };
        var rt = go.AddComponent<RectTransform>();
        rt.Set(anchor, anchor, anchor, pos, size);
        return rt;
    }

    /// <summary>
    /// Leaves RaycastTarget at the component's own default; set it on the returned image where
    /// touches matter.
    /// </summary>
    public static Image Panel(Transform parent, string name, Color color, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var rt = Node(parent, name, anchor, pos, size);
        return rt.gameObject.AddComponent<Image>(i => i.Color = color);
    }

    /// <summary>A full-parent image; with <paramref name="blocks"/> it also swallows touches meant for what is behind it.</summary>
    public static Image Cover(Transform parent, string name, Color color, bool blocks = true)
    {
        var rt = Fill(parent, name);
        return rt.gameObject.AddComponent<Image>(i => { i.Color = color; i.RaycastTarget = blocks; });
    }

    /// <summary>
    /// The anchor places the box and align places the text within it, so a value that should grow
    /// leftwards needs both on the right, as in CashBadge.
    /// </summary>
    public static Text Label(Transform parent, string name, string value, float fontSize, Color color,
        Vector2 anchor, Vector2 pos, Vector2 size, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false)
    {
        var rt = Node(parent, name, anchor, pos, size);
        return rt.gameObject.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Color = color;
            t.Alignment = align;
            t.Bold = bold;
        });
    }

    /// <summary>A filled button with a centred label (child "Label"); <paramref name="onClick"/> is the scene's own handler.</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 pos, Vector2 size,
        Color color, Action? onClick, float fontSize = Theme.ButtonText, bool darkLabel = false)
    {
        var rt = Node(parent, name, anchor, pos, size);
        rt.gameObject.AddComponent<Image>(i => i.Color = color);
        var button = rt.gameObject.AddComponent<Button>();
        // A null handler still gives a working button, to which the caller can add a listener
        // later.
        if (onClick != null) button.OnClick.AddPersistentListener(onClick);
        // LabelOf finds this child by its name, so rename it in both places.
        var text = Label(rt.transform, "Label", label, fontSize, darkLabel ? Theme.Backdrop : Theme.Text, Center, Vector2.Zero, size, TextAnchor.MiddleCenter, true);
        // The label is as large as the button and would take its touches, so they are left to the
        // button's own image.
        text.RaycastTarget = false;
        return button;
    }

    /// <summary>
    /// Works on buttons made by Button above; the ! marks check nothing at run time, so the child
    /// and its Text must exist.
    /// </summary>
    public static Text LabelOf(Button button) => button.transform.Find("Label")!.gameObject.GetComponent<Text>()!;

    /// <summary>A horizontal slider: dark track, coloured fill, round-ish handle.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color fill, float min, float max)
    {
        var rt = Node(parent, name, anchor, pos, size);
        rt.gameObject.AddComponent<Image>(i => i.Color = Theme.Track);
        var fillRt = Fill(rt.transform, "Fill");
        fillRt.gameObject.AddComponent<Image>(i => { i.Color = fill; i.RaycastTarget = false; });
        // The handle is a square 8 units taller than the track: a height of 20 gives 28, standing
        // out 4 above and 4 below.
        var handle = Node(rt.transform, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(size.Y + 8f, size.Y + 8f));
        // Node made the left edge the pivot. Centring it puts the handle's middle on its point, so
        // 28 units span −14 to 14 instead of 0 to 28.
        handle.Pivot = Center;
        handle.gameObject.AddComponent<Image>(i => { i.Color = Theme.Text; i.RaycastTarget = false; });
        // Touches land on the track image of this same object, since fill and handle ignore them.
        return rt.gameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fillRt;
            s.HandleRect = handle;
            s.MinValue = min;
            s.MaxValue = max;
        });
    }

    /// <summary>A read-only bar that shows a value (the store's gun values).</summary>
    public static Slider Meter(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color fill, float max)
    {
        var s = Slider(parent, name, anchor, pos, size, fill, 0f, max);
        s.Interactable = false;
        // Hidden rather than removed, so the slider's HandleRect still refers to a real object.
        s.HandleRect!.gameObject.SetActive(false);
        // White in each state leaves the fill its own colour; otherwise a bar that is not
        // interactable could be tinted.
        s.Colors = new ColorBlock(Color.White, Color.White, Color.White);
        return s;
    }

    /// <summary>A square check box with a checkmark, and its caption to the left.</summary>
    public static Toggle Toggle(Transform parent, string name, Vector2 anchor, Vector2 pos, float side)
    {
        var rt = Node(parent, name, anchor, pos, new Vector2(side, side));
        rt.gameObject.AddComponent<Image>(i => i.Color = Theme.Track);
        // Leaves 8 units clear on each side: a 40-unit box gets a 24-unit mark, so side must be
        // above 16.
        var mark = Node(rt.transform, "Checkmark", Center, Vector2.Zero, new Vector2(side - 16f, side - 16f));
        var markImage = mark.gameObject.AddComponent<Image>(i => { i.Color = Theme.Primary; i.RaycastTarget = false; });
        return rt.gameObject.AddComponent<Toggle>(t =>
        {
            t.Checkmark = markImage;
            // Starts unticked without raising the change event; a screen showing a stored setting
            // applies it afterwards.
            t.SetIsOnWithoutNotify(false);
        });
    }

    /// <summary>A horizontal bar that fills left to right; the loading screens drive its fill.</summary>
    public static Image ProgressBar(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color fill)
    {
        // Returns the fill, not the track. Its rectangle covers the whole track and FillAmount, 0
        // to 1, decides how much is drawn: 0.25 of a 400-unit bar shows 100.
        var track = Panel(parent, name, Theme.Track, anchor, pos, size);
        var bar = Fill(track.transform, "Fill");
        return bar.gameObject.AddComponent<Image>(i =>
        {
            i.Color = fill;
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Horizontal;
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });
    }

    /// <summary>The cash readout: a gold coin and the amount; returns the amount text.</summary>
    public static Text CashBadge(Transform parent, Vector2 anchor, Vector2 pos)
    {
        var badge = Panel(parent, "Cash", Theme.Card, anchor, pos, new Vector2(230f, 60f)).transform;
        Panel(badge, "Coin", Theme.Gold, Left, new Vector2(14f, 0f), new Vector2(32f, 32f));
        // Same anchor, offset and size as the coin, so the sign sits on it; move the two together.
        Label(badge, "CoinMark", "$", Theme.Small, Theme.Backdrop, Left, new Vector2(14f, 0f), new Vector2(32f, 32f), TextAnchor.MiddleCenter, true);
        // Spans 54 to 214 of the 230 units, 8 clear of the coin, which ends at 46.
        return Label(badge, "Amount", "0", Theme.ButtonText, Theme.Gold, Right, new Vector2(-16f, 0f), new Vector2(160f, 50f), TextAnchor.MiddleRight, true);
    }

    /// <summary>A dimmed full-screen layer with a centred card; returns the card.</summary>
    public static Transform Modal(GameObject overlay, Vector2 cardSize, string heading, Color headingColor)
    {
        // Made before the card so that it lies behind it, and blocking by default, so touches
        // beside the card do not reach the screen below.
        Cover(overlay.transform, "Shade", Theme.Shade);
        var card = Panel(overlay.transform, "Card", Theme.Card, Center, Vector2.Zero, cardSize).transform;
        Panel(card, "Accent", headingColor, Top, Vector2.Zero, new Vector2(cardSize.X, 6f));
        // Takes up 22 to 78 units below the card's top, so a caller's own content should start
        // lower than that.
        Label(card, "Heading", heading, Theme.Heading, headingColor, Top, new Vector2(0f, -22f), new Vector2(cardSize.X - 40f, 56f), TextAnchor.MiddleCenter, true);
        return card;
    }

    /// <summary>
    /// With anchors on opposite corners, size is counted relative to the parent, so zero means
    /// exactly as large. It adds the RectTransform itself, so pass a newly made object.
    /// </summary>
    private static RectTransform Stretch(GameObject go)
    {
        var rt = go.AddComponent<RectTransform>();
        rt.Set(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);
        return rt;
    }
}
