using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop.Rendering.Effects;

/// <summary>The effects' figures measured without a window: how far a blast shakes the view, and what a burst at a wall leaves.</summary>
public static class FeelFigures
{
    /// <summary>The largest angle the drawn view turns through in the two seconds after a grenade at a distance, at a camera-motion share.</summary>
    public static float ShakePeakDegrees(float distance, float cameraMotion)
    {
        var scene = new EffectScene();
        scene.Motion.Scale = cameraMotion;
        var feed = new EffectFeed();
        feed.Push(new EffectEvent(EffectKind.Blast, new Vector3(0f, 0f, distance), Vector3.UnitY, SurfaceKind.Plain, 1f));
        var peak = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            scene.Take(feed, Vector3.Zero, frame / 60f);
            scene.Step(1f / 60f);
            peak = MathF.Max(peak, scene.Motion.WorldDegrees);
        }
        return peak;
    }

    /// <summary>A burst of rounds into a wall of a material: marks per hit, and the share of hits that threw up particles.</summary>
    public static (float MarksPerHit, float HitsWithParticles) Burst(int rounds, SurfaceKind surface)
    {
        var scene = new EffectScene();
        var hit = new EffectEvent(EffectKind.Impact, Vector3.Zero, Vector3.UnitZ, surface, 1f, Mark: true);
        var queue = new EffectFeed();
        for (var i = 0; i < rounds; i++)
        {
            queue.Push(hit with { Position = new Vector3(i * 0.05f, 0f, 0f) });
            scene.Take(queue, new Vector3(0f, 0f, 5f), i * 0.1f);
            scene.Step(0.1f);
        }
        return ((float)scene.Marks.Placed / rounds, (float)scene.ImpactsWithParticles / scene.Impacts);
    }
}
