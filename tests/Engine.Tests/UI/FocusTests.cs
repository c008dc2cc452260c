/*
 * Checks keyboard and gamepad style navigation: which control has the focus, when it is shown, and
 * where each navigation button moves it. Page lays out four buttons in a 2 by 2 grid and records
 * their clicks; the last test builds its own mix of controls. Focus is settled during a world
 * step, so each test steps once before its first look at Focused. Later steps come with the
 * navigation taps or after a change to the layout.
 */
using System.Numerics;
using Engine.Inputs;
using Engine.UI;

namespace Engine.Tests.UI;

public class FocusTests
{
    /// <summary>A page of two rows of two buttons, the lower right one marked as the first focus.</summary>
    private sealed class Page : IDisposable
    {
        public readonly UiScene S = new();
        public readonly List<string> Clicks = new();
        public readonly Button A, B, C, D;

        /// <summary>
        /// No button is marked here, so the focus starts on A, the upper left one. A test wanting
        /// another start sets FirstFocus itself before the first step.
        /// </summary>
        public Page()
        {
            A = Make("A", new Vector2(-200, 100));
            B = Make("B", new Vector2(200, 100));
            C = Make("C", new Vector2(-200, -100));
            D = Make("D", new Vector2(200, -100));
        }

        /// <summary>
        /// Positions are offsets from the canvas centre with Y pointing up, so A and B form the top
        /// row.
        /// </summary>
        private Button Make(string name, Vector2 at) =>
            UiBuilder.Button(S.Canvas, name, name, () => Clicks.Add(name)).Place(Anchors.Center, at, new Vector2(200, 80));

        public UiSystem Ui => S.W.World.GetSystem<UiSystem>();

        public void Press(string nav) => S.W.Tap(nav);

        public void Dispose() => S.Dispose();
    }

    [Fact]
    public void Arrows_MoveByLayout_TabWrapsInReadingOrder_EnterClicks_FirstPressOnlyShows()
    {
        using var p = new Page();
        p.S.W.Step();
        Assert.Same(p.A, p.Ui.Focused);
        Assert.False(p.Ui.FocusShown);

        // The first press only reveals the highlight; it must not click the button the player
        // could not yet see was focused.
        p.Press(NavButtons.Submit);
        Assert.True(p.Ui.FocusShown);
        Assert.Same(p.A, p.Ui.Focused);
        Assert.Empty(p.Clicks);

        // Starts from A. The second Left finds nothing beyond C and stays, Previous wraps from A
        // back to D, and Next wraps from D to A before walking in reading order to C.
        var walk = new (string Nav, Button Expected)[]
        {
            (NavButtons.Right, p.B), (NavButtons.Down, p.D), (NavButtons.Left, p.C), (NavButtons.Left, p.C), (NavButtons.Up, p.A),
            (NavButtons.Previous, p.D), (NavButtons.Next, p.A), (NavButtons.Next, p.B), (NavButtons.Next, p.C),
        };
        foreach (var (nav, expected) in walk)
        {
            p.Press(nav);
            Assert.True(ReferenceEquals(expected, p.Ui.Focused), $"{nav} led to {p.Ui.Focused?.gameObject.Name}, not {expected.gameObject.Name}");
        }
        p.Press(NavButtons.Submit);
        Assert.Equal(new[] { "C" }, p.Clicks);

        // A touch hides the highlight but keeps the focus where it was.
        p.S.Tap(new Vector2(5, 5));
        Assert.False(p.Ui.FocusShown);
        Assert.Same(p.C, p.Ui.Focused);
    }

    [Fact]
    public void ModalCard_TakesTheFocus_AndGivesBackTheOneItCovered()
    {
        using var p = new Page();
        // Set before the first step, so the initial focus goes to D instead of A.
        p.D.FirstFocus = true;
        p.S.W.Step();
        Assert.Same(p.D, p.Ui.Focused);

        // Stretched over the canvas and added last, the panel covers the four buttons, which takes
        // them out of navigation.
        var modal = UiBuilder.Panel(p.S.Canvas, "Modal").Stretch();
        var ok = UiBuilder.Button(modal, "Ok", "OK", () => p.Clicks.Add("ok")).Place(Anchors.Center, Vector2.Zero, new Vector2(200, 80));
        p.S.W.Step();
        Assert.Same(ok, p.Ui.Focused);
        // C and D lie below OK on the canvas, yet the focus must not leave the modal to reach
        // them.
        p.Press(NavButtons.Down);
        p.Press(NavButtons.Down);
        Assert.Same(ok, p.Ui.Focused);

        modal.gameObject.SetActive(false);
        p.S.W.Step();
        // Back to D, the button that was focused before the modal opened.
        Assert.Same(p.D, p.Ui.Focused);
    }

    [Fact]
    public void SliderTakesLeftAndRight_ToggleFlips_GroupsOutOfNavigationOrFadedAreSkipped()
    {
        using var s = new UiScene();
        var slider = UiBuilder.Slider(s.Canvas, "Volume", 0f, 1f, 0.5f).Place(Anchors.Center, new Vector2(0, 100), new Vector2(360, 36));
        var toggle = UiBuilder.Toggle(s.Canvas, "Music", "MUSIC", false).Place(Anchors.Center, new Vector2(0, -100), new Vector2(360, 56));
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        var hud = UiBuilder.Node(s.Canvas, "Hud").Stretch();
        hud.gameObject.AddComponent<CanvasGroup>(g => g.Navigable = false);
        // Placed above the slider, so Up would reach it if its group were navigable.
        var fire = UiBuilder.Button(hud, "Fire", "FIRE").Place(Anchors.Center, new Vector2(0, 300), new Vector2(100, 60));
        var ui = s.W.World.GetSystem<UiSystem>();

        s.W.Step();
        Assert.Same(slider, ui.Focused);
        s.W.Tap(NavButtons.Right); // shows
        s.W.Tap(NavButtons.Right);
        s.W.Tap(NavButtons.Right);
        s.W.Tap(NavButtons.Left);
        // The first Right only shows the focus. The other presses move by 0.05: 0.5, 0.55, 0.6,
        // then back to 0.55. Rounding hides float error in the sums.
        Assert.Equal(new[] { 0.55f, 0.6f, 0.55f }, values.Select(v => MathF.Round(v, 3)));
        s.W.Tap(NavButtons.Up);
        Assert.Same(slider, ui.Focused);
        s.W.Tap(NavButtons.Down);
        Assert.Same(toggle, ui.Focused);
        s.W.Tap(NavButtons.Submit);
        Assert.True(toggle.IsOn);

        // A group faded out and letting touches through hides its controls from pointers too.
        var group = hud.gameObject.GetComponent<CanvasGroup>()!;
        // Navigable again, so from here only the fade and BlocksRaycasts can keep Fire out of
        // reach.
        group.Navigable = true;
        Assert.NotNull(ui.Raycast(UiScene.At(fire)));
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        Assert.Null(ui.Raycast(UiScene.At(fire)));
        s.W.Tap(NavButtons.Up);
        // The first Up went from toggle to slider; this one would go on to Fire if the faded group
        // still counted.
        s.W.Tap(NavButtons.Up);
        Assert.Same(slider, ui.Focused);
    }
}
