/*
 * Checks the static physics queries (rays, lines, sphere overlaps and sphere casts) against small
 * scenes of boxes and balls. Each test opens its own TestWorld, fills it through the Box and Ball
 * builders, then queries through Engine.Physics.Physics, which takes no world argument; the using
 * declaration disposes the world when the test ends. Box sizes are full extents, so a box's near
 * face lies half its depth before its centre, and the expected distances build on that.
 */
using System.Numerics;
using Engine.Physics;
using TestKit;

namespace Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void Ray_HitsTheNearestColliderWithinItsLengthAndMissesBeyond()
    {
        using var w = new TestWorld();
        // Centre 10 minus half the depth of 1 puts the near face at z = 9.5, the figure that the
        // distances and the misses below are measured against.
        w.Box("near", new Vector3(0, 0, 10), new Vector3(2, 2, 1));
        w.Box("far", new Vector3(0, 0, 20), new Vector3(2, 2, 1));

        // Distance must come back in metres, not in multiples of the direction: with a direction
        // of length 3, an unnormalised result would be about 3.17 instead of 9.5.
        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ * 3f, out var hit, 50f), "a ray whose direction is longer than 1 still hits the box 9.5 m ahead");
        Assert.Equal("near", hit.Collider.name);
        Assert.Equal(9.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, 9.5f), hit.Point);
        Assert.Equal(-1f, hit.Normal.Z, 3);
        Assert.Null(hit.Rigidbody);
        Assert.Same(hit.Collider.transform, hit.Transform);

        Assert.False(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 9.4f), "a 9.4 m ray stops short of the box");
        Assert.False(Engine.Physics.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out _, 100f), "nothing lies behind");
        Assert.False(Engine.Physics.Physics.Linecast(Vector3.Zero, new Vector3(0, 0, 9f)), "a line to 9 m ends before the box");
        Assert.True(Engine.Physics.Physics.Linecast(Vector3.Zero, new Vector3(0, 0, 10f)), "a line to 10 m reaches the box");
    }

    /// <summary>
    /// The four boxes stand in line at z = 2, 3, 4 and 5, so the name that comes back shows which
    /// nearer ones were skipped. With the default mask the ray passes "ignored" by its layer and
    /// "trigger" by its flag, and stops at "enemy"; with triggers allowed it stops one box sooner.
    /// </summary>
    [Theory]
    [InlineData(Engine.Physics.Physics.DefaultRaycastLayers, false, "enemy")]
    [InlineData(Engine.Physics.Physics.DefaultRaycastLayers, true, "trigger")]
    [InlineData(1 << Layers.Default, false, "wall")]
    [InlineData(1 << Layers.IgnoreRaycast, false, "ignored")]
    [InlineData(1 << TestLayers.Pickup, false, null)]
    public void MasksAndTriggers_DecideWhatARayCanHit(int mask, bool hitTriggers, string? expected)
    {
        using var w = new TestWorld();
        w.Box("ignored", new Vector3(0, 0, 2), new Vector3(2, 2, 0.2f), Layers.IgnoreRaycast);
        w.Box("trigger", new Vector3(0, 0, 3), new Vector3(2, 2, 0.2f), trigger: true);
        w.Box("enemy", new Vector3(0, 0, 4), new Vector3(2, 2, 0.2f), TestLayers.Enemy);
        w.Box("wall", new Vector3(0, 0, 5), new Vector3(2, 2, 0.2f));

        var found = Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, mask, hitTriggers);

        // On a miss the name is replaced by null without reading hit.Collider, which is what the
        // Pickup row expects, as no box is on that layer.
        Assert.Equal(expected, found ? hit.Collider.name : null);
    }

    [Fact]
    public void RayFromInsideACollider_SeesPastItAndRaycastAllListsHitsNearestFirst()
    {
        using var w = new TestWorld();
        w.Box("shell", Vector3.Zero, new Vector3(2, 2, 2));
        w.Box("b", new Vector3(0, 0, 8), Vector3.One);
        // Made after "b" though it stands nearer, so a list in creation order would fail the check
        // below.
        w.Box("a", new Vector3(0, 0, 5), Vector3.One);

        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("a", hit.Collider.name);

        var all = new List<RaycastHit>();
        // From z = -5 the near faces are 4, 9.5 and 12.5 m away. The second call, cut to 10 m,
        // drops "b"; it reuses the same list, so the earlier hits must not remain in it.
        Engine.Physics.Physics.RaycastAll(new Vector3(0, 0, -5), Vector3.UnitZ, all, 100f);
        Assert.Equal(new[] { "shell", "a", "b" }, all.Select(h => h.Collider.name));
        Engine.Physics.Physics.RaycastAll(new Vector3(0, 0, -5), Vector3.UnitZ, all, 10f);
        Assert.Equal(new[] { "shell", "a" }, all.Select(h => h.Collider.name));
    }

    [Fact]
    public void Ray_FindsARigidBodyAndFollowsItAfterItMoves()
    {
        using var w = new TestWorld();
        var ball = w.Ball("ball", new Vector3(0, 0, 5));
        ball.GetComponent<Rigidbody>()!.UseGravity = false;

        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 10f));
        Assert.Same(ball.GetComponent<Rigidbody>(), hit.Rigidbody);
        Assert.Same(ball.Transform, hit.Transform);

        // No step runs between the move and the queries, so a ray must see the body's new place at
        // once.
        ball.GetComponent<Rigidbody>()!.MovePosition(new Vector3(3, 0, 5));
        Assert.False(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 10f));
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(3, 0, 0), Vector3.UnitZ, out _, 10f));
    }

    [Fact]
    public void StaticColliders_FollowTheirObjectsAndLeaveTheWorldWhenSwitchedOff()
    {
        using var w = new TestWorld();
        var door = w.Box("door", new Vector3(0, 0, 5), new Vector3(2, 2, 0.2f));

        door.Transform.Position = new Vector3(10, 0, 5);
        // The door has no rigid body and is moved through its transform; the queries are made
        // after two steps. Switching it off and on below is checked with no step between.
        w.Step(2);
        Assert.False(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 10f));
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(10, 0, 0), Vector3.UnitZ, out _, 10f));

        door.SetActive(false);
        Assert.False(Engine.Physics.Physics.Raycast(new Vector3(10, 0, 0), Vector3.UnitZ, out _, 10f));
        door.SetActive(true);
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(10, 0, 0), Vector3.UnitZ, out _, 10f));
    }

    /// <summary>
    /// The expected order is that of creation, not distance: "first" is 2.5 m away at its nearest
    /// point, yet it precedes "second" at 0.7 m. The nearest edge of "corner" is at (2, 2), about
    /// 2.83 m out, so a radius of 2.6 misses it.
    /// </summary>
    [Fact]
    public void OverlapSphere_ReturnsTouchingCollidersInAStableOrderAndHonoursTheMask()
    {
        using var w = new TestWorld();
        w.Box("first", new Vector3(3, 0, 0), Vector3.One);
        w.Box("second", new Vector3(-1.2f, 0, 0), Vector3.One, TestLayers.Enemy);
        w.Ball("third", new Vector3(0, 1.2f, 0)).GetComponent<Rigidbody>()!.UseGravity = false;
        w.Box("corner", new Vector3(2.5f, 2.5f, 0), Vector3.One); // inside the ball's box, outside the ball
        w.Box("outside", new Vector3(0, 0, 6), Vector3.One);

        var found = new List<Collider>();
        Engine.Physics.Physics.OverlapSphere(Vector3.Zero, 2.6f, found);
        Assert.Equal(new[] { "first", "second", "third" }, found.Select(c => c.name));

        Engine.Physics.Physics.OverlapSphere(Vector3.Zero, 2.6f, found, ~(1 << TestLayers.Enemy));
        Assert.Equal(new[] { "first", "third" }, found.Select(c => c.name));
    }

    [Fact]
    public void SphereCast_StopsWhereTheBallFirstTouches()
    {
        using var w = new TestWorld();
        w.Box("wall", new Vector3(0, 0, 10), new Vector3(4, 4, 1));
        w.Box("post", new Vector3(0.8f, 0, 5), new Vector3(0.2f, 4, 0.2f));

        // The thin ray at x = 0 passes the post, whose side starts at x = 0.7. It may still hit
        // the wall, so the name is tested too.
        Assert.False(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var ray, 20f) && ray.Collider.name == "post");
        Assert.True(Engine.Physics.Physics.SphereCast(Vector3.Zero, 1f, Vector3.UnitZ, out var hit, 20f));
        Assert.Equal("post", hit.Collider.name);
        // The unit ball touches the post's edge at x = 0.7, z = 4.9, when its centre is at 4.9 -
        // sqrt(1 - 0.49), about 4.19. Distance is therefore the travel of the centre, not the
        // depth of the contact point.
        Assert.InRange(hit.Distance, 4f, 5f);
        Assert.True(hit.Normal.Z < 0f && hit.Normal.X < 0f, $"faces the ball: {hit.Normal}");
        Assert.InRange(hit.Point.X, 0.65f, 0.75f);
    }
}
