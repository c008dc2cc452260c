using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A line of <see cref="Width"/> world units: from <see cref="StartPoint"/> to <see cref="EndPoint"/>, or through
/// <see cref="Positions"/> when that holds two points or more. Points are in world space unless
/// <see cref="UseWorldSpace"/> is off, in which case they follow the object.
/// </summary>
public sealed class LineRenderer : Component, IRegistered
{
    internal int registryIndex = -1;

    // Not "Start": that name is the component's start step.
    public Vector3 StartPoint { get; set; }
    public Vector3 EndPoint { get; set; }
    public float Width { get; set; } = 0.05f;
    public Color Color { get; set; } = Color.White;
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>A polyline; fill it in place to avoid allocating each frame.</summary>
    public List<Vector3> Positions { get; } = new();

    int IRegistered.RegistryIndex { get => registryIndex; set => registryIndex = value; }

    public int PointCount => Positions.Count >= 2 ? Positions.Count : 2;

    /// <summary>Point <paramref name="i"/> in world space.</summary>
    public Vector3 GetWorldPoint(int i)
    {
        var p = Positions.Count >= 2 ? Positions[i] : (i == 0 ? StartPoint : EndPoint);
        return UseWorldSpace ? p : transform.TransformPoint(p);
    }

    /// <summary>Makes it a two-point line.</summary>
    public void SetLine(Vector3 start, Vector3 end)
    {
        Positions.Clear();
        StartPoint = start;
        EndPoint = end;
    }

    protected internal override void OnEnable() => RenderRegistry.Of(gameObject.World).Add(this);
    protected internal override void OnDisable() => RenderRegistry.Of(gameObject.World).Remove(this);
}
