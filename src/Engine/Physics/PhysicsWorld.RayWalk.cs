using System.Numerics;

namespace Engine.Physics;

// Rays and sweeps walk the static tree nearest first, then scan the moving colliders' boxes, read again
// only after something moved; Jitter2's tree holds both and reshapes itself as bodies move, so a walk
// over it costs more.
public sealed partial class PhysicsWorld
{
    private readonly StaticTree staticTree = new();
    private readonly List<Collider> staticGeometry = new();
    private readonly List<Collider> moving = new();
    private MovingBounds[] movingBounds = new MovingBounds[16];
    private bool movingStale;

    /// <summary>
    /// Runs <paramref name="test"/> on every collider whose box (grown by <paramref name="grow"/>) the segment
    /// from <paramref name="origin"/> along unit <paramref name="dir"/> reaches within <paramref name="reach"/>.
    /// </summary>
    private void Walk<T>(ref T test, Vector3 origin, Vector3 dir, Vector3 grow, float reach) where T : struct, ITreeLeafTest
    {
        staticTree.Update(staticGeometry);
        var inv = Slab.Inverse(dir);
        staticTree.Walk(ref test, origin, inv, grow, ref reach);
        if (movingStale) ReadMovingBounds();
        var bounds = movingBounds;
        for (var i = 0; i < moving.Count; i++)
        {
            ref readonly var b = ref bounds[i];
            if (!Slab.Enters(b.Min - grow, b.Max + grow, origin, inv, reach, out _)) continue;
            var c = moving[i];
            test.Test(c, c.Shape!, ref reach);
        }
    }

    private void ReadMovingBounds()
    {
        movingStale = false;
        if (movingBounds.Length < moving.Count) movingBounds = new MovingBounds[Math.Max(moving.Count, movingBounds.Length * 2)];
        for (var i = 0; i < moving.Count; i++)
        {
            var box = moving[i].Shape!.WorldBoundingBox;
            movingBounds[i] = new MovingBounds(box.Min.ToV(), box.Max.ToV());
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
        else movingStale = true;
    }

    private void Untrack(Collider c)
    {
        SwapRemove(c.IsStaticGeometry ? staticGeometry : moving, c.QueryIndex, static (x, i) => x.QueryIndex = i);
        if (c.IsStaticGeometry) staticTree.Invalidate();
        else movingStale = true;
        c.QueryIndex = -1;
    }
}
