/*
 * Pauses a level and opens the settings from the pause panel, by clicks and the back key in one
 * test and by navigation buttons in the other. The time scale tells the state: 0 while paused, 1
 * once resumed. Steps between inputs let the game act on one before the next arrives.
 */
using Engine.Core;
using Engine.Inputs;

namespace Game.Flow.Tests;

public sealed class PauseSettingsTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    [Fact]
    public void SettingsFromThePausePanel_CloseBackToIt_ByCloseOrTheBackKey_WithTheGameStillPaused()
    {
        g.Catalogue();
        g.Enter(1, 2);
        g.Level.pauseBtn();
        g.T.Step();
        g.Click("Settings");
        g.T.Step();
        Assert.True(g.Named("SettingScreen").ActiveSelf);

        g.Click("Close");
        g.T.Step();
        Assert.Equal((true, 0f), (g.Named("PausePanel").ActiveSelf, Time.TimeScale));
        Assert.DoesNotContain(g.World.Objects, o => o.Name == "SettingScreen" && o.ActiveInHierarchy);

        // The back key over the settings closes them only; once more, it resumes.
        g.Click("Settings");
        g.T.Step();
        g.T.Input.PressBack();
        g.T.Step();
        Assert.Equal((true, 0f), (g.Named("PausePanel").ActiveSelf, Time.TimeScale));
        Assert.DoesNotContain(g.World.Objects, o => o.Name == "SettingScreen" && o.ActiveInHierarchy);
        g.T.Input.PressBack();
        g.T.Step();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void PausePanel_WorkedWithTheNavigationButtons_StartsOnResume()
    {
        g.Enter(1, 2);
        g.Level.pauseBtn();
        g.T.Step();
        var ui = g.World.GetSystem<Engine.UI.UiSystem>();
        Assert.Equal("Resume", ui.Focused?.gameObject.Name);
        // Focus starts on Resume and two taps reach Settings, so a control added between them
        // would break this count.
        g.T.Tap(NavButtons.Down);
        g.T.Tap(NavButtons.Down);
        Assert.Equal("Settings", ui.Focused?.gameObject.Name);
        g.T.Tap(NavButtons.Submit);
        g.T.Step();
        Assert.True(g.Named("SettingScreen").ActiveSelf);
        // Focus has to leave the covered panel, or the next Submit would still land on Resume
        // behind the settings.
        Assert.NotEqual("Resume", ui.Focused?.gameObject.Name);
    }
}
