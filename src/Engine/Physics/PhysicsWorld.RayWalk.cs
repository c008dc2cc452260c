using System.Numerics;

namespace Engine.Physics;

// Rays and sweeps walk the static tree nearest first, then check each moving collider's box; Jitter2's
// tree holds both and reshapes itself as bodies move, so a walk over it costs more.
public sealed partial class PhysicsWorld
{
    private readonly StaticTree staticTree = new();
    private readonly List<Collider> staticGeometry = new();
    private readonly List<Collider> moving = new();

    /// <summary>
    /// Runs <paramref name="test"/> on every collider whose box (grown by <paramref name="grow"/>) the segment
    /// from <paramref name="origin"/> along unit <paramref name="dir"/> reaches within <paramref name="reach"/>.
    /// </summary>
    private void Walk<T>(ref T test, Vector3 origin, Vector3 dir, Vector3 grow, float reach) where T : struct, ITreeLeafTest
    {
        staticTree.Update(staticGeometry);
        var inv = Slab.Inverse(dir);
        staticTree.Walk(ref test, origin, inv, grow, ref reach);
        for (var i = 0; i < moving.Count; i++)
        {
            var c = moving[i];
            var shape = c.Shape!;
            var box = shape.WorldBoundingBox;
            if (Slab.Enters(box.Min.ToV() - grow, box.Max.ToV() + grow, origin, inv, reach, out _)) test.Test(c, shape, ref reach);
        }
    }

    /// <summary>Files a newly attached collider with the static geometry or with the moving ones.</summary>
    private void Track(Collider c)
    {
        c.IsStaticGeometry = !IsMover(c);
        var list = c.IsStaticGeometry ? staticGeometry : moving;
        c.QueryIndex = list.Count;
        list.Add(c);
        if (c.IsStaticGeometry) staticTree.Invalidate();
    }

    private void Untrack(Collider c)
    {
        SwapRemove(c.IsStaticGeometry ? staticGeometry : moving, c.QueryIndex, static (x, i) => x.QueryIndex = i);
        if (c.IsStaticGeometry) staticTree.Invalidate();
        c.QueryIndex = -1;
    }
}
