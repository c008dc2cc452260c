/*
 * Pushes five events more than an effect feed holds and checks that the newest ones survive in
 * first-in, first-out order.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class EffectFeedTests
{
    [Fact]
    public void AFullFeed_DropsItsOldestEvents_AndHandsTheRestOverInOrder()
    {
        var feed = new EffectFeed();
        for (var i = 0; i < EffectFeed.Capacity + 5; i++)
            feed.Push(new EffectEvent(EffectKind.Impact, new Vector3(i, 0f, 0f), Vector3.UnitY, SurfaceKind.Concrete, 1f));

        Assert.Equal(EffectFeed.Capacity, feed.Count);
        // Events 0 to 4 were pushed out, so the first X handed over is 5.
        var expected = 5f;
        while (feed.TryTake(out var e)) Assert.Equal(expected++, e.Position.X);
        Assert.Equal(EffectFeed.Capacity + 5f, expected);
        Assert.False(feed.TryTake(out _));
    }
}
