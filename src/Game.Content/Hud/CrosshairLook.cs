using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Flow;

namespace Game.Content.Hud;

/// <summary>Sizes and colours the crosshair's ticks as the player chose, again whenever the choice changes.</summary>
public sealed class CrosshairLook : Component
{
    public Image[] ticks = [];

    private Vector2[] positions = [];
    private Vector2[] sizes = [];
    private float shownSize = -1f;
    private int shownColour = -1;

    protected override void Awake()
    {
        positions = new Vector2[ticks.Length];
        sizes = new Vector2[ticks.Length];
        for (var i = 0; i < ticks.Length; i++)
        {
            positions[i] = ticks[i].Rect.AnchoredPosition;
            sizes[i] = ticks[i].Rect.SizeDelta;
        }
    }

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var size = DesktopSettings.CrosshairSize;
        var colour = DesktopSettings.CrosshairColour;
        if (size == shownSize && colour == shownColour) return;
        shownSize = size;
        shownColour = colour;
        var c = SettingsTable.CrosshairColours[colour].Colour;
        for (var i = 0; i < ticks.Length; i++)
        {
            // Gaps grow with the ticks, but a tick never gets thinner than it was made.
            ticks[i].Rect.AnchoredPosition = positions[i] * size;
            var s = sizes[i] * size;
            ticks[i].Rect.SizeDelta = new Vector2(MathF.Max(s.X, MathF.Min(sizes[i].X, sizes[i].Y)), MathF.Max(s.Y, MathF.Min(sizes[i].X, sizes[i].Y)));
            ticks[i].Color = c;
        }
    }
}
