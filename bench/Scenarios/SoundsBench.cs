using AudioMeter;
using Engine.Audio;
using Game.Content.Catalog;
using Game.Content.Enemies;
using Game.Content.Sound;
using Game.Content.Weapons;
using Game.Content.Weapons.Family;

namespace Bench.Scenarios;

/// <summary>
/// The synthesised sounds as a listener would weigh them: per clip its length, peak, energy above 2 kHz
/// and below 150 Hz, stereo correlation and the octave band that carries the most. Not a timing.
/// </summary>
public static class SoundsBench
{
    public static void Run()
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < LevelWeapons.Weapons.Length; i++)
        {
            var t = LevelWeapons.Weapons[i].Tone;
            Report(WeaponSounds.Shot(GunCatalog.Guns[i].Name, t.Body, t.Tail, t.Thump, t.Seed));
        }
        Report(EnemySounds.Shot);
        foreach (var boom in WeaponSounds.Explosions()) Report(boom);
        Report(FamilySounds.Twang);
        Report(FamilySounds.Whoosh);
        Report(WeaponSounds.Swing);
        Report(SoundBank.MenuTheme);
        Report(SoundBank.GameplayTheme);
        Console.WriteLine($"clips=done synth_ms={started.Elapsed.TotalMilliseconds:F0}");
    }

    private static void Report(AudioClip clip)
    {
        var wav = new WavFile(clip.Samples, clip.Channels, clip.Frequency);
        var bands = Figures.OctaveBands(wav);
        var top = bands.MaxBy(b => b.Share);
        Console.WriteLine($"{clip.Name,-16} s={wav.Seconds,5:F2} peak={20 * Math.Log10(Figures.SamplePeak(wav)),6:F1}dB " +
                          $"above2k={100 * Figures.EnergyAbove(wav, 2000),5:F1}% below150={100 * (1 - Figures.EnergyAbove(wav, 150)),5:F1}% " +
                          $"corr={Figures.StereoCorrelation(wav),6:F2} top_band={top.Hz}Hz " +
                          $"bands={string.Join(' ', bands.Select(b => $"{100 * b.Share:F0}"))}");
    }
}
