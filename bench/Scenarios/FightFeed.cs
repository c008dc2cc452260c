using System.Numerics;
using Engine.Core;
using Engine.Randomness;
using Engine.Rendering;

namespace Bench.Scenarios;

/// <summary>
/// The night fight's fire: a minigun's rate of shots from the held gun (its flash shown for three frames),
/// each striking one of the scene's surfaces with a mark, and a grenade going off every two seconds.
/// </summary>
public sealed class FightFeed : Component
{
    public GameObject? Muzzle { get; set; }

    private readonly RandomSource random = new(11);
    private int frame;
    // RENDER_BENCH_FIRE=0 holds fire, for comparing the scene with and without its effects.
    private static readonly bool Off = Environment.GetEnvironmentVariable("RENDER_BENCH_FIRE") == "0";

    protected internal override void Update()
    {
        frame++;
        if (Off) return;
        var world = gameObject.World;
        if (Muzzle != null) Muzzle.SetActive(frame % 3 == 0);
        if (frame % 3 == 0 && Muzzle != null)
            EffectFeed.Push(world, new EffectEvent(EffectKind.Shot, Muzzle.Transform.Position, Muzzle.Transform.Forward, SurfaceKind.Plain, 0.6f));
        if (frame % 3 == 0)
        {
            var at = new Vector3(random.Range(-12f, 12f), random.Range(0.2f, 2.5f), random.Range(-10f, 10f));
            var normal = Vector3.Normalize(new Vector3(random.Range(-1f, 1f), random.Range(0f, 1f), random.Range(-1f, 1f)));
            var surface = (SurfaceKind)random.Range(1, 17);
            EffectFeed.Push(world, new EffectEvent(EffectKind.Impact, at, normal, surface, 1f, Mark: true));
        }
        if (frame % 120 == 60)
        {
            var at = new Vector3(random.Range(-8f, 8f), 0.1f, random.Range(-6f, 6f));
            EffectFeed.Push(world, new EffectEvent(EffectKind.Blast, at, Vector3.UnitY, SurfaceKind.Plain, 1f));
            EffectFeed.Push(world, new EffectEvent(EffectKind.Scorch, at with { Y = 0f }, Vector3.UnitY, SurfaceKind.Plain, 1f, Mark: true));
        }
    }
}
