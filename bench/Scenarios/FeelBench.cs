using System.Globalization;
using Engine.Desktop.Rendering.Effects;
using Engine.Rendering;

namespace Bench.Scenarios;

/// <summary>The fight's drawn motion and marks, without a window: a grenade 6 m ahead at full and at no camera motion, and ten rounds into each wall material.</summary>
public static class FeelBench
{
    public static void Run()
    {
        var peak = FeelFigures.ShakePeakDegrees(6f, 1f);
        var reduced = FeelFigures.ShakePeakDegrees(6f, 0f);
        var marks = float.MaxValue;
        var particles = float.MaxValue;
        foreach (var kind in Enum.GetValues<SurfaceKind>())
        {
            if (kind == SurfaceKind.Skin) continue;
            var (m, p) = FeelFigures.Burst(10, kind);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{kind}: marks per hit {m:F2}, hits with particles {p:P0}"));
            marks = MathF.Min(marks, m);
            particles = MathF.Min(particles, p);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"shake_peak_deg={peak:F2} shake_reduced_deg={reduced:F2} decals_per_hit={marks:F2} hits_with_particles={particles:F2}"));
    }
}
