/*
 * Puts each clip's samples into a WavFile through Wav and asserts on figures measured from them,
 * so the sounds are judged by numbers and not by ear. The gun test reduces each shot to its octave
 * shares and compares these pair by pair through Distance; the explosion and theme tests measure
 * energy above a frequency, stereo correlation and raw sample steps.
 */
using AudioMeter;
using Engine.Audio;
using Game.Content.Catalog;
using Game.Content.Enemies;
using Game.Content.Sound;
using Game.Content.Weapons;

namespace Sound.Tests;

/// <summary>The synthesised sounds weighed as a listener would: brightness, spread across the field, seams.</summary>
public sealed class SynthesisedSoundTests
{
    private static WavFile Wav(AudioClip clip) => new(clip.Samples, clip.Channels, clip.Frequency);

    /// <summary>
    /// The same index reads both the weapon table and the gun catalogue, so the two must list the
    /// guns in the same order.
    /// </summary>
    private static AudioClip StoreShot(int gun)
    {
        var t = LevelWeapons.Weapons[gun].Tone;
        return WeaponSounds.Shot(GunCatalog.Guns[gun].Name, t.Body, t.Tail, t.Thump, t.Seed);
    }

    [Fact]
    public void StoreGuns_CrackAbove2kHzAndSoundUnlikeEachOther()
    {
        var spectra = new List<double[]>();
        for (var gun = 0; gun < LevelWeapons.Weapons.Length; gun++)
        {
            var wav = Wav(StoreShot(gun));
            Assert.True(Figures.EnergyAbove(wav, 2000) > 0.2, $"{GunCatalog.Guns[gun].Name} has no crack");
            spectra.Add(Figures.OctaveBands(wav).Select(b => b.Share).ToArray());
        }
        var enemy = Figures.OctaveBands(Wav(EnemySounds.Shot)).Select(b => b.Share).ToArray();
        for (var a = 0; a < spectra.Count; a++)
        {
            // Spectra were added in gun order, so a and b also index the catalogue names; b starts
            // at a + 1 so each pair is compared once.
            Assert.True(Distance(spectra[a], enemy) > 0.1, $"the enemy rifle sounds like {GunCatalog.Guns[a].Name}");
            for (var b = a + 1; b < spectra.Count; b++)
                Assert.True(Distance(spectra[a], spectra[b]) > 0.03, $"{GunCatalog.Guns[a].Name} and {GunCatalog.Guns[b].Name} sound alike");
        }
    }

    [Fact]
    public void Explosions_CarryLowEndAndTheirDebrisRainsAfterTheBlast()
    {
        foreach (var boom in WeaponSounds.Explosions())
        {
            var wav = Wav(boom);
            Assert.True(1 - Figures.EnergyAbove(wav, 150) > 0.5, $"{boom.Name} has no low end");
            // Only the late stretch is measured, since the blast's own crack would otherwise hide
            // missing debris.
            var late = wav.Window(0.6, 1.0);
            Assert.True(Figures.EnergyAbove(late, 2000) > 0.02, $"{boom.Name} has no debris after the blast");
        }
    }

    [Theory]
    [Trait("Category", "Slow")]
    [InlineData("music")]
    [InlineData("musicGameplay")]
    public void Themes_AreStereoAndLoopWithoutAClick(string name)
    {
        var clip = name == "music" ? SoundBank.MenuTheme : SoundBank.GameplayTheme;
        Assert.Equal(2, clip.Channels);
        var wav = Wav(clip);
        Assert.True(Figures.StereoCorrelation(wav) < 0.95, $"stereo correlation {Figures.StereoCorrelation(wav)}: the sides should differ");
        Assert.True(Figures.EnergyAbove(wav, 2000) > 0.04, $"share of energy above 2 kHz: {Figures.EnergyAbove(wav, 2000)}");
        // The jump from the last frame back to the first is no bigger than the steps inside the piece.
        var s = clip.Samples;
        // Samples alternate left and right, so s[i - 2] is the same channel one frame earlier.
        var largest = 0f;
        for (var i = 2; i < s.Length; i++) largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - 2]));
        // The seam may be at most half the largest inner step: with a largest step of 0.2, a jump
        // of 0.1 passes. s.Length - 2 + c is channel c in the last frame.
        for (var c = 0; c < 2; c++) Assert.True(MathF.Abs(s[c] - s[s.Length - 2 + c]) <= largest * 0.5f, $"channel {c} jumps by {MathF.Abs(s[c] - s[s.Length - 2 + c])} at the loop seam, largest step {largest}");
    }

    /// <summary>
    /// Sums the absolute band differences: shares {0.5, 0.5} and {0.6, 0.4} are 0.2 apart. Both
    /// arrays need the same bands in the same order.
    /// </summary>
    private static double Distance(double[] a, double[] b)
    {
        double d = 0;
        for (var i = 0; i < a.Length; i++) d += Math.Abs(a[i] - b[i]);
        return d;
    }
}
