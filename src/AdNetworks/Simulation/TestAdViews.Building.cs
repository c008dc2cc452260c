/*
 * Builds the pieces from which the banner and full-screen views are assembled. NewCanvas makes a
 * root object, Child hangs further objects below it, and Label and AddButton put text and controls
 * on those. Anchors are fractions of the parent from 0 to 1.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;

namespace AdNetworks.Simulation;

public static partial class TestAdViews
{
    /// <summary>A top-level canvas laid out in screen pixels, kept across scene loads.</summary>
    private static GameObject NewCanvas(string name, int sortingOrder)
    {
        var root = new GameObject(World.Current, name);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>(c =>
        {
            c.SortingOrder = sortingOrder;
            // The reference size equals the screen size at creation, so one canvas unit is one
            // pixel; the floor of 1 keeps a zero-sized screen from giving a zero resolution.
            c.ReferenceResolution = new Vector2(Math.Max(1, Device.ScreenWidth), Math.Max(1, Device.ScreenHeight));
        });
        Component.DontDestroyOnLoad(root);
        return root;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var o = new GameObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    /// <summary>
    /// With zero offset and size, the rectangle is exactly the min-to-max share of its parent.
    /// </summary>
    private static void Stretch(RectTransform rect, Vector2 min, Vector2 max) =>
        rect.Set(min, max, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    private static Text Label(GameObject parent, string name, string value, float size, Color color, Vector2 min, Vector2 max)
    {
        var o = Child(parent, name);
        Stretch(o.AddComponent<RectTransform>(), min, max);
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        return text;
    }

    private static GameObject AddButton(GameObject parent, string name, string label, Vector2 anchor, Action clicked)
    {
        var o = Child(parent, name);
        // Both anchors are the same point, so the button keeps its 220 by 80 size on any screen:
        // anchor x 0.92 at width 1920 centres it on 1766.4.
        o.AddComponent<RectTransform>().Set(anchor, anchor, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220f, 80f));
        o.AddComponent<Image>().Color = new Color(0.2f, 0.45f, 0.9f, 1f);
        o.AddComponent<Button>().OnClick.AddListener(clicked);
        Label(o, "Label", label, 32f, Color.White, Vector2.Zero, Vector2.One);
        return o;
    }
}
