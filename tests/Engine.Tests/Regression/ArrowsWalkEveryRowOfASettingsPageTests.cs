using System.Numerics;
using Engine.Inputs;
using Engine.UI;

namespace Engine.Tests.Regression;

/// <summary>
/// Once, Down on the DESKTOP settings page skipped INVERT LOOK and VSYNC (small check boxes at the left of the
/// control column) and never left FRAME CAP for the narrower BACK centred under it: the arrows measured
/// sideways from the controls' centres.
/// </summary>
public class ArrowsWalkEveryRowOfASettingsPageTests
{
    [Fact]
    public void UpAndDown_StepThroughEveryRow_AndReachBack_ButNotAControlWhollyBeside()
    {
        using var s = new Engine.Tests.UI.UiScene();
        Slider Row(string name, float y) => UiBuilder.Slider(s.Canvas, name, 0f, 1f, 0f).Place(Anchors.Center, new Vector2(80, y), new Vector2(260, 20));
        var look = Row("LookSpeed", 240);
        var invert = UiBuilder.Toggle(s.Canvas, "Invert", "", false).Place(Anchors.Center, new Vector2(-26, 188), new Vector2(40, 40));
        var fov = Row("FieldOfView", 136);
        var cap = Row("FrameCap", 60);
        var back = UiBuilder.Button(s.Canvas, "Back", "BACK").Place(Anchors.Center, new Vector2(0, 0), new Vector2(260, 56));
        UiBuilder.Button(s.Canvas, "Aside", "ASIDE").Place(Anchors.Center, new Vector2(-400, -60), new Vector2(200, 56));
        var ui = s.W.World.GetSystem<UiSystem>();
        s.W.Step();
        ui.SetFocus(look);
        s.W.Tap(NavButtons.Down); // shows

        var walk = new (string Nav, Selectable Expected)[]
        {
            (NavButtons.Down, invert), (NavButtons.Down, fov), (NavButtons.Down, cap), (NavButtons.Down, back),
            (NavButtons.Down, back), (NavButtons.Up, cap), (NavButtons.Up, fov), (NavButtons.Up, invert), (NavButtons.Up, look),
        };
        foreach (var (nav, expected) in walk)
        {
            s.W.Tap(nav);
            Assert.True(ReferenceEquals(expected, ui.Focused), $"{nav} led to {ui.Focused?.gameObject.Name}, not {expected.gameObject.Name}");
        }
    }
}
