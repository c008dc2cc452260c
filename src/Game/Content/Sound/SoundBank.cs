using Engine.Audio;

namespace Game.Content.Sound;

/// <summary>
/// The game's interface sound and its two themes, synthesised once on first use. Both themes are built
/// as exact loops of eight 4-beat bars so they can run for minutes without a seam.
/// </summary>
public static class SoundBank
{
    private const int Bars = 8;

    private static readonly Lazy<AudioClip> click = new(BuildClick);
    private static readonly Lazy<AudioClip> menuTheme = new(BuildMenuTheme);
    private static readonly Lazy<AudioClip> gameplayTheme = new(BuildGameplayTheme);

    /// <summary>
    /// Starts synthesising the themes on worker threads, so the seconds they take pass while the game opens its
    /// window and builds its first scene; the first use waits only for what is left.
    /// </summary>
    public static void Prepare()
    {
        _ = Task.Run(() => menuTheme.Value);
        _ = Task.Run(() => gameplayTheme.Value);
    }

    public static AudioClip Click => click.Value;
    public static AudioClip MenuTheme => menuTheme.Value;
    public static AudioClip GameplayTheme => gameplayTheme.Value;

    private static AudioClip BuildClick()
    {
        var body = Synth.Sweep(Waveform.Sine, 2200f, 1300f, 0.05f, 0.6f).Shape(Adsr.Percussive(0.045f));
        var tick = Synth.Noise(NoiseColor.White, 0.015f, 0.3f, 3).HighPass(4000f).Shape(Adsr.Percussive(0.012f));
        return body.Mix(tick).Normalize(0.7f).ToClip("click");
    }

    // A minor, slow and open: pad chords, a soft arpeggio, a quiet pulse.
    private static AudioClip BuildMenuTheme()
    {
        const float bpm = 84f;
        string[] chords = ["A3+C4+E4:4", "F3+A3+C4:4", "C3+E3+G3:4", "G3+B3+D4:4"];
        var pad = Phrase(bpm, Instrument.Pad, chords, chords);
        var arp = Phrase(bpm, Instrument.Pluck,
            [Eighths("A4 C5 E5 C5"), Eighths("F4 A4 C5 A4"), Eighths("C4 E4 G4 E4"), Eighths("G4 B4 D5 B4")],
            [Eighths("A4 C5 E5 A5"), Eighths("F4 A4 C5 F5"), Eighths("C5 E5 G5 E5"), Eighths("G4 B4 D5 G5")]);
        string[] roots = ["A2:4", "F2:4", "C2:4", "G2:4"];
        var bass = Phrase(bpm, Instrument.Bass, roots, roots);
        var kick = Drums("x.......x.......", bpm, Synth.Kick());
        var hats = Drums("..o...o...o...o.", bpm, Synth.HiHat());
        return pad.Mix(arp, 0f, 0.55f).Mix(bass, 0f, 0.5f).Mix(kick, 0f, 0.35f).Mix(hats, 0f, 0.3f)
            .Normalize(0.8f).ToClip("music");
    }

    // D minor, driving: eighth-note bass, four-on-the-floor drums, a lead that enters in the second half.
    private static AudioClip BuildGameplayTheme()
    {
        const float bpm = 112f;
        string[] chords = ["D3+F3+A3:4", "Bb2+D3+F3:4", "F3+A3+C4:4", "C3+E3+G3:4"];
        var pad = Phrase(bpm, Instrument.Pad, chords, chords);
        string[] bassBars =
        [
            "D2:0.5 D2:0.5 D3:0.5 D2:0.5 D2:0.5 D3:0.5 D2:0.5 C3:0.5",
            "Bb1:0.5 Bb1:0.5 Bb2:0.5 Bb1:0.5 Bb1:0.5 Bb2:0.5 Bb1:0.5 A2:0.5",
            "F2:0.5 F2:0.5 F3:0.5 F2:0.5 F2:0.5 F3:0.5 F2:0.5 E3:0.5",
            "C2:0.5 C2:0.5 C3:0.5 C2:0.5 C2:0.5 C3:0.5 E2:0.5 C2:0.5",
        ];
        var bass = Phrase(bpm, Instrument.Bass, bassBars, bassBars);
        var lead = Phrase(bpm, Instrument.Lead,
            ["-:4", "-:4", "-:4", "-:4"],
            ["A4 F4:0.5 G4:0.5 A4 D5", "C5 A4 G4:2", "F4 G4:0.5 A4:0.5 Bb4 A4", "G4 E4 C4:2"]);
        var kick = Drums("x...x...x...x...", bpm, Synth.Kick());
        var snare = Drums("....x.......x...", bpm, Synth.Snare());
        var hats = Drums("x.o.x.o.x.o.x.o.", bpm, Synth.HiHat());
        return pad.Mix(bass, 0f, 0.7f).Mix(lead, 0f, 0.5f).Mix(kick, 0f, 0.55f).Mix(snare, 0f, 0.35f).Mix(hats, 0f, 0.25f)
            .Normalize(0.8f).ToClip("musicGameplay");
    }

    /// <summary>
    /// Eight bars played bar by bar and laid end to end, each ringing on into the next, the last into the
    /// first. A bar that comes back is synthesised once.
    /// </summary>
    private static Wave Phrase(float bpm, Instrument instrument, string[] firstHalf, string[] secondHalf)
    {
        var bar = 4f * 60f / bpm;
        var result = Synth.Silence(Bars * bar);
        var played = new Dictionary<string, Wave>(StringComparer.Ordinal);
        for (var i = 0; i < Bars; i++)
        {
            var notes = i < 4 ? firstHalf[i] : secondHalf[i - 4];
            if (!played.TryGetValue(notes, out var wave)) played[notes] = wave = Synth.Sequence(notes, bpm, instrument, loop: false);
            result = result.Mix(wave, i * bar);
        }
        return result.Fold(Bars * bar);
    }

    private static Wave Drums(string oneBar, float bpm, Wave hit) => Synth.Pattern(oneBar, bpm, hit).Repeat(Bars);

    /// <summary>Four notes as eighths, twice: one 4-beat bar.</summary>
    private static string Eighths(string fourNotes)
    {
        var notes = fourNotes.Split(' ');
        var bar = "";
        for (var r = 0; r < 2; r++)
            foreach (var n in notes) bar += n + ":0.5 ";
        return bar;
    }
}
