/*
 * Checks the controls that hold a value or feed the game's input: input buttons, joystick, slider,
 * toggle and scroll view. Each test builds its control through UiBuilder in a UiScene, moves a
 * finger over it and reads back the value, the events or the layout. Every finger call steps the
 * world once, so input that becomes visible a frame later needs an extra step. Positions are
 * screen pixels with Y pointing up.
 */
using System.Numerics;
using Engine.Inputs;
using Engine.UI;

namespace Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void InputButton_HoldsItsNamedInputWhilePressed()
    {
        using var s = new UiScene();
        var crouch = UiBuilder.InputButton(s.Canvas, "Crouch", "C", "Crouch");

        s.Down(UiScene.At(crouch));
        s.W.Step(); // the hold is written in the UI phase; the game reads it from the next frame
        Assert.True(Input.GetButton("Crouch"));
        s.W.Step(5);
        Assert.True(Input.GetButton("Crouch"));
        // The down edge lasts a single frame, while the hold goes on.
        Assert.False(Input.GetButtonDown("Crouch"));

        s.Up();
        // Up has already stepped once, in which the button lets go; this step brings the frame
        // where the game sees it.
        s.W.Step();
        Assert.False(Input.GetButton("Crouch"));
        Assert.True(Input.GetButtonUp("Crouch"));

        // A tap shorter than a frame is still seen as one press.
        var downs = 0;
        s.Down(UiScene.At(crouch));
        s.Up();
        // Each frame is read before stepping on, so an edge in any of the three frames is counted,
        // and a repeated one would make the total 2.
        for (var i = 0; i < 3; i++) { if (Input.GetButtonDown("Crouch")) downs++; s.W.Step(); }
        Assert.Equal(1, downs);
    }

    [Fact]
    public void InputButton_SwitchedOffWhileHeld_LetsTheInputGo()
    {
        using var s = new UiScene();
        var reload = UiBuilder.InputButton(s.Canvas, "Reload", "R", "Reload");
        s.Down(UiScene.At(reload));
        s.W.Step();
        Assert.True(Input.GetButton("Reload"));
        reload.gameObject.SetActive(false);
        // Without a lift from the finger, switching the control off must clear the named input, or
        // the game would go on reloading.
        s.W.Step(2);
        Assert.False(Input.GetButton("Reload"));
    }

    /// <summary>
    /// The pad is 240 wide, so its radius is 120 and an offset of 60 reads 0.5. An offset beyond
    /// the rim keeps its direction and is cut to length 1: (300, 300) becomes 0.7071 on both axes.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(60f, 0f, 0.5f, 0f)]
    [InlineData(0f, -120f, 0f, -1f)]
    [InlineData(500f, 0f, 1f, 0f)]      // far outside: clamped to the rim
    [InlineData(300f, 300f, 0.7071f, 0.7071f)]
    public void Joystick_ReadsTheFingersOffset_WithinTheUnitCircle(float dx, float dy, float h, float v)
    {
        using var s = new UiScene();
        var stick = UiBuilder.Joystick(s.Canvas, "Stick", 240f).Place(Anchors.BottomLeft, new Vector2(100, 100), new Vector2(240, 240));
        var centre = UiScene.At(stick);
        s.Down(centre);
        s.Move(centre + new Vector2(dx, dy));

        Assert.Equal(h, stick.Horizontal, 3);
        Assert.Equal(v, stick.Vertical, 3);
        Assert.True(stick.Value.Length() <= 1.0001f, $"stick value {stick.Value} is longer than 1");

        s.Up();
        Assert.Equal(Vector2.Zero, stick.Value);
        // Letting go recentres the drawn handle as well as the value.
        Assert.Equal(Vector2.Zero, stick.Handle!.AnchoredPosition);
    }

    [Fact]
    public void Joystick_DeadZone_AndKeyboardFallbackWhenNotHeld()
    {
        using var s = new UiScene();
        var stick = UiBuilder.Joystick(s.Canvas, "Stick", 240f);
        stick.DeadZone = 0.2f;
        var centre = UiScene.At(stick);
        s.Down(centre + new Vector2(12f, 0f)); // 0.1 of the radius
        Assert.Equal(Vector2.Zero, stick.Value);
        s.Move(centre + new Vector2(60f, 0f));
        // Past the dead zone the value is the plain 60 / 120, not rescaled to start from zero at
        // the zone's edge, which would give 0.375.
        Assert.Equal(0.5f, stick.Horizontal, 3);
        s.Up();

        s.W.Input.SetAxis("Horizontal", 1f);
        s.W.Input.SetAxis("Vertical", 1f);
        // Both keys together would make a vector of length 1.414, so the fallback is held to the
        // unit circle too.
        Assert.Equal(1f, stick.Value.Length(), 3);
        // A finger on the stick wins over the keys.
        s.Down(centre + new Vector2(0f, -60f));
        Assert.Equal(new Vector2(0f, -0.5f), stick.Value);
    }

    [Fact]
    public void Slider_PressAndDragSetTheValue_ProgrammaticSetsClampAndNotify()
    {
        using var s = new UiScene();
        var slider = UiBuilder.Slider(s.Canvas, "Music", 0f, 1f, 1f);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        var r = slider.Rect.ScreenRect;

        // A press jumps straight to the touched spot: a quarter of the way along a 0 to 1 range is
        // 0.25.
        s.Down(new Vector2(r.X + r.Width * 0.25f, r.Center.Y));
        Assert.Equal(0.25f, slider.Value, 3);
        s.Move(new Vector2(r.X - 50f, r.Center.Y)); // past the left end
        s.Up();
        Assert.Equal(0f, slider.Value);
        // One event for the press and one for the drag; lifting the finger adds none.
        Assert.Equal(new[] { 0.25f, 0f }, seen.ToArray(), new FloatEq());
        Assert.Equal(0f, slider.FillRect!.AnchorMax.X);

        seen.Clear();
        // Clamped to the maximum of 1, which differs from the current 0 and so raises one event.
        slider.Value = 7f;
        Assert.Equal(1f, slider.Value);
        slider.Value = 1f; // unchanged: no event
        slider.SetValueWithoutNotify(0.5f);
        Assert.Equal(new[] { 1f }, seen);
        // The silent set raises no event but still moves the handle.
        Assert.Equal(0.5f, slider.HandleRect!.AnchorMin.X);

        slider.WholeNumbers = true;
        // The maximum is raised first, otherwise 6.6 would be clamped to 1 before rounding could
        // show.
        slider.MaxValue = 10f;
        slider.Value = 6.6f;
        Assert.Equal(7f, slider.Value);
    }

    [Fact]
    public void Toggle_ClickFlipsAndNotifies_CheckmarkFollows()
    {
        using var s = new UiScene();
        var t = UiBuilder.Toggle(s.Canvas, "Music", "Music", true);
        var seen = new List<bool>();
        t.OnValueChanged.AddPersistentListener(seen.Add);

        s.Tap(UiScene.At(t));
        Assert.False(t.IsOn);
        Assert.False(t.Checkmark!.Enabled);
        s.Tap(UiScene.At(t));
        Assert.True(t.IsOn);

        t.SetIsOnWithoutNotify(false);
        t.IsOn = false;
        t.IsOn = true;
        // Two taps give false and true. The silent set and the assignment of the same value add
        // nothing, and the final change adds the last true.
        Assert.Equal(new[] { false, true, true }, seen);
    }

    [Fact]
    public void ScrollView_DragOnAButtonScrollsWithoutClicking_AndStaysInBounds()
    {
        using var s = new UiScene();
        var view = UiBuilder.ScrollView(s.Canvas, "Levels").Place(Anchors.Center, Vector2.Zero, new Vector2(400, 300));
        var clicks = 0;
        for (var i = 0; i < 12; i++) UiBuilder.Button(view.Content!, "Level" + (i + 1), (i + 1).ToString(), () => clicks++);
        // Three columns turn the twelve buttons into four rows: 4 * 100 plus 3 gaps of 10 makes
        // 430.
        view.Content!.Grid(new Vector2(120, 100), new Vector2(10, 10), 3);
        var first = view.Content!.transform.GetChild(0).gameObject.GetComponent<Button>()!;
        var top = view.Content.ScreenRect.YMax;
        Assert.Equal(view.ClipRect.YMax, top, 2);
        var content = view.Content;

        var start = UiScene.At(first);
        // The drag begins on a button, so turning into a scroll has to cancel that button's click.
        s.Drag(start, start + new Vector2(0f, 100f));
        Assert.Equal(0, clicks);
        Assert.Equal(top + 100f, view.Content.ScreenRect.YMax, 2);

        // Content is 4 rows (430 tall) in a 300 view: it can move up at most 130 more than at rest.
        s.Drag(start, start + new Vector2(0f, 2000f), steps: 3);
        // At the upper limit the content's bottom edge meets the bottom of the view.
        Assert.Equal(view.ClipRect.Y, view.Content.ScreenRect.Y, 2);
        s.Drag(start, start - new Vector2(0f, 2000f), steps: 3);
        Assert.Equal(view.ClipRect.YMax, view.Content.ScreenRect.YMax, 2);

        // Buttons scrolled out of the viewport are clipped out of the hit test too.
        var last = view.Content.transform.GetChild(11).gameObject.GetComponent<Button>()!;
        // At rest the fourth row starts 330 below the top of a 300 view, so its buttons lie wholly
        // outside.
        Assert.False(view.ClipRect.Contains(UiScene.At(last)));
        s.Tap(UiScene.At(last));
        Assert.Equal(0, clicks);
        s.Tap(UiScene.At(first));
        Assert.Equal(1, clicks);

        // The wheel scrolls whatever view is under the pointer, through the buttons on it.
        var ui = s.W.World.GetSystem<UiSystem>();
        // The result tells whether a view under the point took the scroll; the corner point below
        // has none.
        Assert.True(ui.ScrollAt(UiScene.At(first), new Vector2(0f, 40f)));
        Assert.Equal(view.ClipRect.YMax + 40f, view.Content.ScreenRect.YMax, 2);
        Assert.False(ui.ScrollAt(new Vector2(5f, 5f), new Vector2(0f, 40f)));

        // Swapping the content: the new list scrolls, the old one is left alone.
        var other = UiBuilder.Node(view, "Other");
        // Anchored to the view's top edge and 900 tall, so it has ample room to move by 100.
        other.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 900f));
        var oldPos = view.Content.AnchoredPosition;
        var oldContent = view.Content;
        view.Content = other;
        view.ScrollBy(new Vector2(0f, 100f));
        Assert.Equal(oldPos, oldContent.AnchoredPosition);
        Assert.Equal(100f, other.AnchoredPosition.Y, 2);
    }

    private sealed class FloatEq : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, so one constant
        /// serves for all of them.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
