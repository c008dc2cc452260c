using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Ui;

namespace Game.Content.Hud;

/// <summary>Colours the health bar by how full it is (green, amber, red) and turns the number red when low.</summary>
public sealed class HealthTint : Component
{
    private const float Low = 0.3f;
    private const float Half = 0.6f;

    private static readonly Color Amber = Color.FromHex("#f2b33a");

    public Image bar = null!;
    public Text number = null!;

    private int band = -1;

    protected override void LateUpdate()
    {
        var fill = bar.FillAmount;
        var now = fill < Low ? 0 : fill < Half ? 1 : 2;
        if (now == band) return;
        band = now;
        bar.Color = now == 0 ? Theme.Danger : now == 1 ? Amber : Theme.Success;
        number.Color = now == 0 ? Theme.Danger : Theme.Text;
    }
}
