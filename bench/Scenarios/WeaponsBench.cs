using System.Diagnostics;
using Engine.Core;
using Engine.Persistence;
using Game.Content;
using Game.Player;
using Game.Weapons;

namespace Bench.Scenarios;

/// <summary>
/// Level 2-1 with its enemies while the player holds the heaviest weapons of the family on full fire:
/// the minigun spun up, the flamethrower's burning flames and the rocket launcher, against the same
/// level with the pistol held idle.
/// </summary>
public static class WeaponsBench
{
    private const float Frame = 1f / 60f;
    private const int Frames = 900;

    private static readonly (string Name, int Weapon)[] Heavy = [("minigun", 8), ("flamethrower", 12), ("rpg", 6)];

    public static void Run()
    {
        Prefs.Use(new MemoryPrefsStore());
        var world = new World().MakeCurrent();
        GameScenes.RegisterAll(world.Scenes);
        LevelShortcut.Enter(world, 2, 1);
        var body = playercontroller.instance!;
        body.hitpoints = float.MaxValue;
        var selector = weaponselector.instance!;
        var flags = weaponBehaviour.instance!;
        for (var i = 0; i < 120; i++) world.Step(Frame);

        var idle = Measure(world, null);
        Console.WriteLine($"idle:         mean_ms={idle.Mean:F3} p99_ms={idle.P99:F3} alloc_per_frame={idle.Alloc}");
        var worst = idle;
        foreach (var (name, index) in Heavy)
        {
            selector.currentweapon = index;
            selector.StartCoroutine(selector.selectWeapon(index));
            for (var i = 0; i < 90; i++) world.Step(Frame);
            var gun = selector.Weapons[index].GetComponent<WeaponBase>()!;
            var r = Measure(world, () =>
            {
                gun.ammo = 1000;
                flags.zoom = true;
                flags.startFiring = true;
            });
            flags.startFiring = flags.zoom = false;
            Console.WriteLine($"{name,-13} mean_ms={r.Mean:F3} p99_ms={r.P99:F3} alloc_per_frame={r.Alloc} objects={world.ObjectCount}");
            if (r.Mean > worst.Mean) worst = r;
        }
        Console.WriteLine($"mean_ms={worst.Mean:F3} p99_ms={worst.P99:F3} added_mean_ms={worst.Mean - idle.Mean:F3} alloc_per_frame={worst.Alloc}");
    }

    private static (double Mean, double P99, long Alloc) Measure(World world, Action? hold)
    {
        var times = new double[Frames];
        var clock = new Stopwatch();
        // Long enough for the longest-lived pooled effect (impact marks, 4 s) to come round again, and for the JIT to settle.
        Support.Settle.Run(() =>
        {
            hold?.Invoke();
            world.Step(Frame);
        }, 360);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            hold?.Invoke();
            clock.Restart();
            world.Step(Frame);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        var mean = 0.0;
        foreach (var t in times) mean += t;
        return (mean / Frames, times[(int)(Frames * 0.99)], allocated / Frames);
    }
}
