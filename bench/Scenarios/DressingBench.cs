/*
 * Times the frames of a scene full of working props while a scripted player moves between the
 * doors and the loose objects. Run builds the props, adds the player, warms up through Settle and
 * then times calls to StepWith one by one. StepWith derives the player's input and movement from
 * the frame number alone, so the count has to run on unbroken from warm-up into the timed loop.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game;
using Game.Content.Dressing;
using Game.Dressing;

namespace Bench.Scenarios;

/// <summary>
/// A night base's worth of props: 40 flickering lamps, four hazards burning a body each, two doors worked
/// by a player who presses "Action" every two seconds while walking into loose barrels, crates and casings.
/// </summary>
public static class DressingBench
{
    private const float Frame = 1f / 60f;
    private const int Frames = 1800;

    /// <summary>
    /// Damage only adds to a total, so a victim has no death and stays in its hazard for the whole
    /// run.
    /// </summary>
    private sealed class Victim : Component
    {
        public float Taken;
        public void Damage(float amount) => Taken += amount;
    }

    public static void Run()
    {
        var world = new World().MakeCurrent();
        world.Build(() =>
        {
            var floor = new GameObject("Floor");
            // The box is 1 thick, so centring it at -0.5 puts the walking surface at y = 0.
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(80f, 1f, 80f));
            new GameObject("Listener").AddComponent<Engine.Audio.AudioListener>();
            // Ten columns by four rows: lamp 23 hangs at x = 3 * 4 - 18 = -6, z = 2 * 8 - 12 = 4.
            for (var i = 0; i < 40; i++) Put(DressingTemplates.FailingLamp, new Vector3(i % 10 * 4f - 18f, 3.2f, i / 10 * 8f - 12f));
            for (var i = 0; i < 4; i++)
            {
                var at = new Vector3(i * 8f - 12f, 0f, 20f);
                Put(i % 2 == 0 ? DressingTemplates.FireHazard : DressingTemplates.ElectricHazard, at);
                var body = new GameObject("Victim");
                body.Transform.Position = at + new Vector3(0f, 0.7f, 0f);
                body.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
                body.AddComponent<Rigidbody>(r => r.IsKinematic = true);
                body.AddComponent<Victim>();
            }
            for (var i = 0; i < 2; i++) Put(DressingTemplates.SlidingDoor, new Vector3(i * 10f - 5f, 0f, -25f));
            // A pass adds one crate, one barrel and four shells, so ten passes make the 60 props
            // that the report prints as a literal.
            for (var i = 0; i < 10; i++)
            {
                Put(DressingTemplates.Crate, new Vector3(i * 2f - 9f, 0.5f, 5f));
                Put(DressingTemplates.Barrel, new Vector3(i * 2f - 9f, 0.5f, 0f));
                for (var s = 0; s < 4; s++) Put(DressingTemplates.Shell, new Vector3(i * 2f - 9f + s * 0.2f, 0.03f, 7f));
            }
            return floor;
        });
        var player = new GameObject(world, "playerController") { Tag = "Player", Layer = GameLayers.Player };
        player.Transform.Position = new Vector3(-5f, 0f, -25f);
        var mover = player.AddComponent<CharacterController>(c => c.Center = new Vector3(0f, 1f, 0f));
        player.AddComponent<pushbodies>();

        var times = new double[Frames];
        var warm = 0;
        // When Settle returns, warm equals the number of frames already stepped, which is the next
        // frame number the timed loop needs.
        Support.Settle.Run(() => StepWith(world, mover, warm++));
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = new Stopwatch();
        for (var i = 0; i < Frames; i++)
        {
            clock.Restart();
            StepWith(world, mover, warm + i);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Sorting loses the frame order, which neither the mean nor the percentile at index 1782
        // depends on.
        Array.Sort(times);
        var mean = 0.0;
        foreach (var t in times) mean += t;
        mean /= Frames;
        Console.WriteLine($"objects={world.ObjectCount} lamps=40 hazards=4 doors=2 props=60");
        Console.WriteLine($"mean_ms={mean:F3} p99_ms={times[(int)(Frames * 0.99)]:F3} alloc_per_frame={allocated / Frames}");
    }

    private static void Put(Template t, Vector3 at) => World.Current.Instantiate(t, at, Quaternion.Identity, null);

    // Stands in a doorway pressing "Action" every two seconds, then walks the row of barrels back and forth.
    private static void StepWith(World world, CharacterController mover, int frame)
    {
        // Phases last 240 frames, or 4 s: frames 0 to 239 are spent at the door (0), 240 to 479
        // among the barrels (1), then it repeats.
        var phase = frame / 240 % 2;
        // The button is down for one frame in 120; setting false on the others releases it, so the
        // next press is a new one.
        world.Input.SetButton(InputNames.Action, frame % 120 == 0);
        // Successive barrel walks go opposite ways: frames 240 to 479 give +3, frames 720 to 959
        // give -3.
        var x = phase == 0 ? 0f : (frame / 480 % 2 == 0 ? 3f : -3f);
        // Both jumps happen only on a phase's first frame, so each walk starts from the same spot
        // however far the last one got.
        if (phase == 1 && frame % 240 == 0) mover.transform.Position = new Vector3(0f, 0f, -1.5f);
        if (phase == 0 && frame % 240 == 0) mover.transform.Position = new Vector3(-5f, 0f, -25f);
        // Speeds are per second and scaled by Frame; the -1 in y keeps pushing the player down
        // onto the floor.
        mover.Move(new Vector3(x, -1f, phase == 1 ? 1f : 0f) * Frame);
        world.Step(Frame);
    }
}
