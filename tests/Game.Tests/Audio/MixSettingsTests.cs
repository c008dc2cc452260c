using Engine.Audio;
using Engine.Persistence;
using Game.Audio;
using Game.Player;

namespace Game.Tests.Audio;

/// <summary>The sound settings heard through the mixer, in a level's fight and on the menu.</summary>
public sealed class MixSettingsTests : IDisposable
{
    private readonly GameFixture g = new();
    private readonly AudioRing ring = new(1 << 17);

    public void Dispose() => g.Dispose();

    private AudioRetrigger Fight()
    {
        var c = g.Catalogue();
        c.MusicGetByName(SoundNames.music);
        g.World.GetSystem<AudioSystem>().Output = ring;
        g.Enter(1, 1);
        weaponBehaviour.instance!.Fire();
        // The gun is readied first; from then on it fires steadily.
        g.T.StepSeconds(2f);
        return c;
    }

    /// <summary>Level in dBFS of what the next <paramref name="seconds"/> of play sound like: RMS, or the peak.</summary>
    private float Listen(float seconds, bool peak = false)
    {
        ring.Discard(ring.Count);
        g.T.StepSeconds(seconds);
        var samples = new float[ring.Count * Mixer.Channels];
        ring.Read(samples);
        double sum = 0, max = 0;
        foreach (var x in samples)
        {
            sum += x * x;
            max = Math.Max(max, Math.Abs(x));
        }
        var level = peak ? max : Math.Sqrt(sum / Math.Max(1, samples.Length));
        return (float)(20 * Math.Log10(Math.Max(level, 1e-9)));
    }

    private static void Switch(AudioRetrigger c, bool sound, bool music)
    {
        // As the settings panel does it.
        if (sound) { Prefs.SetInt(PrefKeys.audioToggle, 1); c.AudioOn(); }
        else { c.AudioOff(); Prefs.SetInt(PrefKeys.audioToggle, 0); }
        if (music) { Prefs.SetInt(PrefKeys.musicToggle, 1); c.MusicOn(); }
        else { c.MusicOff(); Prefs.SetInt(PrefKeys.musicToggle, 0); }
    }

    [Fact]
    public void SoundAndMusicOff_SilenceAFightAndTheClicks()
    {
        var c = Fight();
        Assert.InRange(Listen(1f, peak: true), -20f, 0f);
        Switch(c, sound: false, music: false);
        // What was sounding fades out within a few milliseconds.
        g.T.Step();
        Assert.InRange(Listen(2f, peak: true), -200f, -60f);
        c.AudioGetByName(SoundNames.click);
        Assert.InRange(Listen(0.2f, peak: true), -200f, -60f);
    }

    [Theory]
    [InlineData(PrefKeys.audioVolume)]
    [InlineData(PrefKeys.masterVolume)]
    public void TenthOfTheVolume_IsAboutTwentyDecibelsQuieter(string key)
    {
        var c = Fight();
        Switch(c, sound: true, music: false);
        var full = Listen(1.5f);
        Prefs.SetFloat(key, 0.1f);
        c.AudioVolume();
        var tenth = Listen(1.5f);
        Assert.InRange(full - tenth, 17f, 23f);
    }

    [Fact]
    public void MusicSlider_MovesTheMenuThemeByTwentyDecibelsAtATenth()
    {
        var c = g.Catalogue();
        c.MusicGetByName(SoundNames.music);
        g.World.GetSystem<AudioSystem>().Output = ring;
        g.Load(1);
        var full = Listen(2f);
        Prefs.SetFloat(PrefKeys.musicVolume, 0.1f);
        c.MusicVolume();
        Assert.InRange(full - Listen(2f), 19f, 21f);
    }

    [Fact]
    public void Themes_OneIsHeardAtATime_AndSwitchingMusicInALevelKeepsTheMenuThemeHeld()
    {
        var c = Fight();
        AudioSource Theme(string name) => c.musicLive.Find(s => s.gameObject.Name == name)!;
        Assert.True(Theme(SoundNames.music).Mute);
        Assert.False(Theme(SoundNames.musicGameplay).Mute);

        Switch(c, sound: true, music: false);
        Switch(c, sound: true, music: true);
        g.T.Step();
        Assert.True(Theme(SoundNames.music).IsPlaying);
        Assert.True(Theme(SoundNames.music).Mute);

        g.Load(1);
        Assert.False(Theme(SoundNames.music).Mute);
        Assert.True(Theme(SoundNames.musicGameplay).Mute);

        // Asking for music the catalogue does not carry leaves the menu's theme heard, not silence.
        c.MusicGetByName("no such theme");
        g.T.Step();
        Assert.False(Theme(SoundNames.music).Mute);
    }
}
