/*
 * Checks two screens at seven window shapes: the gun store, where the arrows must stand on either
 * side of the gun and clear of the card, and the level list, where the levels must fit or a scroll
 * hint must show. Size sets the window before a scene is loaded. RectOf and GunOnScreen then give
 * screen rectangles that can be compared directly, one read from the UI and one projected from the
 * 3D gun.
 */
using System.Numerics;
using Engine.Inputs;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Selection;
using Rect = Engine.UI.Rect;

namespace Game.Flow.Tests.Regression;

/// <summary>The store's arrows frame its gun and the level list shows what fits, at every window shape.</summary>
public sealed class StoreAndLevelLayoutTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    public static TheoryData<int, int> Shapes() => new() { { 1024, 768 }, { 1440, 1080 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 }, { 3440, 1440 }, { 3840, 1080 } };

    private void Size(int width, int height)
    {
        g.T.Device.ScreenWidth = width;
        g.T.Device.ScreenHeight = height;
    }

    private Rect RectOf(string name) => g.Named(name).GetComponent<RectTransform>()!.ScreenRect;

    /// <summary>Where the shown gun's meshes fall on the screen.</summary>
    private Rect GunOnScreen()
    {
        var gun = GunStore_1_Manager.instance!.gunsClones[GunStore_1_Manager.gunNumber];
        var camera = Camera.Main!;
        // The limits start inverted, so the first projected corner replaces both of them.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var renderers = new List<MeshRenderer>();
        gun.GetComponentsInChildren(renderers, false);
        // Under rotation and perspective any of the eight box corners can be the outermost on
        // screen, so they are all projected.
        foreach (var r in renderers)
            for (var c = 0; c < 8; c++)
            {
                var p = camera.WorldToScreenPoint(r.transform.TransformPoint(r.Mesh!.BoundsCorner(c)));
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheStoreArrows_FrameEveryGun_ClearOfTheCard(int width, int height)
    {
        Size(width, height);
        g.Load(1);
        menuManager.instance!.PlayBtn();
        var card = RectOf("GunCard");
        // The button at the end of a pass brings up the next gun, and the step at the start of the
        // following pass lets that change take effect before measuring.
        for (var i = 0; i < GunStore_1_Manager.instance!.guns.Length; i++)
        {
            g.T.Step();
            var gun = GunOnScreen();
            var previous = RectOf("Previous");
            var next = RectOf("Next");
            Assert.True(previous.XMax <= gun.X && gun.XMax <= next.X, $"{width}x{height} gun {i}: arrows {previous} {next} do not frame {gun}");
            // From left to right the order must be window edge, previous arrow, gun, next arrow,
            // card.
            Assert.True(next.XMax <= card.X && previous.X >= 0f, $"{width}x{height}: arrows {previous} {next} against the card {card}");
            GunStore_1_Manager.instance.NextGunBtn();
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheLevelList_ShowsEveryLevelWhereTheyFit_AndSaysHowToScrollOtherwise(int width, int height)
    {
        Size(width, height);
        g.T.Input.DeviceInUse = InputDevice.KeyboardMouse;
        g.Load(2);
        LevelManager.instance!.modeBtn(1);
        g.T.Step(2);
        var view = g.Named("Scroll").GetComponent<ScrollRect>()!.ClipRect;
        // Button number 1 belongs to index 0 of the modes array.
        var levels = LevelManager.instance.modes[0].levels;
        var shown = levels.Count(l => Inside(l.GetComponent<RectTransform>()!.ScreenRect, view));
        // Window width in reference pixels: 1920 at a scale factor of 1.5 gives 1280. From 1470
        // up, all levels must be in view; below that the number in view is left open, and the hint
        // check further down covers the rest.
        var room = width / g.Named("Scroll").GetComponent<RectTransform>()!.ScaleFactor;
        // Six cards with their gaps and the window's margins need about 1480 reference pixels.
        Assert.Equal(room >= 1470f ? levels.Length : shown, shown);
        Assert.True(view.X >= 0f && view.XMax <= width, $"{width}x{height}: the view {view} leaves the window");
        var hint = g.World.Objects.FirstOrDefault(o => o.Name == "Hint" && o.ActiveInHierarchy)?.GetComponent<Text>();
        // The hint must be there exactly when at least one level is cut off, and absent when they
        // all fit.
        Assert.Equal(shown < levels.Length, hint != null);
        if (hint == null) return;
        Assert.Equal(LevelListView.DesktopHint, hint.Value);
        // The same text object is read again, so a change of device must rewrite the hint in
        // place, without reloading the screen.
        g.T.Input.DeviceInUse = InputDevice.Touch;
        g.T.Step();
        Assert.Equal(LevelListView.TouchHint, hint.Value);
    }

    /// <summary>
    /// Compares left and right edges only. Half a pixel of slack absorbs rounding, so a card
    /// starting at 99.6 still lies inside a view starting at 100.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.XMax <= outer.XMax + 0.5f;
}
