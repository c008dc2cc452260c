/*
 * Drives buttons with simulated fingers and checks which events they raise, in what order, and
 * which control receives a touch. UiScene supplies the canvas and steps the world after every
 * finger change, so a handler has run by the time the next assertion reads its log. Handlers only
 * append to a list, set a flag or count, which makes both order and number visible. The last test
 * uses a throwing component to check that one bad handler does not stop the rest.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using TestKit;

namespace Engine.Tests.UI;

public class ButtonTests
{
    [Fact]
    public void RemoveAllListeners_DropsRunTimeHandlers_KeepsTheScenes()
    {
        using var s = new UiScene();
        var calls = new List<string>();
        // The action handed to the builder becomes a persistent listener, while AddListener below
        // adds a run-time one; only the second kind is removed later.
        var b = UiBuilder.Button(s.Canvas, "Play", "PLAY", () => calls.Add("scene"));
        b.OnClick.AddListener(() => calls.Add("runtime"));

        s.Tap(UiScene.At(b));
        Assert.Equal(new[] { "scene", "runtime" }, calls);

        calls.Clear();
        b.OnClick.RemoveAllListeners();
        b.OnClick.AddListener(() => calls.Add("replacement"));
        s.Tap(UiScene.At(b));
        Assert.Equal(new[] { "scene", "replacement" }, calls);
        Assert.Equal(1, b.OnClick.PersistentListenerCount);
        // ListenerCount leaves the persistent handler out: one of each kind is registered here,
        // and each count reads 1.
        Assert.Equal(1, b.OnClick.ListenerCount);
    }

    [Fact]
    public void HeldButton_PressesOnDown_ReleasesOnUp_ClicksOnlyWhenLiftedInside()
    {
        using var s = new UiScene();
        var log = new List<string>();
        var b = UiBuilder.Button(s.Canvas, "Fire", "FIRE").Place(Anchors.BottomRight, new Vector2(-40, 40), new Vector2(160, 160));
        b.OnPress.AddListener(() => log.Add("press"));
        b.OnRelease.AddListener(() => log.Add("release"));
        b.OnClick.AddListener(() => log.Add("click"));

        s.Down(UiScene.At(b));
        Assert.Equal(new[] { "press" }, log);
        Assert.True(b.IsPressed);
        // Holding for ten more frames must not repeat the press.
        s.W.Step(10);
        Assert.Equal(new[] { "press" }, log);

        // Sliding off keeps the finger on the button; lifting outside releases without a click.
        s.Move(new Vector2(100, 600));
        // The finger now lies outside the button, so this lift gives a release but no click.
        s.Up();
        Assert.Equal(new[] { "press", "release" }, log);
        Assert.False(b.IsPressed);

        log.Clear();
        s.Tap(UiScene.At(b));
        Assert.Equal(new[] { "press", "release", "click" }, log);

        // A second finger tapping a held button neither presses it again nor lets it go.
        log.Clear();
        s.Down(UiScene.At(b), finger: 1);
        s.Tap(UiScene.At(b), finger: 2);
        Assert.Equal(new[] { "press" }, log);
        Assert.True(b.IsPressed);
        // Finger 1 made the press, so only its lift ends it, and it counts as a click because it
        // is still inside.
        s.Up(finger: 1);
        Assert.Equal(new[] { "press", "release", "click" }, log);
    }

    [Fact]
    public void HeldButton_SwitchedOffWhileHeld_StillReleases()
    {
        using var s = new UiScene();
        var held = false;
        var hud = UiBuilder.Node(s.Canvas, "HUD");
        var b = UiBuilder.Button(hud, "Fire", "FIRE");
        b.OnPress.AddListener(() => held = true);
        b.OnRelease.AddListener(() => held = false);

        s.Down(UiScene.At(b));
        Assert.True(held);
        // The parent is switched off, not the button itself, so the release has to follow from the
        // whole branch going inactive. The finger stays down throughout.
        hud.gameObject.SetActive(false);
        s.W.Step();
        Assert.False(held);

        // The finger that pressed it lifts later over nothing: no second release, no click.
        var clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        // The button is active again when the finger lifts, so it is the press already having
        // ended that rules out a click.
        hud.gameObject.SetActive(true);
        s.Up();
        Assert.Equal(0, clicks);
        Assert.False(b.IsPressed);
    }

    [Fact]
    public void NotInteractable_IgnoresTouches_AndTintsItsGraphic()
    {
        using var s = new UiScene();
        var events = 0;
        var b = UiBuilder.Button(s.Canvas, "Next", ">");
        b.OnPress.AddListener(() => events++);
        b.OnClick.AddListener(() => events++);
        b.Interactable = false;

        s.Tap(UiScene.At(b));
        Assert.Equal(0, events);
        Assert.Equal(b.Colors.Disabled, b.TargetGraphic!.Tint);

        b.Interactable = true;
        s.Tap(UiScene.At(b));
        // One press and one click, because a release is not counted here.
        Assert.Equal(2, events);
    }

    [Fact]
    public void TopMostControlTakesTheTouch_CanvasOrderThenHierarchy()
    {
        using var s = new UiScene();
        var hits = new List<string>();
        // Neither button is placed, so they overlap and a tap at the centre of one falls on both.
        // The later sibling is drawn on top and wins.
        var under = UiBuilder.Button(s.Canvas, "Under", "", () => hits.Add("under"));
        var later = UiBuilder.Button(s.Canvas, "LaterSibling", "", () => hits.Add("later"));
        s.Tap(UiScene.At(under));
        Assert.Equal(new[] { "later" }, hits);

        var overlay = UiBuilder.Canvas("Popup", sortingOrder: 10);
        UiBuilder.Button(overlay, "Popup", "", () => hits.Add("popup"));
        // This canvas is created last yet has the lowest order, which shows that sorting order
        // decides before creation order does.
        var behind = UiBuilder.Canvas("Behind", sortingOrder: -5);
        UiBuilder.Button(behind, "Behind", "", () => hits.Add("behind"));
        hits.Clear();
        s.Tap(UiScene.At(under));
        Assert.Equal(new[] { "popup" }, hits);

        // A panel that takes touches blocks what is under it even without a handler of its own.
        overlay.gameObject.SetActive(false);
        // Added last to the canvas, the panel lies over both buttons.
        UiBuilder.Panel(s.Canvas, "Blocker");
        hits.Clear();
        s.Tap(UiScene.At(under));
        Assert.Empty(hits);
    }

    [Fact]
    public void ThrowingHandler_IsReportedAgainstItsComponent_OthersStillRun()
    {
        using var s = new UiScene();
        // Turned off so that the exception is logged and the step goes on, which the checks below
        // depend on.
        s.W.World.RethrowExceptions = false;
        var b = UiBuilder.Button(s.Canvas, "Buy", "BUY");
        var faulty = new GameObject("Store").AddComponent<FaultyHandler>();
        var ran = false;
        b.OnClick.AddListener(faulty.Handle);
        b.OnClick.AddListener(() => ran = true);

        s.Tap(UiScene.At(b));

        Assert.True(ran);
        Assert.True(s.W.Logged(LogLevel.Error, "FaultyHandler"), TestWorld.CapturedLog);
        // The component that owns the throwing method is disabled, not the button that called it.
        Assert.False(faulty.Enabled);
        Assert.True(b.Enabled);
    }

    private sealed class FaultyHandler : Component
    {
        public void Handle() => throw new InvalidOperationException("boom");
    }
}
