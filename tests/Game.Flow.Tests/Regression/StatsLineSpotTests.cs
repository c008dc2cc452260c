/*
 * Asks the UI system for a free spot for the frame-stats line in a running level and checks that
 * spot against the HUD graphics being drawn. Window size, HUD scale and input device are set
 * before the level is entered, so its HUD is laid out with them.
 */
using System.Numerics;
using Engine.Inputs;
using Engine.UI;

namespace Game.Flow.Tests.Regression;

/// <summary>Once, the frame-stats line was drawn at the top-left corner, over the level's LEVEL card.</summary>
[Trait("Category", "Slow")]
public sealed class StatsLineSpotTests : IDisposable
{
    // Wider and taller than the line is drawn in the window.
    private static readonly Vector2 Line = new(760f, 28f);

    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    public static TheoryData<int, int, float> Shapes()
    {
        // Seven window shapes times three HUD scales give 21 cases.
        var data = new TheoryData<int, int, float>();
        foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (1440, 1080), (1920, 1080), (2560, 1080), (3440, 1440), (3840, 1080) })
            foreach (var scale in new[] { 0.75f, 1f, 1.5f })
                data.Add(w, h, scale);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheStatsLine_FindsRoomClearOfEveryHudCard(int width, int height, float hudScale)
    {
        g.T.Device.ScreenWidth = width;
        g.T.Device.ScreenHeight = height;
        DesktopSettings.HudScale = hudScale;
        g.World.Input.DeviceInUse = InputDevice.KeyboardMouse;
        g.Enter(1, 1);
        g.T.Step(2);
        var ui = g.World.GetSystem<UiSystem>();
        var line = ui.FreeSpotAtLeft(Line, width, height, 6f);
        var cards = 0;
        foreach (var item in ui.BuildDrawList())
        {
            var r = item.ScreenRect;
            // Invisible graphics cannot be covered, and anything at least half the window wide
            // (640 pixels at 1280) is taken as a backdrop, not a card.
            if (item.Alpha <= 0f || item.Graphic.DrawColor.A <= 0f || r.Width >= width * 0.5f) continue;
            cards++;
            var overlap = r.Intersect(line);
            // Both sides of the overlap must be positive to fail, so a card that only touches the
            // line passes.
            Assert.False(overlap.Width > 0f && overlap.Height > 0f, $"{width}x{height} at {hudScale:P0}: the line at {line} covers '{item.Graphic.gameObject.Name}' at {r}");
        }
        // Without this count the loop would also pass if no HUD had been drawn.
        Assert.True(cards > 10, $"only {cards} HUD graphics drawn");
        // Comparing the size as well makes sure that the spot was not shrunk to fit.
        Assert.True(line.Y >= 0f && line.YMax <= height && line.Size == Line, $"{width}x{height}: the line at {line} leaves the window");
    }
}
