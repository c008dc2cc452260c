using System.Numerics;

namespace Game.Content.Arenas;

/// <summary>The ground rectangle a piece of a level stands on, for keeping things out of each other.</summary>
public readonly record struct Footprint(float X, float Z, float HalfX, float HalfZ)
{
    public bool Overlaps(Footprint o, float margin) =>
        MathF.Abs(X - o.X) < HalfX + o.HalfX + margin && MathF.Abs(Z - o.Z) < HalfZ + o.HalfZ + margin;

    public bool Contains(Vector3 p, float margin) => MathF.Abs(p.X - X) < HalfX + margin && MathF.Abs(p.Z - Z) < HalfZ + margin;
}
