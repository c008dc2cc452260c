using Engine.Core;
using Engine.UI;

namespace Game.Content.Loading;

/// <summary>Fills a bar over a fixed stretch of game time from the moment its panel shows.</summary>
public sealed class LoadingBar : Component
{
    public Image fill = null!;
    public float seconds = 3f;
    private float shownAt;

    protected override void OnEnable()
    {
        shownAt = Time.GameTime;
        fill.FillAmount = 0f;
    }

    protected override void Update() => fill.FillAmount = seconds > 0f ? (Time.GameTime - shownAt) / seconds : 1f;
}
