/*
 * Pins down the conventions of the maths helpers, the random source, transform chains and the
 * point grid. Expected values are mostly worked out by hand or rebuilt another way, and compared
 * through Near or an angle bound because float results are not exact. The random tests use fixed
 * seeds, so a failure repeats from run to run. The two transform tests need a TestWorld to create
 * objects, while the others call the helpers directly.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Randomness;

namespace Engine.Tests.Core;

public class MathTests
{
    /// <summary>
    /// Compares by distance, so the tolerance covers the whole vector rather than each axis, and
    /// the message shows both values on failure.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void Euler_FollowsWorldFrame()
    {
        // Yaw 90 turns forward (+z) to the right (+x); pitch 90 turns it down.
        Near(Vec.Right, Rot.Rotate(Rot.Euler(0, 90, 0), Vec.Forward));
        Near(Vec.Down, Rot.Rotate(Rot.Euler(90, 0, 0), Vec.Forward));
        // z applies first, then x, then y.
        var q = Rot.Euler(30, 40, 50);
        // In a quaternion product the rightmost factor acts first, so this reads z (50), then x
        // (30), then y (40), although Euler takes its arguments as x, y, z.
        var manual = Rot.AngleAxis(40, Vec.Up) * Rot.AngleAxis(30, Vec.Right) * Rot.AngleAxis(50, Vec.Forward);
        Assert.True(Rot.Angle(q, manual) < 0.01f, $"{Rot.Angle(q, manual)} degrees apart");
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 5, 0)]
    [InlineData(0, 270, 45)]
    public void ToEuler_InvertsEuler(float x, float y, float z)
    {
        // Rotations are compared rather than the three numbers, because different triples can
        // describe one rotation: 350 and -10 degrees about x are the same turn.
        var e = Rot.ToEuler(Rot.Euler(x, y, z));
        Assert.True(Rot.Angle(Rot.Euler(e), Rot.Euler(x, y, z)) < 0.05f, $"{e} reads back {Rot.Angle(Rot.Euler(e), Rot.Euler(x, y, z))} degrees off");
    }

    [Fact]
    public void LookRotation_AndFromTo_PointForwardAtTarget()
    {
        var dir = Vector3.Normalize(new Vector3(1, 1, -1));
        Near(dir, Rot.Rotate(Rot.LookRotation(dir), Vec.Forward));
        Near(dir, Rot.Rotate(Rot.FromToRotation(Vec.Forward, dir), Vec.Forward));
        // Opposite directions are the awkward case: their cross product is zero, so it gives no
        // axis to turn about. The check asks just that forward ends up pointing back.
        Near(Vec.Back, Rot.Rotate(Rot.FromToRotation(Vec.Forward, Vec.Back), Vec.Forward));
    }

    /// <summary>
    /// The raw difference is wrapped to the short way round: 350 - 10 = 340, less 360, is -20. A
    /// half turn is equally short both ways, and the expected sign is plus.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(-90f, 90f, 180f)]
    public void DeltaAngle_IsShortestSigned(float a, float b, float expected) =>
        Assert.Equal(expected, Mathx.DeltaAngle(a, b), 3);

    [Fact]
    public void SmoothDamp_ConvergesWithoutOvershoot()
    {
        float v = 0, x = 0;
        // 300 steps of 1/60 s make 5 s, many times the 0.3 s smoothing time. The velocity v is
        // carried between calls by reference and must not be reset inside the loop.
        for (var i = 0; i < 300; i++)
        {
            x = Mathx.SmoothDamp(x, 10f, ref v, 0.3f, 1f / 60f);
            Assert.True(x <= 10f + 1e-4f, $"overshot to {x}");
        }
        Assert.Equal(10f, x, 2);
    }

    [Fact]
    public void Perlin_StaysInUnitRange()
    {
        for (var i = 0; i < 2000; i++)
        {
            // Two unequal strides lead the samples along a slanted line to about (346, 142),
            // crossing many lattice cells at varying offsets. Both ends of the range are allowed.
            var n = Mathx.PerlinNoise(i * 0.173f, i * 0.071f);
            Assert.InRange(n, 0f, 1f);
        }
    }

    [Fact]
    public void RandomRanges_IntExcludesUpperFloatIncludesBoth()
    {
        var r = new RandomSource(7);
        var seen = new HashSet<int>();
        // Started the wrong way round so that the first samples replace both.
        float lo = 1, hi = 0;
        for (var i = 0; i < 20000; i++)
        {
            seen.Add(r.Range(0, 3));
            var f = r.Range(2f, 4f);
            Assert.InRange(f, 2f, 4f);
            lo = MathF.Min(lo, r.Value);
            hi = MathF.Max(hi, r.Value);
        }
        // A 3 in the set would mean the integer upper bound is included. Ordering is needed
        // because a HashSet promises none.
        Assert.Equal([0, 1, 2], seen.Order());
        // An empty integer range gives back its lower bound instead of failing.
        Assert.Equal(5, r.Range(5, 5));
        Assert.True(lo < 0.001f && hi > 0.999f, $"range {lo}..{hi}");
    }

    [Fact]
    public void RandomSource_SameSeedSameSequence()
    {
        var a = new RandomSource(99);
        var b = new RandomSource(99);
        for (var i = 0; i < 100; i++) Assert.Equal(a.NextUInt(), b.NextUInt());
    }

    [Fact]
    public void Transform_ParentChain_ComposesAndKeepsWorldPoseOnReparent()
    {
        using var t = new TestKit.TestWorld();
        var parent = t.Create("p");
        parent.Transform.Position = new(0, 0, 5);
        parent.Transform.Rotation = Rot.Euler(0, 90, 0);
        var child = t.Create("c");
        child.Transform.Position = new(1, 0, 0);
        // With true the child keeps its world pose, so it stays at (1, 0, 0) although the parent
        // is moved and turned. From then on it follows: the parent's 5 units along z give (1, 0,
        // 5).
        child.Transform.SetParent(parent.Transform, true);
        Near(new Vector3(1, 0, 0), child.Transform.Position);
        parent.Transform.Position = new(0, 0, 10);
        Near(new Vector3(1, 0, 5), child.Transform.Position);
        Near(Vec.Right, parent.Transform.Forward);
        // Yaw 90 turns local left to world +z, so one unit from the parent at z = 10 lands at z =
        // 11.
        Near(new Vector3(0, 0, 11), parent.Transform.TransformPoint(Vec.Left));
    }

    [Fact]
    public void Transform_MatrixReadAfterThePose_FollowsEveryChangeUpTheChain()
    {
        using var t = new TestKit.TestWorld();
        var root = t.Create("root");
        var mid = t.Create("mid", root.Transform);
        var leaf = t.Create("leaf", mid.Transform);
        mid.Transform.LocalPosition = new(0, 1, 0);
        leaf.Transform.LocalPosition = new(0, 0, 2);
        // Poses read first, matrices later: each must match what the chain says now.
        Near(new Vector3(0, 1, 2), leaf.Transform.Position);
        root.Transform.Position = new(5, 0, 0);
        Near(new Vector3(5, 1, 2), leaf.Transform.Position);
        mid.Transform.LocalRotation = Rot.Euler(0, 90, 0);
        mid.Transform.LocalScale = new(2, 2, 2);
        // The leaf's offset (0, 0, 2) doubles to 4 and turns to +x; adding mid's (0, 1, 0) and
        // root's x = 5 gives (9, 1, 0). The point one unit ahead of the leaf is at 3 x 2 + 5 = 11.
        Near(new Vector3(9, 1, 0), leaf.Transform.Position);
        Near(leaf.Transform.Position, leaf.Transform.LocalToWorld.Translation);
        Near(new Vector3(11, 1, 0), leaf.Transform.TransformPoint(new Vector3(0, 0, 1)));
        // Moved after the matrices have been read, so a matrix kept from before the move would
        // still answer 11 instead of 6.
        root.Transform.Position = Vector3.Zero;
        Near(new Vector3(6, 1, 0), leaf.Transform.TransformPoint(new Vector3(0, 0, 1)));
        Near(new Vector3(4, 1, 0), leaf.Transform.Position);
    }

    [Fact]
    public void PointGrid_NearListsEveryPointInReachOnceInAscendingOrder()
    {
        var grid = new PointGrid(2f, 64);
        var rng = new RandomSource(5);
        var points = new Vector3[400];
        for (var i = 0; i < points.Length; i++)
        {
            // Crowded into a few cells, so each cell holds many and a query spans several.
            points[i] = new Vector3(rng.Range(-5f, 5f), 0f, rng.Range(-5f, 5f));
            grid.Add(i, points[i]);
        }
        var near = new List<int>();
        for (var q = 0; q < 30; q++)
        {
            var at = new Vector3(rng.Range(-6f, 6f), 0f, rng.Range(-6f, 6f));
            near.Clear();
            grid.Near(at, 1.8f, near);
            // Strictly smaller covers both promises at once: a repeat or a wrong order fails.
            for (var k = 1; k < near.Count; k++) Assert.True(near[k - 1] < near[k], "ascending and without repeats");
            for (var i = 0; i < points.Length; i++)
                if (Vector3.Distance(points[i], at) <= 1.8f) Assert.Contains(i, near);
        }
        // Numbers below zero come out ascending too.
        var signed = new PointGrid(2f, 64);
        // Added out of order at x = 0.5, -0.1, 0.2 and -0.7, which are all within reach of the
        // origin.
        foreach (var i in new[] { 5, -1, 2, -7 }) signed.Add(i, new Vector3(i * 0.1f, 0f, 0f));
        near.Clear();
        signed.Near(Vector3.Zero, 1f, near);
        Assert.Equal([-7, -1, 2, 5], near);
    }
}
