/*
 * Checks a ring of stereo frames with room for four; its methods count frames, not samples, so
 * each array is twice as long as the number returned.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioRingTests
{
    [Fact]
    public void Frames_ComeOutInOrderAcrossTheWrapAndAFullRingRefusesMore()
    {
        var ring = new AudioRing(4); // 8 samples
        Assert.Equal(3, ring.Write([1, 1, 2, 2, 3, 3]));
        var out2 = new float[4];
        Assert.Equal(2, ring.Read(out2));
        Assert.Equal(new float[] { 1, 1, 2, 2 }, out2);
        // One frame is still unread, so three of the four offered fit and the 7s are turned away.
        Assert.Equal(3, ring.Write([4, 4, 5, 5, 6, 6, 7, 7]));
        Assert.Equal(4, ring.Count);
        Assert.Equal(1, ring.Discard(1));
        var out3 = new float[6];
        Assert.Equal(3, ring.Read(out3));
        Assert.Equal(new float[] { 4, 4, 5, 5, 6, 6 }, out3);
        Assert.Equal(0, ring.Count);
    }
}
