using Engine.Core;
using Engine.UI;
using Game.Content.Ui;

namespace Game.Content.Hud;

/// <summary>
/// Colours the health bar by how full it is (green, amber, red, or the colour-blind palette's three) and the number
/// with the low colour when low; the bar's length and the number say the same without colour.
/// </summary>
public sealed class HealthTint : Component
{
    private const float Low = 0.3f;
    private const float Half = 0.6f;

    public Image bar = null!;
    public Text number = null!;

    private int band = -1;
    private SignalPalette? palette;

    protected override void LateUpdate()
    {
        var fill = bar.FillAmount;
        var now = fill < Low ? 0 : fill < Half ? 1 : 2;
        var colours = SignalPalette.Current;
        if (now == band && ReferenceEquals(colours, palette)) return;
        band = now;
        palette = colours;
        bar.Color = now == 0 ? colours.HealthLow : now == 1 ? colours.HealthHalf : colours.HealthFull;
        number.Color = now == 0 ? colours.HealthLow : Theme.Text;
    }
}
