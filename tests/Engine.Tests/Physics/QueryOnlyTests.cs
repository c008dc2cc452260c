/*
 * Checks kinematic, animation-driven parts that have colliders but no Jitter2 body of their own.
 * The tests move or switch such parts, step the world where poses have to be taken up, and then
 * ask the static Physics queries what is there. Some also let simulated balls and movers meet
 * them, or turn a part into a simulated body and back. Two tests build large crowds so that rays
 * have many moving boxes to choose from. Expected hits are worked out from box centres and half
 * sizes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using TestKit;

namespace Engine.Tests.Physics;

/// <summary>
/// An animation-driven body at rest in the simulation's eyes: no Jitter2 body, yet every query and every
/// simulated body finds its colliders where the animation put them.
/// </summary>
public sealed class QueryOnlyTests
{
    /// <summary>
    /// Builds a parent at the given point with one child box 1 m above it, turned 45 degrees about
    /// y. Tests move the parent, so the part's world position comes from the hierarchy and its own
    /// local position never changes.
    /// </summary>
    private static GameObject Figure(TestWorld w, Vector3 at)
    {
        var figure = w.Create("figure");
        figure.Transform.Position = at;
        var part = w.Create("part", figure.Transform);
        part.Transform.LocalPosition = new Vector3(0, 1, 0);
        part.Transform.LocalRotation = Rot.Euler(0, 45, 0);
        // Both flags are needed for a part without a body: the tests below count Jitter's bodies
        // before and after to check it.
        part.AddComponent<Rigidbody>(r => { r.IsKinematic = true; r.AnimationDriven = true; });
        part.AddComponent<BoxCollider>(c => c.Size = new Vector3(1, 1, 1));
        part.AddComponent<PhysicsProbe>();
        return figure;
    }

    [Fact]
    public void A_query_only_part_is_met_by_rays_sweeps_overlaps_triggers_movers_and_falling_bodies()
    {
        using var w = new TestWorld();
        var jitter = w.World.GetSystem<PhysicsWorld>().Jitter;
        w.Floor();
        var zone = w.Box("zone", new Vector3(6, 1, 0), new Vector3(1, 1, 1), trigger: true);
        var zoneProbe = zone.AddComponent<PhysicsProbe>();
        // Taken after the floor and the zone are made, so any increase could come only from the
        // figure.
        var bodies = jitter.RigidBodies.Count;
        var figure = Figure(w, Vector3.Zero);
        w.Step();
        Assert.Equal(bodies, jitter.RigidBodies.Count);

        // Moved by its parent, as a walking figure is; queries see it at the new place after the next step.
        figure.Transform.Position = new Vector3(6, 0, 0);
        w.Step();
        // The ray ends at y = 1.1, above the floor but below the box's old top at 1.5, so it would
        // hit if the part were still found at its former place.
        Assert.False(Engine.Physics.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var old, 8.9f));
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(6, 10, 0), -Vector3.UnitY, out var hit, 20f));
        // The zone's top is at 1.5 as well, so getting the part also shows that this ray passes
        // triggers by default.
        Assert.Equal("part", hit.GameObject.Name);
        Assert.Equal(1.5f, hit.Point.Y, 3);
        Assert.Equal(Vector3.UnitY, hit.Normal);
        // The turned box: its corner reaches 0.707 along x.
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, out var side, 20f));
        Assert.Equal(6f - MathF.Sqrt(0.5f), side.Point.X, 2);
        Assert.True(Engine.Physics.Physics.SphereCast(new Vector3(6, 1, -5), 0.25f, Vector3.UnitZ, out var swept, 10f));
        Assert.Equal("part", swept.GameObject.Name);
        var found = new List<Collider>();
        // The sphere reaches down to 1.4, just 0.1 into the box.
        Engine.Physics.Physics.OverlapSphere(new Vector3(6, 1.6f, 0), 0.2f, found);
        Assert.Contains(found, c => c.gameObject.Name == "part");
        w.Step();
        Assert.Contains("Enter:part", zoneProbe.Events);

        var mover = w.Mover(new Vector3(3, 0.05f, 0));
        mover.Move(new Vector3(4, 0, 0));
        // A free move would end at x = 7. The box's corner is at 5.29, and the capsule has to stop
        // before it.
        Assert.InRange(mover.transform.Position.X, 4.5f, 5.4f);

        // A falling body is told it struck the part, and falls on through it: nothing pushes back.
        var ball = w.Ball("ball", new Vector3(6.1f, 3, 0), radius: 0.2f);
        var ballProbe = ball.AddComponent<PhysicsProbe>();
        w.StepSeconds(1.5f);
        Assert.Contains(ballProbe.Collisions, c => c.GameObject.Name == "part");
        // The ball overlaps the part for several steps on its way through but is told of it once.
        Assert.Single(ballProbe.Collisions, c => c.GameObject.Name == "part");
        var part = figure.Transform.GetChild(0).gameObject;
        Assert.Contains(part.GetComponent<PhysicsProbe>()!.Collisions, c => c.GameObject.Name == "ball");
        // Resting at its own radius of 0.2 puts it below the part's underside at 0.5, so it did go
        // through.
        Assert.InRange(ball.Transform.Position.Y, 0.1f, 0.3f);
    }

    [Fact]
    public void Made_dynamic_a_part_falls_as_a_simulated_body_and_made_kinematic_again_it_holds_still()
    {
        using var w = new TestWorld();
        var jitter = w.World.GetSystem<PhysicsWorld>().Jitter;
        w.Floor();
        var figure = Figure(w, new Vector3(0, 2, 0));
        w.Step();
        var bodies = jitter.RigidBodies.Count;
        var part = figure.Transform.GetChild(0).gameObject;
        var rb = part.GetComponent<Rigidbody>()!;

        rb.IsKinematic = false;
        rb.AddForce(new Vector3(1, 0, 0), ForceMode.VelocityChange);
        // The body exists as soon as the flag changes, before any step, which lets the force just
        // above act on it.
        Assert.Equal(bodies + 1, jitter.RigidBodies.Count);
        w.StepSeconds(2f);
        // The box rests at 0.5 when flat, its half size. The upper bound allows for one that lies
        // tilted, up to about 0.71 on an edge.
        Assert.InRange(part.Transform.Position.Y, 0.4f, 0.75f);
        Assert.True(part.Transform.Position.X > 0.3f, $"part.Transform.Position.X = {part.Transform.Position.X}");

        rb.IsKinematic = true;
        var rest = part.Transform.Position;
        part.Transform.Position = rest + new Vector3(0, 3, 0);
        w.StepSeconds(0.5f);
        // Lifted 3 m and left for half a second, it must stay there. A body that was still
        // simulated would have begun to fall.
        Assert.Equal(rest.Y + 3, part.Transform.Position.Y, 3);
        Assert.True(Engine.Physics.Physics.Raycast(part.Transform.Position + new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 10f));
        Assert.Equal("part", hit.GameObject.Name);
    }

    [Fact]
    public void In_a_crowd_short_rays_find_the_nearest_moving_box_across_cell_borders()
    {
        using var w = new TestWorld();
        // 40 × 40 parts 1.5 m apart: enough moving boxes for short rays to go through the ground grid.
        for (var i = 0; i < 40; i++)
            for (var j = 0; j < 40; j++)
            {
                var part = w.Create($"part{i}_{j}");
                part.Transform.Position = new Vector3(i * 1.5f, 1, j * 1.5f);
                part.AddComponent<Rigidbody>(r => { r.IsKinematic = true; r.AnimationDriven = true; });
                part.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f, 0.5f, 0.5f));
            }
        w.Step();
        var hits = new List<RaycastHit>();
        // Columns near both ends and in between. The highest is 37 because the checks look two
        // columns further on, to 39, the last one.
        foreach (var i in new[] { 1, 2, 5, 10, 21, 37 })
        {
            var z = (i % 7) * 1.5f;
            // Starts halfway between two columns, clear of both boxes, in row i % 7. For i = 10
            // that is row 3, z = 4.5.
            var from = new Vector3(i * 1.5f + 0.75f, 1, z);
            Assert.True(Engine.Physics.Physics.Raycast(from, Vector3.UnitX, out var hit, 2f));
            Assert.Equal($"part{i + 1}_{i % 7}", hit.GameObject.Name);
            // The next box is centred 1.5 further on and is 0.25 to its near face, so 1.5 - 0.25 =
            // 1.25, or 0.5 from the start.
            Assert.Equal(i * 1.5f + 1.25f, hit.Point.X, 3);
            // Near faces lie 0.5, 2.0 and 3.5 from the start, so a reach of 3.2 takes in exactly
            // two. The next line relies on the nearer one coming first in the list.
            Assert.Equal(2, Engine.Physics.Physics.RaycastAll(from, Vector3.UnitX, hits, 3.2f));
            Assert.Equal($"part{i + 2}_{i % 7}", hits[1].GameObject.Name);
            // Backwards along z, and a miss between two rows.
            Assert.True(Engine.Physics.Physics.Raycast(new Vector3(i * 1.5f, 1, z + 1.2f), -Vector3.UnitZ, out var back, 2f));
            Assert.Equal($"part{i}_{i % 7}", back.GameObject.Name);
            // The boxes on either side end at 0.25 and begin at 1.25, so a ray at 0.75 runs down
            // the gap between them.
            Assert.False(Engine.Physics.Physics.Raycast(new Vector3(i * 1.5f + 0.75f, 1, z - 1f), Vector3.UnitZ, out _, 3f));
        }
    }

    [Fact]
    public void In_a_crowd_a_ray_for_one_layer_passes_the_others_and_sees_layer_changes_at_once()
    {
        using var w = new TestWorld();
        // Rows of parts 1.5 m apart on the enemy layer, every ninth one on the default layer.
        var parts = new GameObject[40, 8];
        for (var i = 0; i < 40; i++)
            for (var j = 0; j < 8; j++)
            {
                var part = w.Create($"part{i}_{j}");
                // Columns 0, 9, 18, 27 and 36 are on the default layer.
                part.Layer = i % 9 == 0 ? Layers.Default : TestLayers.Enemy;
                part.Transform.Position = new Vector3(i * 1.5f, 1, j * 1.5f);
                part.AddComponent<Rigidbody>(r => { r.IsKinematic = true; r.AnimationDriven = true; });
                part.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f, 0.5f, 0.5f));
                parts[i, j] = part;
            }
        w.Step();
        var level = Layers.Mask(Layers.Default);
        var enemy = Layers.Mask(TestLayers.Enemy);
        // Gives the name of the first part met in row j by a ray for the masked layers, or null.
        // It starts at x = 0.75, already past column 0, so the nearest default part is column 9 at
        // x = 13.5, well within the reach of 20.
        string? Nearest(int j, int mask) =>
            Engine.Physics.Physics.Raycast(new Vector3(0.75f, 1, j * 1.5f), Vector3.UnitX, out var hit, 20f, mask) ? hit.GameObject.Name : null;

        Assert.Equal("part9_3", Nearest(3, level));
        Assert.Equal("part1_3", Nearest(3, enemy));
        Assert.Equal("part1_3", Nearest(3, level | enemy));
        // Between steps, a part moved to another layer is met (and passed) as its new layer says.
        parts[5, 3].Layer = Layers.Default;
        parts[1, 3].Layer = TestLayers.Debris;
        Assert.Equal("part5_3", Nearest(3, level));
        // Column 1 has left the enemy layer, so column 2 is now the nearest there.
        Assert.Equal("part2_3", Nearest(3, enemy));
        Assert.Equal("part1_3", Nearest(3, Layers.Mask(TestLayers.Debris)));
        // Row 4 was not touched and still gives column 9, so the changes stay within row 3.
        Assert.Equal("part9_4", Nearest(4, level));
        Assert.Null(Nearest(3, Layers.Mask(TestLayers.Pickup)));
    }

    [Fact]
    public void Parts_left_after_others_switch_off_are_still_found_by_overlaps_where_they_stand()
    {
        using var w = new TestWorld();
        var figures = new GameObject[4];
        for (var i = 0; i < figures.Length; i++) figures[i] = Figure(w, new Vector3(i * 3, 0, 0));
        w.Step();
        // The first and third go; the others stay still, so nothing re-places them.
        figures[0].SetActive(false);
        figures[2].SetActive(false);
        var found = new List<Collider>();
        for (var i = 0; i < figures.Length; i++)
        {
            Engine.Physics.Physics.OverlapSphere(new Vector3(i * 3, 1, 0), 0.2f, found);
            // Figures 1 and 3 are still on, so odd places hold one collider and even ones none.
            // The 0 at place 2, right after a 1, also relies on each query replacing the list's
            // contents.
            Assert.Equal(i % 2 == 1 ? 1 : 0, found.Count);
        }
        figures[0].SetActive(true);
        // A part switched on again is looked for only after a step, unlike the switching off
        // above, which had to show at once.
        w.Step();
        Engine.Physics.Physics.OverlapSphere(Vector3.Zero + Vector3.UnitY, 0.2f, found);
        Assert.Single(found);
    }
}
