/*
 * Pushes impact events through an EffectFeed into an EffectScene and checks the particles and
 * marks that come out. The tests that need a scene get it from Hit, which plays the rounds in
 * simulated time; the capping test fills a Decals directly, so it can set each mark's birth time
 * and lifetime.
 */
using System.Numerics;
using Engine.Desktop.Rendering.Effects;
using Engine.Rendering;

namespace Engine.Desktop.Tests.Rendering.Effects;

public class EffectSceneTests
{
    /// <summary>
    /// Round i lands at x = i * 0.1 and is taken at time i * 0.05, then the scene steps by the same
    /// 0.05 s, so the clock given to Take keeps pace with the stepping. Ten rounds therefore cover
    /// 0.5 s.
    /// </summary>
    private static EffectScene Hit(SurfaceKind surface, bool mark, int rounds = 1)
    {
        var scene = new EffectScene();
        var feed = new EffectFeed();
        for (var i = 0; i < rounds; i++)
        {
            feed.Push(new EffectEvent(EffectKind.Impact, new Vector3(i * 0.1f, 1f, 0f), Vector3.UnitZ, surface, 1f, mark));
            scene.Take(feed, new Vector3(0f, 1f, 5f), i * 0.05f);
            scene.Step(0.05f);
        }
        return scene;
    }

    [Theory]
    [InlineData(SurfaceKind.Metal, true, true)] // sparks stream as streaks
    [InlineData(SurfaceKind.Concrete, false, false)] // dust puffs and chips
    [InlineData(SurfaceKind.Sand, false, false)]
    [InlineData(SurfaceKind.Wood, false, true)] // splinters
    [InlineData(SurfaceKind.Glass, false, true)] // shards
    public void EachMaterial_ThrowsUpItsOwnParticles(SurfaceKind surface, bool added, bool streaks)
    {
        var scene = Hit(surface, mark: true);
        // Items spans the whole ring, unused slots included, so only the living particles may be
        // judged.
        var alive = scene.Particles.Items.ToArray().Where(p => p.Alive).ToArray();

        Assert.NotEmpty(alive);
        Assert.Equal(added, alive.Any(p => p.Additive && p.Cell == FxCell.Dot));
        Assert.Equal(streaks, alive.Any(p => p.Stretch > 0f));
    }

    [Fact]
    public void ATenRoundBurst_LeavesAMarkForEveryHit_ButNotWhereNoMarkIsAllowed()
    {
        Assert.Equal(10, Hit(SurfaceKind.Concrete, mark: true, rounds: 10).Marks.Placed);
        Assert.Equal(0, Hit(SurfaceKind.Concrete, mark: false, rounds: 10).Marks.Placed);
    }

    [Fact]
    public void Marks_AreCapped_OldestFirst_AndFadeAtTheEndOfTheirLife()
    {
        var marks = new Decals();
        // Three more than fit: the marks at x = 0, 1 and 2 are overwritten and x = 3 is the oldest
        // one left.
        for (var i = 0; i < Decals.Capacity + 3; i++)
            marks.Add(new Vector3(i, 0f, 0f), Vector3.UnitY, 0.1f, 0f, FxCell.Hole, Vector3.Zero, 1f, 10f, now: i * 0.001f);

        var xs = marks.Items.ToArray().Select(d => d.Position.X).ToArray();
        Assert.DoesNotContain(0f, xs);
        Assert.DoesNotContain(2f, xs);
        Assert.Contains(3f, xs);
        Assert.Contains(Decals.Capacity + 2f, xs);
        // Of a 10 s life, 7 s still shows the mark in full and 8.75 s about half faded.
        var d = marks.Items[5];
        Assert.Equal(1f, d.Fade(d.Born + 7f));
        Assert.InRange(d.Fade(d.Born + 8.75f), 0.4f, 0.6f);
        Assert.Equal(0, marks.Showing(100f));
    }

    [Fact]
    public void AMinuteOfFire_StaysInsideTheFixedRings()
    {
        var scene = Hit(SurfaceKind.Metal, mark: true, rounds: 3600);

        Assert.Equal(FxParticles.Capacity, scene.Particles.Items.Length);
        Assert.Equal(Decals.Capacity, scene.Marks.Items.Length);
        // Placed counts each mark ever added, so it goes on rising after the ring is full.
        Assert.Equal(3600, scene.Marks.Placed);
    }
}
