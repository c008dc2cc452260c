/*
 * Checks the UI layer without a window, through UiScene: canvas scaling and rect arithmetic, the
 * order and clipping of the draw list, and how finger events turn into touch phases, presses and
 * stick values. The layout tests read ScreenRect right after building nodes, with no step in
 * between. The touch tests feed finger events first and then step the world, because phases and
 * control state are read after that step. The expected pixels rest on the 1280 by 720 reference
 * size.
 */
using System.Numerics;
using Engine.Inputs;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// At match 0.5 the two ratios blend as a geometric mean: 2560 by 720 has a width ratio of 2
    /// and a height ratio of 1, giving 2^0.5 * 1^0.5 = 1.41421, where a plain average would give
    /// 1.5.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(1920, 1080, 0.5f, 1.5f)]
    [InlineData(2560, 720, 0f, 2f)]    // match width
    [InlineData(2560, 720, 1f, 1f)]    // match height
    [InlineData(2560, 720, 0.5f, 1.41421f)]
    public void Canvas_ScalesTheReferenceResolutionToTheScreen(int w, int h, float match, float expected)
    {
        using var s = new UiScene(w, h);
        s.Canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, s.Canvas.ScaleFactor, 4);
    }

    [Fact]
    public void RectTransform_AnchorsPivotAndSize_GivePixelsFromBottomLeft()
    {
        using var s = new UiScene(1920, 1080); // scale 1.5
        // Anchor and pivot are both the top right corner, so the offset runs from corner to corner
        // in canvas units: -20, -10 becomes -30, -15 pixels, and the lower left corner lands at
        // 1590, 915.
        var corner = UiBuilder.Node(s.Canvas, "Corner").Place(Anchors.TopRight, new Vector2(-20, -10), new Vector2(200, 100));
        Assert.Equal(new Rect(1920 - 30 - 300, 1080 - 15 - 150, 300, 150), corner.ScreenRect);

        // The insets run left, bottom, right, top: (10 + 30) * 1.5 takes 60 pixels off the width
        // and (20 + 40) * 1.5 takes 90 off the height.
        var bar = UiBuilder.Node(corner, "Bar").Stretch(10, 20, 30, 40);
        Assert.Equal(new Rect(1590 + 15, 915 + 30, 300 - 60, 150 - 90), bar.ScreenRect);

        var half = UiBuilder.Node(s.Canvas, "Half").Span(new Vector2(0.5f, 0f), new Vector2(1f, 1f));
        Assert.Equal(new Rect(960, 0, 960, 1080), half.ScreenRect);
        // Size stays in canvas units while ScreenRect is in pixels: 960 / 1.5 = 640 and 1080 / 1.5
        // = 720.
        Assert.Equal(new Vector2(640, 720), half.Size);
    }

    [Fact]
    public void DrawList_CanvasOrderThenHierarchy_WithMaskClipsAndHiddenObjectsLeftOut()
    {
        using var s = new UiScene();
        var top = UiBuilder.Canvas("Top", sortingOrder: 5);
        var topImage = UiBuilder.Image(top, "TopImage");
        var panel = UiBuilder.Panel(s.Canvas, "Panel");
        var child = UiBuilder.Image(panel, "Child");
        var hidden = UiBuilder.Image(panel, "Hidden");
        hidden.gameObject.SetActive(false);
        var view = UiBuilder.ScrollView(s.Canvas, "View").Place(Anchors.BottomLeft, Vector2.Zero, new Vector2(200, 100));
        var inView = UiBuilder.Image(view.Content!, "InView");
        var camera = UiBuilder.Canvas("World", sortingOrder: 99, mode: RenderMode.ScreenSpaceCamera);
        var behind = UiBuilder.Image(camera, "Behind");

        var list = s.W.World.GetSystem<UiSystem>().BuildDrawList();
        var order = new List<Graphic>();
        foreach (var item in list) order.Add(item.Graphic);

        // The camera canvas comes first despite its sorting order of 99, since overlay canvases
        // draw over it; sorting order then ranks the overlays. Within a canvas a parent precedes
        // its children.
        Assert.Equal(new Graphic[] { behind, panel, child, view.GetComponent<Image>()!, inView, topImage }, order);
        var clipped = list[order.IndexOf(inView)];
        Assert.Equal(view.ClipRect, clipped.Clip);
        Assert.Equal(Rect.Unbounded, list[order.IndexOf(child)].Clip);
        Assert.Same(s.Canvas, list[order.IndexOf(child)].Canvas);

        // A spinning decoration: the turn of every object above it adds up.
        panel.transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        child.transform.LocalEulerAngles = new Vector3(0f, 0f, 15f);
        // The indexes in order still fit the rebuilt list, because turning an object changes
        // neither its place nor its visibility.
        list = s.W.World.GetSystem<UiSystem>().BuildDrawList();
        Assert.Equal(45f, list[order.IndexOf(child)].Angle, 3);
    }

    [Fact]
    public void TouchTracker_ReportsEachPhaseOnce_AndKeepsAQuickTap()
    {
        using var s = new UiScene();
        var phases = new List<TouchPhase>();
        void Frame() { s.W.Step(); foreach (var t in s.W.Input.RawTouches) phases.Add(t.Phase); }

        s.Fingers.Down(3, new Vector2(10, 10)); Frame();
        Frame();
        // Down on a finger that is already down counts as a move, here by 5 pixels.
        s.Fingers.Down(3, new Vector2(15, 10)); Frame();
        Assert.Equal(new Vector2(5, 0), s.W.Input.RawTouches[0].DeltaPosition);
        s.Fingers.Up(3); Frame();
        Frame();
        // Both events arrive before one step, so a tracker that kept just the latest state would
        // lose the tap.
        s.Fingers.Down(4, Vector2.One); s.Fingers.Up(4); Frame();
        Frame();
        s.Fingers.Down(5, Vector2.One); Frame();
        s.Fingers.CancelAll(); Frame();

        Assert.Equal(new[]
        {
            TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended,
            TouchPhase.Began, TouchPhase.Ended,
            TouchPhase.Began, TouchPhase.Canceled,
        }, phases);
        Assert.Equal(0, s.Fingers.ActiveCount);
    }

    [Fact]
    public void CancelledTouch_ReleasesWithoutClicking_AndTwoFingersWorkApart()
    {
        using var s = new UiScene();
        var log = new List<string>();
        var fire = UiBuilder.Button(s.Canvas, "Fire", "").Place(Anchors.BottomRight, Vector2.Zero, new Vector2(200, 200));
        fire.OnRelease.AddListener(() => log.Add("fire up"));
        fire.OnClick.AddListener(() => log.Add("fire click"));
        var stick = UiBuilder.Joystick(s.Canvas, "Stick").Place(Anchors.BottomLeft, Vector2.Zero, new Vector2(240, 240));

        // The stick is 240 wide at scale 1, so 60 pixels off centre is half of its 120 pixel
        // radius: 0.5.
        s.Down(UiScene.At(stick) + new Vector2(60, 0), finger: 1);
        s.Down(UiScene.At(fire), finger: 2);
        Assert.True(fire.IsPressed);
        Assert.Equal(0.5f, stick.Horizontal, 3);

        s.Fingers.Cancel(2);
        s.W.Step();
        Assert.Equal(new[] { "fire up" }, log);
        Assert.Equal(0.5f, stick.Horizontal, 3);
        Assert.True(s.W.World.GetSystem<UiSystem>().IsCaptured(1));
        Assert.False(s.W.World.GetSystem<UiSystem>().IsCaptured(2));
    }
}
