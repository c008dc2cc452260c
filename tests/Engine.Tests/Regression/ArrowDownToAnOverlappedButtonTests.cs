using System.Numerics;
using Engine.Inputs;
using Engine.UI;

namespace Engine.Tests.Regression;

/// <summary>
/// Once, Down from a settings page's last slider, set right of the page's middle, never reached the BACK button
/// centred under it: the arrows' 45° rule measured from the controls' centres.
/// </summary>
public class ArrowDownToAnOverlappedButtonTests
{
    [Fact]
    public void Down_ReachesAButtonTheControlOverlaps_ButNotOneWhollyBesideIt()
    {
        using var s = new Engine.Tests.UI.UiScene();
        var slider = UiBuilder.Slider(s.Canvas, "FrameCap", 0f, 1f, 0f).Place(Anchors.Center, new Vector2(80, 60), new Vector2(270, 36));
        var back = UiBuilder.Button(s.Canvas, "Back", "BACK").Place(Anchors.Center, new Vector2(0, 0), new Vector2(260, 56));
        var aside = UiBuilder.Button(s.Canvas, "Aside", "ASIDE").Place(Anchors.Center, new Vector2(-400, -60), new Vector2(200, 56));
        var ui = s.W.World.GetSystem<UiSystem>();
        s.W.Step();
        ui.SetFocus(slider);

        s.W.Tap(NavButtons.Down); // shows
        s.W.Tap(NavButtons.Down);
        Assert.Same(back, ui.Focused);
        s.W.Tap(NavButtons.Down);
        Assert.Same(back, ui.Focused);
        Assert.NotSame(aside, ui.Focused);
        s.W.Tap(NavButtons.Up);
        Assert.Same(slider, ui.Focused);
    }
}
