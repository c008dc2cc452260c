using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.Physics;

// The moving colliders as rays and sweeps see them: their boxes are read again only after something moved
// and filed in a ground grid by centre. A query that can only accept one layer walks a grid of that layer
// alone, built when first asked for, so an enemy's probe for walls does not step over the whole crowd's
// hit boxes; it holds the same colliders in the same order as the full grid minus the other layers, so the
// walk meets what it accepts in the same order either way.
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> moving = new();
    private readonly BoxColumns movingBoxes = new();
    // Each moving collider's layer as a mask bit, and the layers of all solid and all trigger ones, as read
    // with the boxes (a layer change anywhere makes them read again).
    private int[] movingLayer = new int[16];
    private int solidLayers;
    private int triggerLayers;
    private int layersRead;
    private bool movingStale;
    private const float MovingCell = 4f;
    private readonly PointGrid movingGrid = new(MovingCell, 2048);
    private readonly PointGrid?[] layerGrids = new PointGrid?[32];
    // Layers whose grid holds the boxes as last read.
    private int layerGridsFresh;
    // Moving colliders too wide for the grid's reach, tested by every walk.
    private readonly List<int> oversize = new();
    // The widest half box in the grid, on the ground plane: how far from its cell a box may reach.
    private float gridReach;

    private void ReadMovingBounds()
    {
        movingStale = false;
        var n = moving.Count;
        if (movingBoxes.Capacity < n)
        {
            movingBoxes.Reserve(n);
            walkStamp = new int[movingBoxes.Capacity];
            movingLayer = new int[movingBoxes.Capacity];
        }
        movingGrid.Clear();
        oversize.Clear();
        gridReach = 0f;
        layerGridsFresh = 0;
        layersRead = GameObject.LayerChanges;
        solidLayers = 0;
        triggerLayers = 0;
        for (var i = 0; i < n; i++)
        {
            var c = moving[i];
            var bit = 1 << c.gameObject.Layer;
            movingLayer[i] = bit;
            if (c.IsTrigger) triggerLayers |= bit;
            else solidLayers |= bit;
            movingBoxes.Set(i, c.WorldBox);
            if (!Gridded(i, out var half, out var centre))
            {
                oversize.Add(i);
                continue;
            }
            gridReach = MathF.Max(gridReach, half);
            movingGrid.Add(i, centre);
        }
    }

    /// <summary>Whether the box at <paramref name="i"/> is filed in the grid (not too wide for it), and where.</summary>
    private bool Gridded(int i, out float half, out Vector3 centre)
    {
        var b = movingBoxes;
        half = MathF.Max(b.MaxX[i] - b.MinX[i], b.MaxZ[i] - b.MinZ[i]) * 0.5f;
        centre = new Vector3((b.MinX[i] + b.MaxX[i]) * 0.5f, 0f, (b.MinZ[i] + b.MaxZ[i]) * 0.5f);
        return !(half > MovingCell);
    }

    /// <summary>
    /// The grid to walk for a query that accepts only <paramref name="layers"/>: that layer's own when it is
    /// one layer and others move too, else the full one (which then holds the same).
    /// </summary>
    private PointGrid GridFor(int layers)
    {
        if (!BitOperations.IsPow2(layers) || ((solidLayers | triggerLayers) & ~layers) == 0) return movingGrid;
        var layer = BitOperations.TrailingZeroCount(layers);
        var grid = layerGrids[layer] ??= new PointGrid(MovingCell, 256);
        if ((layerGridsFresh & layers) != 0) return grid;
        layerGridsFresh |= layers;
        grid.Clear();
        // Filed in index order like the full grid, so each cell lists its colliders in the same order.
        for (var i = 0; i < moving.Count; i++)
            if (movingLayer[i] == layers && Gridded(i, out _, out var centre)) grid.Add(i, centre);
        return grid;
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
