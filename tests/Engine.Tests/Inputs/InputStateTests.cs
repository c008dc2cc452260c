/*
 * Checks how raw input becomes the per-frame state that game code reads. Changes made with
 * SetButton, SetAxis or HoldVirtual are set first, and Step then turns them into down, held and up
 * for that frame, so the tests step before they read.
 */
using TestKit;

namespace Engine.Tests.Inputs;

public class InputStateTests
{
    [Fact]
    public void Button_DownHeldUp_AcrossFrames()
    {
        using var t = new TestWorld();
        var i = t.Input;
        i.SetButton("Jump", true);
        t.Step();
        Assert.True(i.GetButtonDown("Jump") && i.GetButton("Jump"));
        t.Step();
        // Down holds for one frame only, while GetButton stays true until the release.
        Assert.False(i.GetButtonDown("Jump"));
        Assert.True(i.GetButton("Jump"));
        i.SetButton("Jump", false);
        t.Step();
        Assert.True(i.GetButtonUp("Jump"));
        Assert.False(i.GetButton("Jump"));
    }

    [Fact]
    public void TapInsideOneFrame_StillCountsAsPress()
    {
        using var t = new TestWorld();
        t.Input.SetButton("Fire1", true);
        // Both changes arrive before a single step. The press is shown in that frame and the
        // release is put off to the next, so a quick tap is not lost.
        t.Input.SetButton("Fire1", false);
        t.Step();
        Assert.True(t.Input.GetButtonDown("Fire1"));
        t.Step();
        Assert.True(t.Input.GetButtonUp("Fire1"));
    }

    [Fact]
    public void VirtualHolds_FromSeveralControls_ReleaseOnlyWhenAllLetGo()
    {
        using var t = new TestWorld();
        t.Input.HoldVirtual("Crouch", true);
        // Holds are counted, so two presses need two releases.
        t.Input.HoldVirtual("Crouch", true);
        t.Step();
        t.Input.HoldVirtual("Crouch", false);
        t.Step();
        Assert.True(t.Input.GetButton("Crouch"));
        t.Input.HoldVirtual("Crouch", false);
        t.Step();
        Assert.False(t.Input.GetButton("Crouch"));
    }

    [Fact]
    public void Suspended_HidesGameInput()
    {
        using var t = new TestWorld();
        t.Input.SetButton("Fire1", true);
        t.Input.SetAxis("Mouse X", 3f);
        t.Step();
        // Suspending acts at once, without a step, and covers buttons and axes alike.
        t.Input.Suspended = true;
        Assert.False(t.Input.GetButton("Fire1"));
        Assert.Equal(0f, t.Input.GetAxis("Mouse X"));
    }
}
