using System.Globalization;
using System.Numerics;
using Engine.Desktop.Rendering;
using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop.Overlays;

/// <summary>F3: frame time, the render scale, draw calls, objects and bodies, refreshed a few times a second.</summary>
internal sealed class StatsOverlay
{
    private string line = "";
    /// <summary>
    /// Starts past the 0.25 s threshold, so the first visible Update builds the text at once.
    /// </summary>
    private double sinceRefresh = 1.0;
    private double sumMs;
    private int frames;

    public bool Visible { get; set; }

    public void Update(DrawStats stats, int objects, int bodies, double realDelta)
    {
        sumMs += stats.FrameMs;
        frames++;
        sinceRefresh += realDelta;
        if (!Visible || sinceRefresh < 0.25) return;
        var ms = frames > 0 ? sumMs / frames : 0;
        line = string.Create(CultureInfo.InvariantCulture,
            $"{ms:F2} ms ({(ms > 0 ? 1000.0 / ms : 0):F0} fps)  scale {stats.RenderScale * 100f:F0} %{(stats.AutoScale ? " (auto)" : "")}  draw calls {stats.DrawCalls}  objects {objects}  bodies {bodies}  particles {stats.Particles}");
        sinceRefresh = 0;
        sumMs = 0;
        frames = 0;
    }

    /// <summary>Drawn at the left edge under whatever the screen shows there (a level's cards), so it hides none of it.</summary>
    public void Draw(Fonts fonts, TextCache text, UiSystem? ui, int screenWidth, int screenHeight)
    {
        if (!Visible || line.Length == 0) return;
        var size = 18f;
        var box = new Vector2(text.Measure(fonts.Regular, line, size).X + 16f, 28f);
        var spot = ui?.FreeSpotAtLeft(box, screenWidth, screenHeight, 6f);
        var at = spot is { } r ? new Vector2(r.X, screenHeight - r.YMax) : new Vector2(6f, 6f);
        Raylib.DrawRectangle((int)at.X, (int)at.Y, (int)box.X, (int)box.Y, new Raylib_cs.Color(0, 0, 0, 170));
        text.Draw(fonts.Regular, line, at + new Vector2(8f, 5f), size, Raylib_cs.Color.Green);
    }
}
