using System.Numerics;
using Engine.Core;
using Engine.Inputs;
using Engine.Platform;
using Engine.UI;

namespace Game.Content.Selection;

/// <summary>
/// Widens the level list's view to show every level of the mode where the window has the room (a wide window
/// shows them all), and says how to scroll, in the way of the device in use, only while some are out of view.
/// </summary>
public sealed class LevelListView : Component
{
    public const string TouchHint = "DRAG TO SCROLL";
    public const string DesktopHint = "SCROLL WITH THE WHEEL OR THE ARROWS";

    public RectTransform view = null!;
    public ScrollRect scroller = null!;
    public Text hint = null!;
    /// <summary>The view's width at the reference size, which narrower windows keep.</summary>
    public float minWidth;
    /// <summary>Kept free at each side of the window.</summary>
    public float margin;

    protected override void LateUpdate()
    {
        var content = scroller.Content;
        var wanted = content == null ? minWidth : content.SizeDelta.X;
        var room = Device.ScreenWidth / view.ScaleFactor - 2f * margin;
        var width = Math.Clamp(wanted, minWidth, MathF.Max(minWidth, room));
        if (view.SizeDelta.X != width) view.SizeDelta = new Vector2(width, view.SizeDelta.Y);
        var scrolls = wanted > width + 0.5f;
        if (hint.gameObject.ActiveSelf != scrolls) hint.gameObject.SetActive(scrolls);
        var text = World.Current.Input.DeviceInUse == InputDevice.Touch ? TouchHint : DesktopHint;
        if (!ReferenceEquals(hint.Value, text)) hint.Value = text;
    }
}
