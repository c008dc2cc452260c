/*
 * Checks the volume and pitch conversions against worked values, including inputs beyond each
 * clamp.
 */
using Game.Audio;

namespace Game.Tests.Audio;

public sealed class AudioUtilsTests
{
    /// <summary>
    /// The ratio is 10^(dB/20), so -6 gives 0.501; results stay within 0 and 1, and -80 already
    /// counts as silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6f, 0.501f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(6f, 1f)]
    public void DecibelToLinear(float dB, float linear) => Assert.Equal(linear, AudioUtils.DecibelToLinear(dB), 3);

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.02f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    [InlineData(2f, 0f)]
    [InlineData(0.0001f, -80f)]
    public void LinearToDecibel(float linear, float dB) => Assert.Equal(dB, AudioUtils.LinearToDecibel(linear), 2);

    /// <summary>
    /// Twelve semitones double the pitch. 36 would give 8 but is capped at 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(12f, 2f)]
    [InlineData(-12f, 0.5f)]
    [InlineData(24f, 4f)]
    [InlineData(36f, 4f)]
    public void St2pitch(float st, float pitch) => Assert.Equal(pitch, AudioUtils.St2pitch(st), 3);

    [Fact]
    public void Pitch2st_InvertsTheSemitoneStep()
    {
        Assert.Equal(12f, AudioUtils.Pitch2st(2f), 3);
        Assert.Equal(1.0594631f, AudioUtils.twelfthRootOfTwo, 6);
    }
}
