/*
 * Checks the settings panel against the stored preferences and the live audio: opening it shows
 * what is stored, and moving a control both stores the value and applies it. The order is to build
 * the catalogue, load scene 1 for the menu, open the panel through the menu's button and let a
 * frame pass before using the controls. The catalogue has to come first, since the panel only logs
 * an error without it.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Persistence;
using Game.Audio;
using Game.Flow;
using TestKit;

namespace Game.Tests.Audio;

public sealed class SettingPanelTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    /// <summary>
    /// Needs the menu scene loaded, as the button is pressed through menuManager.instance. The
    /// panel's own instance is read after the press, which is what opens it.
    /// </summary>
    private static settingPanel OpenSettings()
    {
        menuManager.instance!.SettingBtn();
        return settingPanel.instance!;
    }

    [Fact]
    public void FirstOpen_ShowsTheStoredSettingsAndLeavesThemAsTheyWere()
    {
        var c = g.Catalogue();
        // 0.4 differs from the default of 1, so a panel that showed its own starting value, or
        // wrote it back while opening, would fail one of the two checks below.
        Prefs.SetFloat(PrefKeys.musicVolume, 0.4f);
        g.Load(1);
        OpenSettings();
        g.T.Step();
        var p = settingPanel.instance!;
        Assert.Equal((0.4f, 1f, true, true), (p.musicSlider.Value, p.audioSlider.Value, p.musicToggle.IsOn, p.audioToggle.IsOn));
        Assert.Equal(0.4f, Prefs.GetFloat(PrefKeys.musicVolume));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.musicToggle));
        Assert.NotNull(c);
    }

    [Fact]
    public void MusicOffAndOn_StopsThenRestartsFromTheBeginning()
    {
        var c = g.Catalogue();
        c.MusicGetByName("music");
        g.Load(1);
        OpenSettings();
        // Lets the theme run on, so that a position of 0 after switching back on proves a restart
        // and not a resume.
        g.T.StepSeconds(1f);
        var p = settingPanel.instance!;
        p.musicToggle.IsOn = false;
        Assert.False(c.musicLive[0].IsPlaying);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.musicToggle));
        p.musicToggle.IsOn = true;
        Assert.True(c.musicLive[0].IsPlaying);
        Assert.Equal(0f, c.musicLive[0].Time);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.musicToggle));
    }

    [Fact]
    public void SoundOff_SilencesLaterClicksUntilSwitchedOn()
    {
        var c = g.Catalogue();
        g.Load(1);
        OpenSettings();
        g.T.Step();
        var p = settingPanel.instance!;
        p.audioToggle.IsOn = false;
        Assert.Equal(0, Prefs.GetInt(PrefKeys.audioToggle));
        // The menu's buttons click as they are pressed. This one must stay silent, switching on
        // must not play it late, and the next press sounds on the same player.
        menuManager.instance!.CloseSettingBtn();
        Assert.False(c.audioLive[0].IsPlaying);
        p.audioToggle.IsOn = true;
        Assert.False(c.audioLive[0].IsPlaying);
        menuManager.instance.SettingBtn();
        Assert.True(c.audioLive[0].IsPlaying);
    }

    [Fact]
    public void MusicSlider_StoresAndAppliesAtOnce()
    {
        var c = g.Catalogue();
        c.MusicGetByName("music");
        g.Load(1);
        OpenSettings();
        g.T.Step();
        // No step follows: storing the value and changing the live player's volume both happen
        // within this assignment.
        settingPanel.instance!.musicSlider.Value = 0.25f;
        Assert.Equal(0.25f, Prefs.GetFloat(PrefKeys.musicVolume));
        Assert.Equal(0.25f, c.musicLive[0].Volume);
    }

    [Fact]
    public void MasterSlider_StoresUnderItsOwnKeyAndReachesTheWholeMix()
    {
        g.Catalogue();
        g.Load(1);
        OpenSettings();
        g.T.Step();
        var p = settingPanel.instance!;
        Assert.Equal(1f, p.masterSlider!.Value);
        // The other two volumes must stay at 1, because the master level is applied in the mixer
        // and not by rewriting the settings of each kind.
        p.masterSlider.Value = 0.3f;
        g.T.Step();
        Assert.Equal((0.3f, 1f, 1f), (Prefs.GetFloat(PrefKeys.masterVolume), Prefs.GetFloat(PrefKeys.musicVolume), Prefs.GetFloat(PrefKeys.audioVolume)));
        Assert.Equal(0.3f, g.World.GetSystem<AudioSystem>().Mixer.MasterVolume);
    }

    [Fact]
    public void WithoutTheCatalogue_LogsAndLeavesTheControlsAlone()
    {
        // The catalogue is deliberately not built, so the panel has nothing to control: it logs
        // the error and leaves the switch off.
        g.Load(1);
        OpenSettings();
        g.T.Step();
        Assert.True(g.T.Logged(LogLevel.Error, "AudioManager is not init!"), TestWorld.CapturedLog);
        Assert.False(settingPanel.instance!.musicToggle.IsOn);
    }
}
