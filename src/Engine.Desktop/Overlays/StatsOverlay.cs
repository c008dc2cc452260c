using System.Globalization;
using System.Numerics;
using Engine.Desktop.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Overlays;

/// <summary>F3: frame time, the render scale, draw calls, objects and bodies, refreshed a few times a second.</summary>
internal sealed class StatsOverlay
{
    private string line = "";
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

    public void Draw(Fonts fonts, TextCache text)
    {
        if (!Visible || line.Length == 0) return;
        var size = 18f;
        var w = text.Measure(fonts.Regular, line, size).X;
        Raylib.DrawRectangle(6, 6, (int)w + 16, 28, new Raylib_cs.Color(0, 0, 0, 170));
        text.Draw(fonts.Regular, line, new Vector2(14, 11), size, Raylib_cs.Color.Green);
    }
}
