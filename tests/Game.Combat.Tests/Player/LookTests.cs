/*
 * Checks the touch look, the mouse looks and recoil through the angles they reach. Touch tests use
 * SmoothMouseLook at sensitivity 1, where a drag of one unit turns one degree; TouchLook makes it
 * ready and Drag plays a finger through its phases. Mouse tests feed axes to playerrotate for yaw
 * and camerarotate for pitch. The last test puts both kinds on one body to show that they don't
 * undo each other.
 */
using System.Numerics;
using Engine.Inputs;
using Game.Content;
using Game.Player;
using TestKit;

namespace Game.Combat.Tests.Player;

public sealed class LookTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose()
    {
        FreshLaunch.Reset();
        w.Dispose();
    }

    private SmoothMouseLook TouchLook()
    {
        var look = w.Create("Rig").AddComponent<SmoothMouseLook>(l => l.sensitivity = 1f);
        // The look ignores drags in its first second, so a test that skipped this wait would read
        // 0.
        w.StepSeconds(1.1f);
        return look;
    }

    /// <summary>One finger: began at <paramref name="from"/>, then moved by <paramref name="drag"/> over a frame.</summary>
    private void Drag(int finger, Vector2 from, Vector2 drag)
    {
        // Each phase gets a step of its own, or the look would not see it. The empty call at the
        // end leaves no finger down for the next drag.
        w.SetTouches(TestWorld.Finger(finger, from.X, from.Y, TouchPhase.Began));
        w.Step();
        var to = from + drag;
        w.SetTouches(TestWorld.Finger(finger, to.X, to.Y, TouchPhase.Moved));
        w.Step();
        w.SetTouches(TestWorld.Finger(finger, to.X, to.Y, TouchPhase.Ended));
        w.Step();
        w.SetTouches();
    }

    [Theory]
    [InlineData(640f, 600f, true)]   // upper band
    [InlineData(640f, 100f, true)]   // middle band, low on the screen
    [InlineData(100f, 100f, false)]  // lower left corner
    [InlineData(1200f, 100f, false)] // lower right corner
    public void ADrag_TurnsTheViewOnlyWhenItBeganInTheLookAreas(float x, float y, bool turns)
    {
        var look = TouchLook();
        // A touch without movement goes first, so a result of exactly 30 also shows that an
        // earlier touch with the same id adds nothing.
        Drag(0, new Vector2(x, y), new Vector2(0f, 0f));
        Drag(0, new Vector2(x, y), new Vector2(30f, 0f));
        Assert.Equal(turns ? 30f : 0f, look.rotationX, 3);
    }

    [Fact]
    public void ADragFromTheCorner_IntoTheAreas_DoesNotTurn()
    {
        var look = TouchLook();
        w.SetTouches(TestWorld.Finger(0, 100f, 100f, TouchPhase.Began));
        w.Step();
        // The finger is now inside the upper band, but the place where it began decides. If it
        // counted, the turn would be 540.
        w.SetTouches(TestWorld.Finger(0, 640f, 600f, TouchPhase.Moved));
        w.Step();
        Assert.Equal(0f, look.rotationX);
    }

    [Fact]
    public void TheFingerThatBeganLast_Looks_AndLiftingTheOtherChangesNothing()
    {
        var look = TouchLook();
        w.SetTouches(TestWorld.Finger(1, 600f, 500f, TouchPhase.Began), TestWorld.Finger(2, 700f, 500f, TouchPhase.Began));
        w.Step();
        Assert.Equal(2, look.fingerId);
        // Finger 2, listed last, took the look when both began together. It moves from 700 to 720,
        // hence 20 degrees, and the lift of finger 1 must not release it.
        w.SetTouches(TestWorld.Finger(1, 600f, 500f, TouchPhase.Ended), TestWorld.Finger(2, 720f, 500f, TouchPhase.Moved));
        w.Step();
        Assert.Equal(2, look.fingerId);
        Assert.Equal(20f, look.rotationX, 3);
    }

    [Theory]
    [InlineData(0.5f, 0f, 1f)]   // first second of the level
    [InlineData(2f, 0f, 0f)]     // paused
    [InlineData(2f, 20f, 0.5f)]  // slow motion: half the turn
    public void TheLook_HoldsInTheFirstSecondAndWhilePaused_AndScalesWithSlowMotion(float levelTime, float expected, float timeScale)
    {
        var look = w.Create("Rig").AddComponent<SmoothMouseLook>(l => l.sensitivity = 1f);
        w.StepSeconds(levelTime);
        // Changed only after the wait, so that the level time passes at the starting speed and
        // only the drag is paused or slowed: 40 units at half speed turn 20 degrees. The drag
        // begun at 0.5 s ends well inside the held first second.
        w.Clock.TimeScale = timeScale;
        Drag(0, new Vector2(640f, 600f), new Vector2(40f, 0f));
        Assert.Equal(expected, look.rotationX, 3);
    }

    [Fact]
    public void Pitch_StopsAtItsLimit()
    {
        var look = TouchLook();
        // At one degree per unit this drag asks for 200 degrees, far past the limit of 85.
        Drag(0, new Vector2(640f, 100f), new Vector2(0f, 200f));
        Assert.Equal(85f, look.rotationY);
    }

    [Theory]
    [InlineData(false, 6f)]
    [InlineData(true, 2f)]
    public void MouseLooks_TurnAtAThirdOfTheirRateWhileAiming(bool aiming, float degreesPerUnit)
    {
        var body = w.Create("Body").AddComponent<playerrotate>();
        var pitch = w.Create("Camera").AddComponent<camerarotate>();
        w.Step();
        if (aiming) w.Hold("Aim");
        w.Input.SetAxis("Mouse X", 1f);
        w.Input.SetAxis("Mouse Y", 1f);
        w.Step();
        Assert.Equal(degreesPerUnit, body.rotationX, 3);
        // Plus the idle sway of two frames while not aiming: at most 0.02.
        Assert.Equal(degreesPerUnit, pitch.rotationY, 1);
    }

    [Fact]
    public void Recoil_RaisesThePitchByTwentyTimesFrameTimesRecoil()
    {
        var pitch = w.Create("Camera").AddComponent<camerarotate>();
        w.Step();
        var before = pitch.rotationY;
        // Recoil acts within the call, so no step is needed before the check. With recoil 5 the
        // rise is 100 times the frame length.
        pitch.dorecoil(5f);
        Assert.Equal(before + 20f * TestWorld.Frame * 5f, pitch.rotationY, 4);
    }

    [Fact]
    public void TheBodysYawLook_TurnsTheRigAlong_WithoutTheTouchLookUndoingIt()
    {
        var body = w.Create("Body");
        var rotate = body.AddComponent<playerrotate>();
        var rig = w.Create("Rig", body.Transform).AddComponent<SmoothMouseLook>();
        w.StepSeconds(1.2f);
        // One frame at 5 units and 6 degrees per unit gives 30. The second that follows, with the
        // axis at 0, gives the touch look on the child rig time to pull it back, which it must not
        // do.
        w.Input.SetAxis("Mouse X", 5f);
        w.Step();
        w.Input.SetAxis("Mouse X", 0f);
        w.StepSeconds(1f);
        Assert.Equal(30f, rotate.rotationX, 3);
        Assert.Equal(30f, rig.transform.EulerAngles.Y, 1);
    }
}
