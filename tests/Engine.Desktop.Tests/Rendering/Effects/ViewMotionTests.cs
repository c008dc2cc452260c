/*
 * Gives a ViewMotion kicks, blasts or hurts and reads how far the drawn view and the held gun
 * move. An impulse shows its course only as Step advances time, so most tests go through Run,
 * which steps at 60 frames a second and returns the largest reading.
 */
using System.Numerics;
using Engine.Desktop.Rendering.Effects;

namespace Engine.Desktop.Tests.Rendering.Effects;

public class ViewMotionTests
{
    /// <summary>
    /// The peak starts at zero, so a reading that is only ever negative comes back as 0; pass
    /// signed values through Abs. The motion stays advanced afterwards.
    /// </summary>
    private static float Run(ViewMotion m, float seconds, Func<ViewMotion, float> read)
    {
        var peak = 0f;
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            m.Step(1f / 60f);
            peak = MathF.Max(peak, read(m));
        }
        return peak;
    }

    [Fact]
    public void AShot_PunchesTheViewUp_AndItSettlesBack()
    {
        var m = new ViewMotion();
        m.Kick(1f);
        m.Step(1f / 30f);

        var forward = Vector3.Transform(Vector3.UnitZ, m.World);
        Assert.True(forward.Y > 0f, "the view climbs");
        Assert.True(m.HeldBack > 0f, "the gun comes back at the eye");
        // Called only to let 0.6 s pass; the peak is not needed.
        Run(m, 0.6f, v => v.WorldDegrees);
        Assert.True(m.WorldDegrees < 0.02f, $"settled to {m.WorldDegrees:F3}°");
    }

    [Fact]
    public void HeavierShots_KickHarder()
    {
        var light = new ViewMotion();
        var heavy = new ViewMotion();
        light.Kick(0.5f);
        heavy.Kick(2f);

        Assert.True(Run(heavy, 0.3f, v => v.WorldDegrees) > 2f * Run(light, 0.3f, v => v.WorldDegrees));
    }

    [Theory]
    [InlineData(6f, 20f)]
    [InlineData(20f, 29f)]
    public void ABlast_ShakesLessTheFartherItIs(float near, float far)
    {
        var a = new ViewMotion();
        var b = new ViewMotion();
        a.Blast(1f, near);
        b.Blast(1f, far);

        Assert.True(Run(a, 1f, v => v.WorldDegrees) > Run(b, 1f, v => v.WorldDegrees));
    }

    [Fact]
    public void ABlastOutOfReach_DoesNotShake()
    {
        var m = new ViewMotion();
        m.Blast(1f, ViewMotion.BlastReach + 1f);

        Assert.Equal(0f, Run(m, 1f, v => v.WorldDegrees));
    }

    [Fact]
    public void AtNoCameraMotion_NothingMovesTheDrawnView()
    {
        var m = new ViewMotion { Scale = 0f };
        m.Kick(3f);
        m.Blast(1f, 2f);
        m.Hurt(1f);

        // One sum covers the whole drawn view, with HeldTip made absolute so that it cannot cancel
        // the others.
        Assert.Equal(0f, Run(m, 1f, v => v.WorldDegrees + Angle(v.Held) + v.HeldBack + MathF.Abs(v.HeldTip)));
    }

    /// <summary>
    /// A rotation's angle is 2 acos |w|. Abs is there because q and -q are the same rotation, and
    /// the clamp keeps a w rounded just above 1 from giving NaN.
    /// </summary>
    private static float Angle(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f));
}
