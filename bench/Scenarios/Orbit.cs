using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Bench.Scenarios;

/// <summary>Circles the camera slowly around the scene's middle, so culling and lighting change every frame.</summary>
public sealed class Orbit : Component
{
    public float Radius { get; set; } = 30f;
    public float Height { get; set; } = 9f;
    public float DegreesPerSecond { get; set; } = 12f;
    private float angle = 200f;

    protected internal override void Update()
    {
        angle += DegreesPerSecond * Time.DeltaTime;
        var a = angle * Mathx.Deg2Rad;
        transform.Position = new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        transform.LookAt(new Vector3(0, 1.5f, 0));
    }
}
