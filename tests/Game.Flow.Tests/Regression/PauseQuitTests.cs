/*
 * Opens the quit question from a paused level and leaves it in three ways: by Escape, by Stay and
 * by Quit.
 */
using Engine.Inputs;

namespace Game.Flow.Tests.Regression;

/// <summary>The pause panel's QUIT GAME asks as the menu's QUIT does; Escape takes back only the question.</summary>
public sealed class PauseQuitTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    /// <summary>
    /// The second step runs with the button released, so the next call counts as a new press and
    /// not a held key.
    /// </summary>
    private void Escape()
    {
        g.T.Input.PressBack();
        g.T.Input.SetButton(InputState.DesktopBack, true);
        g.T.Step();
        g.T.Input.SetButton(InputState.DesktopBack, false);
        g.T.Step();
    }

    [Fact]
    public void QuitGame_Asks_EscapeGoesBackOneLevel_AndQuitCloses()
    {
        g.Enter(1, 1);
        g.Level.pauseBtn();
        g.T.Step();
        g.Click("QuitGame");
        Assert.True(g.Level.quitPanel!.ActiveSelf);
        Assert.Equal("Stay", g.World.GetSystem<Engine.UI.UiSystem>().Focused?.gameObject.Name);
        Escape();
        Assert.False(g.Level.quitPanel.ActiveSelf);
        Assert.True(g.Level.levelPausePanel.ActiveSelf);
        // Still frozen: the Escape that closed the question must not also resume the level, as a
        // back press does when only the pause panel is open.
        Assert.Equal(0f, Engine.Core.Time.TimeScale);

        g.Click("QuitGame");
        g.Click("Stay");
        Assert.False(g.Level.quitPanel.ActiveSelf);
        g.Click("QuitGame");
        g.Click("Quit");
        // The count covers the whole test, so Escape and Stay must have added nothing.
        Assert.Equal(1, g.T.Device.QuitCount);
    }
}
