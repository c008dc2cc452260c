/*
 * Walks back from the level list to the modes and on to scene 1, checking the active panel after
 * each press.
 */
using Engine.Inputs;

namespace Game.Flow.Tests.Regression;

/// <summary>Once, Escape did nothing on the mode and level selection screens.</summary>
public sealed class SelectionEscapeTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    /// <summary>
    /// Without the desktop button the press is a phone's back key. The button is released and a
    /// frame run afterwards, so presses do not merge.
    /// </summary>
    private void Back(bool desktop)
    {
        g.T.Input.PressBack();
        if (desktop) g.T.Input.SetButton(InputState.DesktopBack, true);
        g.T.Step();
        g.T.Input.SetButton(InputState.DesktopBack, false);
        g.T.Step();
    }

    [Fact]
    public void Escape_GoesFromTheLevelsToTheModesToTheStore_APhonesBackKeyStays()
    {
        g.Load(2);
        var screen = LevelManager.instance!;
        screen.modeBtn(1);
        g.T.Step();

        Back(desktop: false);
        // The phone's key leaves the list open, so the next press still starts from it.
        Assert.True(screen.levelPanel.ActiveSelf);
        Back(desktop: true);
        Assert.True(screen.modePanel.ActiveSelf);
        Assert.False(screen.levelPanel.ActiveSelf);
        Back(desktop: true);
        g.T.Step();
        Assert.Equal(1, g.Scene);
    }
}
