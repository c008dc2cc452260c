using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Short recipes for screens: each call makes a themed control under a parent (any UI component)
/// and returns it, ready to be placed with <see cref="UiLayout"/>:
/// <c>UiBuilder.Button(panel, "Play", "PLAY", PlayBtn).Place(Anchors.BottomCenter, new(0, 60), new(300, 90))</c>.
/// </summary>
public static partial class UiBuilder
{
    public static UiTheme Theme { get; set; } = new();

    public static readonly Vector2 ButtonSize = new(280f, 80f);

    /// <summary>A top-level canvas over the whole screen at the reference resolution 1280x720.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, RenderMode mode = RenderMode.ScreenSpaceOverlay)
    {
        var o = new GameObject(World.Current, name);
        o.AddComponent<RectTransform>();
        return o.AddComponent<Canvas>(c => { c.SortingOrder = sortingOrder; c.RenderMode = mode; });
    }

    /// <summary>An empty rectangle under <paramref name="parent"/>, filling it.</summary>
    public static RectTransform Node(Component parent, string name)
    {
        var o = new GameObject(parent.gameObject.World, name);
        o.Transform.SetParent(parent.transform, false);
        return o.AddComponent<RectTransform>().Stretch();
    }

    /// <summary>A block of the theme's panel colour filling the parent.</summary>
    public static Image Panel(Component parent, string name, Color? color = null) =>
        Add<Image>(parent, name, i => i.Color = color ?? Theme.Panel).Stretch();

    public static Text Text(Component parent, string name, string value, float? fontSize = null, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null) =>
        Add<Text>(parent, name, t =>
        {
            t.Value = value;
            t.FontSize = fontSize ?? Theme.BodySize;
            t.Alignment = alignment;
            t.Color = color ?? Theme.Text;
        });

    public static Text Title(Component parent, string name, string value) =>
        Text(parent, name, value, Theme.TitleSize, color: Theme.Accent).Do(t => t.Bold = true);

    public static Image Image(Component parent, string name, Texture2D? texture = null, Color? color = null) =>
        Add<Image>(parent, name, i => { i.Texture = texture; i.Color = color ?? Color.White; });

    public static RawImage RawImage(Component parent, string name, Texture2D? texture = null) =>
        Add<RawImage>(parent, name, i => i.Texture = texture);

    /// <summary>A bar filled from the left in proportion to <paramref name="amount"/> over a dark track (health, loading).</summary>
    public static Image Bar(Component parent, string name, float amount, Color? fill = null)
    {
        var track = Image(parent, name, color: Theme.Track);
        track.RaycastTarget = false;
        var bar = Image(track, "Fill", color: fill ?? Theme.Fill).Stretch();
        bar.RaycastTarget = false;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = amount;
        return bar;
    }

    /// <summary>Runs a setting on a control inside an expression.</summary>
    public static T Do<T>(this T c, Action<T> set) where T : Component
    {
        set(c);
        return c;
    }

    private static T Add<T>(Component parent, string name, Action<T>? init = null) where T : Component, new()
    {
        var rect = Node(parent, name);
        // A new control starts at its own size in the parent's centre, not stretched.
        rect.Set(Anchors.Center, Anchors.Center, Anchors.Center, Vector2.Zero, ButtonSize);
        return rect.gameObject.AddComponent(init);
    }
}
