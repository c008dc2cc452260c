using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Game.Flow;
using Velkano;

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
    private float shownKept;

    protected override void Awake() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var w = Device.ScreenWidth;
        var h = Math.Max(1, Device.ScreenHeight);
        // The layers with the controls keep out of the level's banner strip, so the layout fits in what is left.
        var (bottom, top) = AdSpace.BannerStrip(AdsHook.GameplayScene);
        var kept = bottom + top;
        var room = MathF.Max(1f, h - kept);
        var scale = DesktopSettings.HudScaleInEffect(w, (int)room, layout == null || layout.TouchShown);
        if (scale == shownScale && w == shownWidth && h == shownHeight && kept == shownKept) return;
        shownScale = scale;
        shownWidth = w;
        shownHeight = h;
        shownKept = kept;
        // Matching the tighter side puts the whole reference area in the room; matched by height, the reference's
        // height stands for the room, not the window.
        canvas.ReferenceResolution = new Vector2(Reference.X, Reference.Y * h / room) / scale;
        canvas.MatchWidthOrHeight = w / Reference.X < room / Reference.Y ? 0f : 1f;
    }
}
