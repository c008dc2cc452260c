using System.Numerics;
using Engine.Core;
using static Game.Content.Ui.UiKit;

namespace Game.Content.Hud;

/// <summary>
/// The band low in the view where short notes go, above the HUD's bottom row and clear of its corners (and of
/// the touch layout's RUN and AIM), so nothing sits where the player aims: a caption line at its foot, which
/// the door prompt uses too, and the first-level strip above it.
/// </summary>
public sealed record LowerBand(Transform CaptionLine, Transform Strip)
{
    /// <summary>
    /// Where the band starts, in HUD pixels above the bottom edge: over the health card, beside the taller weapon
    /// card, so that at the largest HUD size the strip still ends under the crosshair.
    /// </summary>
    public const float Foot = 96f;

    // Narrow enough to pass between the touch layout's RUN and AIM (the caption line) and RUN and RELOAD (the strip).
    public static readonly Vector2 CaptionSize = new(320f, 44f);
    public static readonly Vector2 StripSize = new(360f, 80f);
    private const float Gap = 4f;

    public static LowerBand Build(Transform panel)
    {
        var band = Node(panel, "LowerBand", Bottom, new Vector2(0f, Foot), new Vector2(StripSize.X, CaptionSize.Y + Gap + StripSize.Y)).transform;
        var caption = Node(band, "CaptionLine", Bottom, Vector2.Zero, CaptionSize).transform;
        var strip = Node(band, "StripSlot", Top, Vector2.Zero, StripSize).transform;
        return new LowerBand(caption, strip);
    }
}
