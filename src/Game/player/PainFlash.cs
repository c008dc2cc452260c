using Engine.Core;
using Engine.UI;

namespace Game.Player;

/// <summary>The red screen flash of a hit: full on each time its object is switched on, then fading in real time.</summary>
public class PainFlash : Component
{
    public RawImage? image;
    public float peakAlpha = 0.35f;
    public float fadePerSecond = 1.5f;

    protected override void OnEnable() => SetAlpha(peakAlpha);

    protected override void Update()
    {
        if (image == null || image.Color.A <= 0f) return;
        SetAlpha(MathF.Max(0f, image.Color.A - fadePerSecond * Time.UnscaledDeltaTime));
    }

    private void SetAlpha(float a)
    {
        if (image != null) image.Color = image.Color.WithAlpha(a);
    }
}
