using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace Velkano;

/// <summary>
/// Makes a screen-filling layer keep out of the banner strip of its ad scene row (<see cref="AdSpace"/>): its
/// rectangle stops short of the kept edge, so everything laid out in it moves clear.
/// </summary>
public sealed class AdSafeArea : Component
{
    public int sceneId;

    private RectTransform? rect;
    private (int, int, float, float, float) laidOutFor = (-1, -1, 0f, 0f, 0f);

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        LateUpdate();
    }

    protected override void OnEnable() => laidOutFor = (-1, -1, 0f, 0f, 0f);

    protected override void LateUpdate()
    {
        if (rect == null) return;
        var (bottom, top) = AdSpace.BannerStrip(sceneId);
        var now = (Device.ScreenWidth, Device.ScreenHeight, bottom, top, rect.ScaleFactor);
        if (now == laidOutFor) return;
        laidOutFor = now;
        var scale = MathF.Max(1e-3f, now.Item5);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(0f, (bottom - top) * 0.5f / scale);
        rect.SizeDelta = new Vector2(0f, -(bottom + top) / scale);
    }
}
