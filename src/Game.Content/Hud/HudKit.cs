using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Ui;

namespace Game.Content.Hud;

/// <summary>The touch controls' own builders: rectangles placed by their centre and round buttons.</summary>
public static class HudKit
{
    /// <summary>A rectangle anchored at one point and centred on <paramref name="centre"/> from it.</summary>
    public static RectTransform Centred(Transform parent, string name, Vector2 anchor, Vector2 centre, Vector2 size)
    {
        var rt = UiKit.Node(parent, name, anchor, centre, size);
        rt.Pivot = UiKit.Center;
        return rt;
    }

    /// <summary>A round button with a label; <typeparamref name="T"/> picks a plain or an input-holding button.</summary>
    public static T Round<T>(Transform parent, string name, string label, Vector2 anchor, Vector2 centre, float diameter, Color tint, float fontSize = 24f)
        where T : Button, new()
    {
        var o = Centred(parent, name, anchor, centre, new Vector2(diameter, diameter)).gameObject;
        var image = o.AddComponent<Image>(i =>
        {
            i.Texture = HudTextures.ButtonDisc;
            i.Color = tint;
        });
        var button = o.AddComponent<T>(b => b.TargetGraphic = image);
        var text = UiKit.Label(o.transform, "Label", label, fontSize, Theme.Text, UiKit.Center, Vector2.Zero, new Vector2(diameter, diameter * 0.5f), TextAnchor.MiddleCenter, true);
        text.RaycastTarget = false;
        return button;
    }
}
