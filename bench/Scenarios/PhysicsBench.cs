/*
 * Measures the physics layer piece by piece in one generated level: ray casts, sphere overlaps,
 * simulation steps and character movers. Run builds the level, warms each kind of work up before
 * timing it, and then counts allocations for whole frames and for each kind apart. Everything
 * shares one world, so each stage starts from the state the previous one left behind. The results
 * are printed in readable form, followed by a key=value line that is also returned.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Jitter2.LinearMath;

namespace Bench.Scenarios;

/// <summary>
/// A level of 2,000 static boxes with 50 awake dynamic bodies and 30 character movers: ray casts and
/// overlaps per millisecond, our ray cast against Jitter2's bare one, step and mover cost, allocations.
/// </summary>
public static class PhysicsBench
{
    private const int StaticBoxes = 2000;
    private const int DynamicBodies = 50;
    private const int Movers = 30;
    private const float Extent = 100f;
    private const float RayLength = 50f;
    private const float Dt = 1f / 50f;

    public static string Run()
    {
        var world = new World().MakeCurrent();
        var physics = world.GetSystem<PhysicsWorld>();
        // One seeded generator feeds the level, the movers and the rays in that order, so an extra
        // draw anywhere changes all the values drawn after it.
        var rng = new Random(7);
        BuildLevel(world, rng);
        var movers = BuildMovers(world, rng);
        // Keep the dynamic bodies awake so the step is measured at its busiest.
        foreach (var body in physics.Jitter.RigidBodies)
            if (body.MotionType == Jitter2.Dynamics.MotionType.Dynamic) body.DeactivationTime = TimeSpan.FromDays(1);
        // Two simulated seconds for the dropped bodies to fall before anything is timed.
        for (var i = 0; i < 100; i++) world.Step(Dt);

        // The count must stay a power of two, because the casting loops wrap their index with a
        // bit mask.
        var rays = MakeRays(rng, 4096);
        const int rayCount = 200_000;
        // Long enough for the JIT's tiers to settle on both sides, even on a busy machine.
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 1500)
        {
            CastRays(rays, 20_000);
            CastRaw(physics, rays, 20_000);
        }
        // Interleave the two kinds so drift in clock speed affects both alike.
        double ours = 0, raw = 0;
        // Five rounds of 40,000 rays per side add up to rayCount, which the divisions below rely
        // on.
        for (var round = 0; round < 5; round++)
        {
            ours += Time(() => CastRays(rays, rayCount / 5));
            raw += Time(() => CastRaw(physics, rays, rayCount / 5));
        }
        var raysPerMs = rayCount / ours;
        // A ratio of total times for the same rays: 300 ms against 200 ms gives 1.5, and 1 would
        // mean that the wrapper costs nothing.
        var overhead = ours / raw;

        const int overlapCount = 50_000;
        var results = new List<Collider>(64);
        // An untimed pass first, so that compiling the code and growing the list are mostly over
        // when the clock starts.
        Overlaps(physics, rays, results, 20_000);
        var overlapMs = Time(() => Overlaps(physics, rays, results, overlapCount));

        warm.Restart();
        while (warm.ElapsedMilliseconds < 1000) physics.Simulate(Dt);
        const int steps = 500;
        var stepMs = Time(() => { for (var i = 0; i < steps; i++) physics.Simulate(Dt); }) / steps;
        // Read right after the timed steps, so the printed number tells how many bodies were still
        // active under that load.
        var awake = physics.Jitter.RigidBodies.ActiveCount;

        warm.Restart();
        // Walks circles, as the measured frames do, so the movers stay on the level.
        for (var f = 0; warm.ElapsedMilliseconds < 1000; f++) MoveAll(movers, f % 628);
        const int moverFrames = 300;
        var moverMs = Time(() => { for (var f = 0; f < moverFrames; f++) MoveAll(movers, f); }) / moverFrames;

        // Steady state: the physics of whole frames (a step, every mover, 100 rays, 10 overlaps), then the
        // engine's full frame around it, which is reported apart since the frame loop is not physics.
        const int frames = 200;
        // Fifty uncounted frames let buffers reach their working size, so that the count below
        // reflects steady use.
        for (var f = 0; f < 50; f++) PhysicsFrame(physics, movers, rays, results, f);
        // This counter covers the calling thread only; allocations made on other threads do not
        // appear in the figures.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < frames; f++) PhysicsFrame(physics, movers, rays, results, f);
        var allocPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < frames; f++) world.Step(Dt);
        var engineAlloc = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;

        // Counting each kind of work apart shows which one to look at when the per-frame figure
        // rises.
        var queryBefore = GC.GetAllocatedBytesForCurrentThread();
        CastRays(rays, 10_000);
        var rayAlloc = GC.GetAllocatedBytesForCurrentThread() - queryBefore;
        queryBefore = GC.GetAllocatedBytesForCurrentThread();
        Overlaps(physics, rays, results, 1_000);
        var overlapAlloc = GC.GetAllocatedBytesForCurrentThread() - queryBefore;
        queryBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) physics.Simulate(Dt);
        var stepAlloc = GC.GetAllocatedBytesForCurrentThread() - queryBefore;
        queryBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) MoveAll(movers, i);
        var moverAlloc = GC.GetAllocatedBytesForCurrentThread() - queryBefore;

        Console.WriteLine($"level: {StaticBoxes} static boxes, {DynamicBodies} dynamic bodies ({awake} awake), {Movers} movers");
        Console.WriteLine($"rays: {F(raysPerMs)} per ms (ours {F(ours * 1000 / rayCount)} us, raw Jitter2 {F(raw * 1000 / rayCount)} us per ray)");
        Console.WriteLine($"overlap spheres: {F(overlapCount / overlapMs)} per ms");
        Console.WriteLine($"world step: {F(stepMs)} ms; {Movers} movers: {F(moverMs)} ms per frame");
        Console.WriteLine($"allocated: {F(allocPerFrame)} bytes per physics frame; {rayAlloc} over 10,000 rays, {overlapAlloc} over 1,000 overlaps, {stepAlloc} over 100 steps, {moverAlloc} over 100 mover frames");
        Console.WriteLine($"engine frame loop (not physics): {F(engineAlloc)} bytes per frame");
        var line = $"rays_per_ms={F(raysPerMs)} ray_overhead={F(overhead)} step_ms={F(stepMs)} mover_ms={F(moverMs)} alloc_per_frame={F(allocPerFrame)}";
        Console.WriteLine(line);
        return line;
    }

    /// <summary>
    /// The invariant culture keeps the decimal separator a point on any machine. At most three
    /// decimals survive, so 2.5 stays 2.5 and 0.0004 prints as 0.
    /// </summary>
    private static string F(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    private static double Time(Action run)
    {
        var sw = Stopwatch.StartNew();
        run();
        return sw.Elapsed.TotalMilliseconds;
    }

    private static void BuildLevel(World world, Random rng)
    {
        var floor = new GameObject(world, "floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Transform.LocalScale = new Vector3(2 * Extent, 1, 2 * Extent);
        floor.AddComponent<BoxCollider>();
        // Starts at 1 because the floor is itself one of the StaticBoxes, leaving 1,999 to
        // scatter.
        for (var i = 1; i < StaticBoxes; i++)
        {
            var box = new GameObject(world, "box" + i);
            var size = new Vector3(R(rng, 0.5f, 4f), R(rng, 0.5f, 6f), R(rng, 0.5f, 4f));
            // Half the height as y stands the box on the floor, whose top is at 0: a box 3 high
            // has its centre at 1.5.
            box.Transform.Position = new Vector3(R(rng, -Extent, Extent), size.Y * 0.5f, R(rng, -Extent, Extent));
            box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, R(rng, 0f, MathF.PI));
            box.Transform.LocalScale = size;
            box.AddComponent<BoxCollider>();
        }
        for (var i = 0; i < DynamicBodies; i++)
        {
            var body = new GameObject(world, "body" + i);
            body.Transform.Position = new Vector3(R(rng, -10f, 10f), R(rng, 8f, 12f), R(rng, -10f, 10f));
            // Alternates shapes, giving 25 spheres and 25 boxes that drop from 8 to 12 units up
            // near the middle.
            if (i % 2 == 0) body.AddComponent<SphereCollider>(c => c.Radius = 0.4f);
            else body.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.7f));
            body.AddComponent<Rigidbody>();
        }
    }

    private static CharacterController[] BuildMovers(World world, Random rng)
    {
        var movers = new CharacterController[Movers];
        for (var i = 0; i < Movers; i++)
        {
            var o = new GameObject(world, "mover" + i);
            // The 0.8 keeps starting points within 80 units of the centre on each axis, leaving 20
            // to the floor's edge for the circles that MoveAll walks.
            o.Transform.Position = new Vector3(R(rng, -Extent, Extent) * 0.8f, 8f, R(rng, -Extent, Extent) * 0.8f);
            movers[i] = o.AddComponent<CharacterController>(c => c.Center = new Vector3(0, 1, 0));
        }
        return movers;
    }

    private static (Vector3 origin, Vector3 dir)[] MakeRays(Random rng, int n)
    {
        var rays = new (Vector3, Vector3)[n];
        for (var i = 0; i < n; i++)
        {
            var origin = new Vector3(R(rng, -Extent, Extent), R(rng, 0.5f, 3f), R(rng, -Extent, Extent));
            var a = R(rng, 0f, MathF.Tau);
            // The heading has unit length in the horizontal plane, so the vector is never zero and
            // can be normalised. The slope leans slightly downwards, from -0.2 to 0.1.
            rays[i] = (origin, Vector3.Normalize(new Vector3(MathF.Cos(a), R(rng, -0.2f, 0.1f), MathF.Sin(a))));
        }
        return rays;
    }

    private static int CastRays((Vector3 origin, Vector3 dir)[] rays, int count)
    {
        var hits = 0;
        for (var i = 0; i < count; i++)
        {
            // The mask equals a remainder for power-of-two lengths, so count may exceed the array:
            // with 4,096 rays, i = 5000 reuses entry 904.
            var (o, d) = rays[i & (rays.Length - 1)];
            if (Physics.Raycast(o, d, out _, RayLength)) hits++;
        }
        return hits;
    }

    private static int CastRaw(PhysicsWorld physics, (Vector3 origin, Vector3 dir)[] rays, int count)
    {
        // Goes straight to Jitter2's tree with the same rays and length and no filter callbacks,
        // so the gap to CastRays is the cost of the engine's own layer.
        var tree = physics.Jitter.DynamicTree;
        var hits = 0;
        for (var i = 0; i < count; i++)
        {
            var (o, d) = rays[i & (rays.Length - 1)];
            if (tree.RayCast(new JVector(o.X, o.Y, o.Z), new JVector(d.X, d.Y, d.Z), RayLength, null, null, out _, out _, out _)) hits++;
        }
        return hits;
    }

    private static void Overlaps(PhysicsWorld physics, (Vector3 origin, Vector3 dir)[] rays, List<Collider> results, int count)
    {
        // One list serves all the queries, so the measured allocations include no new list per
        // call.
        for (var i = 0; i < count; i++) physics.OverlapSphere(rays[i & (rays.Length - 1)].origin, 3f, results);
    }

    private static void MoveAll(CharacterController[] movers, int frame)
    {
        for (var i = 0; i < movers.Length; i++)
        {
            var cc = movers[i];
            // Turns 0.01 radians a frame, closing a circle in about 628 frames. At 0.1 units a
            // frame its radius is about 10; the 0.7 offset sends neighbouring movers in different
            // directions.
            var a = (i * 0.7f) + frame * 0.01f;
            // A grounded mover is pressed down gently to keep contact, while one in the air sinks
            // at 5 units per second until it lands.
            var fall = cc.IsGrounded ? -1f : -5f;
            cc.Move(new Vector3(MathF.Cos(a) * 5f, fall, MathF.Sin(a) * 5f) * Dt);
        }
    }

    private static void PhysicsFrame(PhysicsWorld physics, CharacterController[] movers, (Vector3 origin, Vector3 dir)[] rays,
        List<Collider> results, int f)
    {
        // Movers and queries run before the step, so the rays and overlaps see the bodies where
        // the previous step left them.
        MoveAll(movers, f);
        CastRays(rays, 100);
        Overlaps(physics, rays, results, 10);
        physics.Simulate(Dt);
    }

    /// <summary>
    /// Uses exactly one draw and maps it linearly: a draw of 0.5 between 0.5 and 4 gives 2.25.
    /// </summary>
    private static float R(Random rng, float min, float max) => min + (float)rng.NextDouble() * (max - min);
}
