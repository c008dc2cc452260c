/*
 * Brings the game to a named screen and measures the rectangles of what is shown there. The checks
 * are that controls stay inside the window, that HUD controls do not cover each other, and that
 * adverts keep clear of the screen's content. The window size, and for the HUD the scale and the
 * input device, are set first; Show(string) then takes the game to the screen, and the results are
 * read from the world's objects or from the UI draw list. A minimum count in these checks keeps an
 * empty screen from passing.
 */
using AdNetworks.Simulation;
using Engine.Core;
using Engine.Persistence;
using Engine.UI;
using Velkano;
using Velkano.SO;

namespace Game.Flow.Tests;

/// <summary>Every control of every screen lies inside the window, at both window sizes the game is shown at.</summary>
[Trait("Category", "Slow")]
public sealed class ScreenLayoutTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    /// <summary>
    /// Thirteen screens at two window sizes give 26 cases.
    /// </summary>
    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in new[] { "privacy", "loading", "menu", "gun", "settings", "exit", "modes", "levels", "hud", "pause", "pausesettings", "complete", "fail" })
        {
            data.Add(screen, 1280, 720);
            data.Add(screen, 1920, 1080);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Screen_HasNothingOffScreen(string screen, int width, int height)
    {
        g.T.Device.ScreenWidth = width;
        g.T.Device.ScreenHeight = height;
        Show(screen);
        var checkedCount = 0;
        foreach (var o in g.World.Objects)
        {
            // Only live, active objects with a Graphic are measured. What sits inside a scroll
            // view may lie beyond the window, because the view clips it.
            if (o.IsDestroyed || !o.ActiveInHierarchy || o.GetComponent<Graphic>() is not { } graphic || InsideScrollView(o)) continue;
            var r = graphic.Rect.ScreenRect;
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f,
                $"{screen}: '{Path(o)}' at {r} leaves the {width}x{height} window");
            checkedCount++;
        }
        Assert.True(checkedCount > 5, $"{screen}: only {checkedCount} controls shown");
    }

    /// <summary>No two HUD controls or readout cards cover each other (round buttons count as their discs).</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    public void HudControls_DoNotOverlap(int width, int height) => HudHolds(width, height, 1f, true);

    /// <summary>
    /// Seven shapes, four scales and two kinds of device give 56 cases.
    /// </summary>
    public static TheoryData<int, int, float, bool> HudGrid()
    {
        var data = new TheoryData<int, int, float, bool>();
        // 4:3, 16:10, 16:9, 21:9 and 32:9, each at a common height.
        foreach (var (w, h) in new[] { (1440, 1080), (1728, 1080), (1920, 1080), (2560, 1080), (3440, 1440), (3840, 1080), (1024, 768) })
            foreach (var scale in new[] { 0.75f, 1f, 1.25f, 1.5f })
                foreach (var touch in new[] { true, false })
                    data.Add(w, h, scale, touch);
        return data;
    }

    /// <summary>Every HUD size on every shape, touch and desktop: all on screen, nothing over anything, the size in effect as reported.</summary>
    [Theory]
    [MemberData(nameof(HudGrid))]
    public void Hud_HoldsAtEverySizeAndShape(int width, int height, float scale, bool touch) => HudHolds(width, height, scale, touch);

    /// <summary>
    /// Enters a level with the given window, HUD scale and device, then checks the scale in effect,
    /// the window bounds, the strip's place and each pair of controls for overlap.
    /// </summary>
    private void HudHolds(int width, int height, float scale, bool touch)
    {
        g.T.Device.ScreenWidth = width;
        g.T.Device.ScreenHeight = height;
        DesktopSettings.HudScale = scale;
        g.World.Input.DeviceInUse = touch ? Engine.Inputs.InputDevice.Touch : Engine.Inputs.InputDevice.KeyboardMouse;
        Show("hud");
        g.T.Step();
        // The scale in effect can differ from the requested one, so the canvas is checked against
        // this value and not against the setting.
        var effective = DesktopSettings.HudScaleInEffect(scale, width, height, touch);
        var canvas = g.Named("LevelCanvas").GetComponent<Canvas>()!;
        // A larger HUD comes from a smaller reference width: 1280 / 1.25 gives 1024 reference
        // pixels across the window, so the same control takes up a larger share of it.
        Assert.Equal(1280f / effective, canvas.ReferenceResolution.X, 2);
        // Where the requested size fits (at least up to 100 %, and at 125 % for the desktop layout) it is used.
        if (scale <= 1f || (!touch && scale <= 1.25f)) Assert.Equal(scale, effective);

        var shapes = new List<(string Name, Engine.UI.Rect Rect, bool Round)>();
        foreach (var item in g.World.GetSystem<UiSystem>().BuildDrawList())
        {
            // Only visible images on the level's own canvas take part; texts and other canvases
            // are left out.
            if (item.Canvas != canvas || item.Alpha <= 0f || item.Graphic.DrawColor.A <= 0f || item.Graphic is not Image image) continue;
            var o = image.gameObject;
            var r = item.ScreenRect;
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f,
                $"{width}x{height} at {scale:P0} ({(touch ? "touch" : "desktop")}): '{Path(o)}' at {r} leaves the window");
            var parent = o.Transform.Parent?.gameObject.Name;
            // The width limit applies to all four parents, since the whole "is ... or ..." pattern
            // is evaluated before the &&. An image half the window wide or more is therefore not a
            // card.
            var isCard = parent is "GameplayPanel" or "TouchControls" or "DesktopHud" or "ControlsStripHolder" && r.Width < width * 0.5f;
            if (o.GetComponent<Button>() == null && o.GetComponent<Joystick>() == null && !isCard) continue;
            // The disc texture decides whether a shape is compared as a circle or as a box.
            shapes.Add((o.Name, r, image.Texture == Game.Content.Hud.HudTextures.ButtonDisc));
        }
        // The crosshair's box too, which the first-time strip must clear.
        var crosshair = g.World.Objects.First(o => o.Name == "Crosshair" && !o.IsDestroyed).GetComponent<RectTransform>()!;
        shapes.Add(("Crosshair", crosshair.ScreenRect, false));
        // Touch play must show far more controls than desktop play, so the least count depends on
        // the device. The crosshair is already included in it.
        Assert.True(shapes.Count > (touch ? 15 : 4), $"only {shapes.Count} HUD controls found");
        // The first-time strip stays low, under the crosshair where the player aims.
        var strip = shapes.Single(s => s.Name == "ControlsStrip").Rect;
        // Screen Y grows upwards, so YMax is the strip's top edge and Y the crosshair's bottom
        // edge.
        Assert.True(strip.YMax <= crosshair.ScreenRect.Y, $"{width}x{height} at {scale:P0}: the strip {strip} reaches the crosshair {crosshair.ScreenRect}");
        // Starting j after i compares each pair once and never a shape with itself.
        for (var i = 0; i < shapes.Count; i++)
            for (var j = i + 1; j < shapes.Count; j++)
                Assert.False(Overlap(shapes[i], shapes[j]), $"{width}x{height} at {scale:P0} ({(touch ? "touch" : "desktop")}): '{shapes[i].Name}' {shapes[i].Rect} overlaps '{shapes[j].Name}' {shapes[j].Rect}");
    }

    /// <summary>
    /// Goes from the cheap test to the exact one: first the bounding boxes, then one shape lying
    /// wholly in the other, then the geometry of circles where a disc is involved.
    /// </summary>
    private static bool Overlap((string Name, Engine.UI.Rect Rect, bool Round) a, (string Name, Engine.UI.Rect Rect, bool Round) b)
    {
        var ra = a.Rect;
        var rb = b.Rect;
        // Boxes that are apart settle it for discs too, as a disc never leaves its box. Edges that
        // only touch do not count as overlap.
        if (ra.XMax <= rb.X || rb.XMax <= ra.X || ra.YMax <= rb.Y || rb.YMax <= ra.Y) return false;
        // A control laid on its own card (the store-gun picture on its caption card) is meant.
        if (Inside(ra, rb) || Inside(rb, ra)) return false;
        if (!a.Round && !b.Round) return true;
        if (a.Round && b.Round)
        {
            // Two discs meet when their centres are closer than the sum of their radii: widths of
            // 80 and 60 overlap below a distance of 70.
            var d = System.Numerics.Vector2.Distance(ra.Center, rb.Center);
            return d < (ra.Width + rb.Width) * 0.5f;
        }
        // A disc against a box: the box's nearest point to the disc's centre lies inside the disc.
        var (disc, box) = a.Round ? (ra, rb) : (rb, ra);
        var c = disc.Center;
        // Clamping the centre to the box gives the box's nearest point. For a disc 40 wide centred
        // at (50, 50) and a box whose lower left corner is (65, 65), that is the corner itself,
        // about 21.2 away; the radius is 20, so they are apart although their bounding boxes
        // cross.
        var nearest = new System.Numerics.Vector2(Math.Clamp(c.X, box.X, box.XMax), Math.Clamp(c.Y, box.Y, box.YMax));
        return System.Numerics.Vector2.Distance(c, nearest) < disc.Width * 0.5f;
    }

    /// <summary>
    /// Exact, without slack; edges that coincide count as inside.
    /// </summary>
    private static bool Inside(Engine.UI.Rect inner, Engine.UI.Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    /// <summary>
    /// Twelve screens at eight shapes give 96 cases. "desktophud" is the "hud" screen played with
    /// keyboard and mouse.
    /// </summary>
    public static TheoryData<string, int, int> AdvertScreens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in new[] { "menu", "gun", "settings", "exit", "modes", "levels", "hud", "desktophud", "pause", "pausesettings", "complete", "fail" })
            foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (1440, 1080), (1728, 1080), (1920, 1080), (2560, 1080), (3440, 1440), (3840, 1080) })
                data.Add(screen, w, h);
        return data;
    }

    /// <summary>
    /// With the shipped advert configuration and every advert filled, no banner or native advert lies over a control,
    /// a text or a card of the screen (backdrops aside), at every window shape.
    /// </summary>
    [Theory]
    [MemberData(nameof(AdvertScreens))]
    public void Screen_KeepsClearOfItsAdverts(string screen, int width, int height)
    {
        g.T.Device.ScreenWidth = width;
        g.T.Device.ScreenHeight = height;
        // The adverts are set up and stepped once before the screen is opened, so the screen is
        // laid out with them already running.
        AdsHook.Requests = MediationAdRequests.Instance;
        Assert.Null(AdsBootstrap.ConfigureNetworks("fill", 1));
        AdsContent.Register();
        AdSequenceFile.Register();
        AdSequence.Forget();
        AdsBootstrap.Create();
        g.T.Step();
        var desktop = screen == "desktophud";
        if (desktop || screen == "hud") g.World.Input.DeviceInUse = desktop ? Engine.Inputs.InputDevice.KeyboardMouse : Engine.Inputs.InputDevice.Touch;
        Show(desktop ? "hud" : screen);
        g.T.StepSeconds(1f);

        var adverts = new List<(string Name, Engine.UI.Rect Rect)>();
        // A banner's placement is measured down from the window's top, UI rectangles up from the
        // bottom. In a window 720 high, a banner 50 high at Top 0 gets Y = 720 - 0 - 50 = 670.
        foreach (var b in TestAdViews.Banners)
            adverts.Add(("banner", new Engine.UI.Rect(b.Placement.X, height - b.Placement.Top - b.Placement.Height, b.Placement.Width, b.Placement.Height)));
        // Exactly one banner must be up; with none, the comparison below would have no banner to
        // test.
        Assert.True(adverts.Count == 1, $"{screen}: {adverts.Count} banners shown");
        foreach (var o in g.World.Objects)
            if (!o.IsDestroyed && o.GetComponent<NativeAd>()?.RegisterObject is { ActiveInHierarchy: true } card)
                adverts.Add(("native advert", card.GetComponent<RectTransform>()!.ScreenRect));

        // Used to tell backdrops from controls: at 1280x720 a graphic of 276,480 square pixels or
        // more (30 %) is skipped, unless it is a text or a selectable, which are checked at any
        // size.
        var screenArea = (float)width * height;
        var checkedCount = 0;
        foreach (var item in g.World.GetSystem<UiSystem>().BuildDrawList())
        {
            var o = item.Graphic.gameObject;
            // Canvases sorted at or above the banners are left out, as are graphics too
            // transparent to be seen.
            if (item.Canvas.SortingOrder >= TestAdViews.BannerSortingOrder || item.Alpha <= 0f || item.Graphic.DrawColor.A <= 0f) continue;
            if (IsAdvert(o) || InsideScrollView(o)) continue;
            var r = item.ScreenRect;
            // A backdrop or side panel behind the screen is no control of its own.
            if (item.Graphic is not Text && o.GetComponent<Selectable>() == null && r.Width * r.Height >= screenArea * 0.3f) continue;
            checkedCount++;
            foreach (var (name, ad) in adverts)
            {
                // An advert flush against a control reads as part of it: a few pixels must show between them.
                var overlap = r.Intersect(new Engine.UI.Rect(ad.X - Gap, ad.Y - Gap, ad.Width + 2f * Gap, ad.Height + 2f * Gap));
                Assert.False(overlap.Width > 0.5f && overlap.Height > 0.5f, $"{screen} at {width}x{height}: the {name} at {Show(ad)} lies over '{Path(o)}' at {Show(r)}");
            }
        }
        Assert.True(checkedCount > 5, $"{screen}: only {checkedCount} controls drawn");
    }

    /// <summary>
    /// Pixels added on each side of an advert before the overlap test. With the half pixel allowed
    /// there, a control 3 pixels away reaches 1 pixel into the grown advert and fails, while one
    /// 3.5 pixels away passes.
    /// </summary>
    private const float Gap = 4f;

    /// <summary>
    /// Rounds to whole pixels and ignores the machine's culture, so failure messages read the same
    /// everywhere.
    /// </summary>
    private static string Show(Engine.UI.Rect r) => FormattableString.Invariant($"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})");

    /// <summary>
    /// Starts at the object itself and climbs to the root, so any part of an advert's hierarchy is
    /// recognised, however deep.
    /// </summary>
    private static bool IsAdvert(GameObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.gameObject.GetComponent<NativeAd>() != null || t.gameObject.GetComponent<IconAd>() != null) return true;
        return false;
    }

    /// <summary>
    /// Takes the game to a screen by the buttons and flags that play would use. The window size and
    /// device must be set before the call.
    /// </summary>
    private void Show(string screen)
    {
        switch (screen)
        {
            case "privacy": g.Load(0); break;
            // With the notice marked as already shown, scene 0 goes on to loading instead of
            // stopping at the privacy panel.
            case "loading": Prefs.SetInt(PrefKeys.PrivacyShown, 1); g.Load(0); break;
            case "menu": g.Load(1); break;
            case "gun": g.Load(1); menuManager.instance!.PlayBtn(); break;
            case "settings": g.Catalogue(); g.Load(1); menuManager.instance!.SettingBtn(); g.T.Step(); break;
            case "exit": g.Load(1); g.Click("Quit"); break;
            case "modes": g.Load(2); break;
            case "levels": g.Load(2); LevelManager.instance!.modeBtn(3); break;
            case "hud": g.Enter(1, 1); break;
            case "pause": g.Enter(2, 2); g.Level.pauseBtn(); break;
            case "pausesettings": g.Enter(2, 2); g.Level.pauseBtn(); g.T.Step(); g.Click("Settings"); g.Click("Desktop"); g.T.Step(); break;
            // The flag only reports the win; 3.2 seconds are stepped so that the game can bring up
            // the result screen. The failure case works the same way.
            case "complete": g.Enter(1, 2); g.Level.IslevelCompleted = true; g.T.StepSeconds(3.2f); break;
            case "fail": g.Enter(3, 3); g.Level.IslevelFailed = true; g.T.StepSeconds(3.2f); break;
        }
    }

    /// <summary>Level buttons scroll inside their clipped view; only the view itself must fit.</summary>
    private static bool InsideScrollView(GameObject o)
    {
        // Starts at the parent, so the object that holds the ScrollRect is still measured itself.
        for (var t = o.Transform.Parent; t != null; t = t.Parent)
            if (t.gameObject.GetComponent<ScrollRect>() != null) return true;
        return false;
    }

    /// <summary>
    /// Recurses up to the root and builds the path on the way back, such as "Canvas/Panel/Button",
    /// so a failure names one place in the hierarchy.
    /// </summary>
    private static string Path(GameObject o) => o.Transform.Parent == null ? o.Name : Path(o.Transform.Parent.gameObject) + "/" + o.Name;
}
