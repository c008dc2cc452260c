using System.Numerics;
using Engine.Physics;
using Engine.Tests.Physics;
using TestKit;

namespace Engine.Tests.Regression;

/// <summary>Once, queries of no size (an explosion tuned to no reach) threw inside the query tree.</summary>
public class ZeroSizeQueryTests
{
    [Fact]
    public void ZeroSizeQueries_TouchNothingOrActAsARay()
    {
        using var w = new TestWorld();
        w.Box("first", new Vector3(3, 0, 0), Vector3.One);
        w.Box("wall", new Vector3(0, 0, 10), new Vector3(4, 4, 1));
        var found = new List<Collider>();

        Assert.Equal(0, Engine.Physics.Physics.OverlapSphere(new Vector3(3, 0, 0), 0f, found));
        Assert.Empty(found);
        Assert.True(Engine.Physics.Physics.SphereCast(Vector3.Zero, 0f, Vector3.UnitZ, out var hit, 20f));
        Assert.Equal("wall", hit.Collider.name);
    }
}
