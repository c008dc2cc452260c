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
    public static readonly Vector2 Reference = new(1280f, 720f);

    /// <summary>The least room, in reference units, each layout needs with nothing overlapping.</summary>
    public static readonly Vector2 TouchRoom = new(1000f, 720f);
    public static readonly Vector2 DesktopRoom = new(760f, 420f);

    public Canvas canvas = null!;
    public HudSwitch? layout;

    private float shownScale = -1f;
    private int shownWidth, shownHeight;

    /// <summary>The HUD size in effect for a requested size, a window and a layout.</summary>
    public static float Effective(float requested, int width, int height, bool touch)
    {
        var w = Math.Max(1, width);
        var h = Math.Max(1, height);
        var fit = MathF.Min(w / Reference.X, h / Reference.Y);
        var room = touch ? TouchRoom : DesktopRoom;
        var most = MathF.Min(w / (fit * room.X), h / (fit * room.Y));
        // Whole percent, rounded down, so the figure the settings show is the one drawn.
        return MathF.Floor(MathF.Min(requested, most) * 100f + 1e-3f) / 100f;
    }

    protected override void Awake() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var w = Device.ScreenWidth;
        var h = Device.ScreenHeight;
        var scale = Effective(DesktopSettings.HudScale, w, h, layout == null || layout.TouchShown);
        if (scale == shownScale && w == shownWidth && h == shownHeight) return;
        shownScale = scale;
        shownWidth = w;
        shownHeight = h;
        canvas.ReferenceResolution = Reference / scale;
        // Matching the tighter side puts the whole reference area on screen.
        canvas.MatchWidthOrHeight = w / Reference.X < h / Reference.Y ? 0f : 1f;
    }
}
