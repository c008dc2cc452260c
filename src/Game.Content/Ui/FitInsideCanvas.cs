using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// Scales a canvas so its whole reference layout stays on screen at any window shape: by height on
/// screens wider than the reference, by width on narrower ones; the extra room is left at the sides
/// or above and below.
/// </summary>
public sealed class FitInsideCanvas : Component
{
    private Canvas? canvas;

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>();
        Fit();
    }

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (canvas == null) return;
        var reference = canvas.ReferenceResolution;
        var wider = Device.ScreenWidth * reference.Y >= Device.ScreenHeight * reference.X;
        canvas.MatchWidthOrHeight = wider ? 1f : 0f;
    }
}
