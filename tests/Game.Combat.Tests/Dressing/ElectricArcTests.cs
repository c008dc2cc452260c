/*
 * Watches the two arcs of the electric hazard template frame by frame in a running world. For each
 * arc it checks that the ends stay put while the middle changes shape, and that the line is
 * missing from the render registry for part of the time. The bounds are ranges, because the
 * flicker is irregular.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Content.Dressing;
using Game.Dressing;
using TestKit;

namespace Game.Combat.Tests.Dressing;

public class ElectricArcTests
{
    [Fact]
    public void PowerBoxArcs_CrackleBetweenFixedEnds_AndGoDarkNowAndThen()
    {
        using var w = new TestWorld();
        var hazard = w.World.Instantiate(DressingTemplates.ElectricHazard, new Vector3(3f, 0f, 5f), Quaternion.Identity, null);
        var arcs = new List<ElectricArc>();
        hazard.GetComponentsInChildren(arcs);
        Assert.Equal(2, arcs.Count);
        var reg = RenderRegistry.Of(w.World);
        foreach (var arc in arcs)
        {
            var line = arc.GetComponent<LineRenderer>()!;
            var shapes = new HashSet<Vector3>();
            var lit = 0;
            for (var frame = 0; frame < 120; frame++)
            {
                w.Step();
                Assert.Equal(arc.from, line.Positions[0]);
                Assert.Equal(arc.to, line.Positions[^1]);
                // The middle point stands for the whole shape; the set drops repeats, so its count
                // is the number of different shapes seen.
                shapes.Add(line.Positions[arc.points / 2]);
                if (reg.Lines.Contains(line)) lit++;
            }
            // Struck anew many times a second, but not every frame.
            Assert.InRange(arc.Strikes, 15, 90);
            Assert.True(shapes.Count > 15, $"only {shapes.Count} shapes in 2 s");
            // Of 120 frames the line must be registered in at least half and absent in at least
            // 10, so an arc that never goes dark fails.
            Assert.InRange(lit, 60, 110);
        }
    }
}
