using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Game.Flow;

namespace Game.Content.Hud;

/// <summary>
/// Fits the level HUD to the window: the canvas scales to the tighter of the window's width and height, so the
/// layout made for 1280×720 never leaves a wider or taller screen, and the player's HUD size is cut to the
/// largest that the layout in use still fits (the touch layout needs more room than the desktop one).
/// </summary>
public sealed class HudFit : Component
{
    public static readonly Vector2 Reference = DesktopSettings.HudReference;

    public Canvas canvas = null!;
    public HudSwitch? layout;

    private float shownScale = -1f;
    private int shownWidth, shownHeight;

    protected override void Awake() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var w = Device.ScreenWidth;
        var h = Device.ScreenHeight;
        var scale = DesktopSettings.HudScaleInEffect(w, h, layout == null || layout.TouchShown);
        if (scale == shownScale && w == shownWidth && h == shownHeight) return;
        shownScale = scale;
        shownWidth = w;
        shownHeight = h;
        canvas.ReferenceResolution = Reference / scale;
        // Matching the tighter side puts the whole reference area on screen.
        canvas.MatchWidthOrHeight = w / Reference.X < h / Reference.Y ? 0f : 1f;
    }
}
