using Engine.Audio;

namespace Game.Content.Sound;

/// <summary>
/// The game's interface sound and its two themes, synthesised once on first use. Both themes are stereo
/// and built as exact loops of eight 4-beat bars (what rings past the end is laid over the start), so they
/// run for minutes without a seam.
/// </summary>
public static class SoundBank
{
    private const int Bars = 8;

    private static readonly Lazy<AudioClip> click = new(BuildClick);
    // The themes take the better part of a second each: they are made side by side on worker threads.
    private static readonly Lazy<Task<AudioClip>> menuTheme = new(() => Task.Run(BuildMenuTheme));
    private static readonly Lazy<Task<AudioClip>> gameplayTheme = new(() => Task.Run(BuildGameplayTheme));

    public static AudioClip Click => click.Value;
    public static AudioClip MenuTheme => menuTheme.Value.GetAwaiter().GetResult();
    public static AudioClip GameplayTheme => gameplayTheme.Value.GetAwaiter().GetResult();

    /// <summary>The themes while they are still being made, for a catalogue that starts them once they are ready.</summary>
    public static Task<AudioClip> MenuThemeArriving => menuTheme.Value;
    public static Task<AudioClip> GameplayThemeArriving => gameplayTheme.Value;

    /// <summary>
    /// Whether the catalogue may start without the themes and play them when they are done. A window
    /// wants its first frame up at once; a headless run waits, so it sounds the same every time.
    /// </summary>
    public static bool ThemesMayArriveLate { get; set; }

    /// <summary>Starts making both themes, so they are ready (or nearly) when the first scene asks for them.</summary>
    public static void Prepare()
    {
        _ = menuTheme.Value;
        _ = gameplayTheme.Value;
    }

    private static AudioClip BuildClick()
    {
        var body = Synth.Sweep(Waveform.Sine, 2200f, 1300f, 0.05f, 0.6f).Shape(Adsr.Percussive(0.045f));
        var tick = Synth.Noise(NoiseColor.White, 0.015f, 0.3f, 3).HighPass(4000f).Shape(Adsr.Percussive(0.012f));
        return body.Mix(tick).Normalize(0.7f).ToClip("click");
    }

    // A minor, slow and open: wide pad chords, an arpeggio on the left answered by its echo on the right,
    // a bell line over the second half, a quiet pulse with hats and a shaker on either side.
    private static AudioClip BuildMenuTheme()
    {
        const float bpm = 84f;
        var beat = 60f / bpm;
        string[] chords = ["A3+C4+E4:4", "F3+A3+C4:4", "C3+E3+G3:4", "G3+B3+D4:4"];
        string[][] arpBars =
        [
            [Eighths("A4 C5 E5 C5"), Eighths("F4 A4 C5 A4"), Eighths("C4 E4 G4 E4"), Eighths("G4 B4 D5 B4")],
            [Eighths("A4 C5 E5 A5"), Eighths("F4 A4 C5 F5"), Eighths("C5 E5 G5 E5"), Eighths("G4 B4 D5 G5")],
        ];
        string[] roots = ["A2:4", "F2:4", "C2:4", "G2:4"];
        var pad = WidePad(bpm, chords);
        var arp = Layer(() => Phrase(bpm, Pluck, arpBars[0], arpBars[1]));
        var arpEcho = arp.ContinueWith(a => a.Result.LowPass(3000f), TaskScheduler.Default);
        var bell = Layer(() => Phrase(bpm, Instrument.Bell, ["-:4", "-:4", "-:4", "-:4"], ["E6:2 C6 B5", "A5:3 C6", "G5:2 E6 D6", "B5:4"]));
        var bass = Layer(() => Phrase(bpm, Instrument.Bass, roots, roots));
        var kick = Layer(() => Drums("x.......x.......", bpm, Synth.Kick()));
        var hat = Layer(() => Drums("..o...o...o...o.", bpm, Synth.HiHat()));
        var shaker = Layer(() => Drums("o.x.o.x.o.x.o.x.", bpm, Shaker(13)));
        var length = Bars * 4f * beat;
        return StereoWave.Silence(length)
            .Add(pad.Result, 0.9f)
            .Add(arp.Result, -0.45f, 0.5f)
            .Add(arpEcho.Result, 0.6f, 0.25f, 0.75f * beat)
            .Add(bell.Result, 0.25f, 0.35f)
            .Add(bass.Result, 0f, 0.3f)
            .Add(kick.Result, 0f, 0.28f)
            .Add(hat.Result, 0.45f, 0.9f)
            .Add(shaker.Result, -0.55f, 0.8f)
            .Fold(length).Normalize(0.8f).ToClip("music");
    }

    // D minor, driving: eighth-note bass, four-on-the-floor drums spread across the field, a lead that
    // enters in the second half with its echo on the other side.
    private static AudioClip BuildGameplayTheme()
    {
        const float bpm = 112f;
        var beat = 60f / bpm;
        string[] chords = ["D3+F3+A3:4", "Bb2+D3+F3:4", "F3+A3+C4:4", "C3+E3+G3:4"];
        string[] bassBars =
        [
            "D2:0.5 D2:0.5 D3:0.5 D2:0.5 D2:0.5 D3:0.5 D2:0.5 C3:0.5",
            "Bb1:0.5 Bb1:0.5 Bb2:0.5 Bb1:0.5 Bb1:0.5 Bb2:0.5 Bb1:0.5 A2:0.5",
            "F2:0.5 F2:0.5 F3:0.5 F2:0.5 F2:0.5 F3:0.5 F2:0.5 E3:0.5",
            "C2:0.5 C2:0.5 C3:0.5 C2:0.5 C2:0.5 C3:0.5 E2:0.5 C2:0.5",
        ];
        var pad = WidePad(bpm, chords);
        var bass = Layer(() => Phrase(bpm, Instrument.Bass, bassBars, bassBars));
        var lead = Layer(() => Phrase(bpm, Lead,
            ["-:4", "-:4", "-:4", "-:4"],
            ["A4 F4:0.5 G4:0.5 A4 D5", "C5 A4 G4:2", "F4 G4:0.5 A4:0.5 Bb4 A4", "G4 E4 C4:2"]));
        var leadEcho = lead.ContinueWith(l => l.Result.LowPass(3500f), TaskScheduler.Default);
        var kick = Layer(() => Drums("x...x...x...x...", bpm, Synth.Kick()));
        var snare = Layer(() => Drums("....x.......x...", bpm, Synth.Snare()));
        var hat = Layer(() => Drums("x.o.x.o.x.o.x.o.", bpm, Synth.HiHat()));
        var openHat = Layer(() => Drums("..x...x...x...x.", bpm, OpenHat(17)));
        var shaker = Layer(() => Drums("oxoxoxoxoxoxoxox", bpm, Shaker(19)));
        var length = Bars * 4f * beat;
        return StereoWave.Silence(length)
            .Add(pad.Result, 1f)
            .Add(bass.Result, 0f, 0.45f)
            .Add(lead.Result, -0.2f, 0.45f)
            .Add(leadEcho.Result, 0.55f, 0.2f, 0.75f * beat)
            .Add(kick.Result, 0f, 0.5f)
            .Add(snare.Result, 0.1f, 0.4f)
            .Add(hat.Result, 0.45f, 0.6f)
            .Add(openHat.Result, -0.4f, 0.3f)
            .Add(shaker.Result, -0.6f, 0.35f)
            // Under the action: it plays while guns fire, so it is made quieter than the menu's theme.
            .Fold(length).Normalize(0.4f).ToClip("musicGameplay");
    }

    // A brighter pluck and a lead with a little bite, so the themes reach above the pad.
    private static readonly Instrument Pluck = Instrument.Pluck with { LowPassHz = 7000f };
    private static readonly Instrument Lead = new(Waveform.Saw, new Adsr(0.01f, 0.12f, 0.6f, 0.2f), 0.18f, 4200f, 5f);

    /// <summary>The chords played twice, detuned differently left and right: the pad fills the field instead of sitting in the middle.</summary>
    private static Task<StereoWave> WidePad(float bpm, string[] chords)
    {
        var left = Layer(() => Phrase(bpm, Instrument.Pad with { DetuneCents = 7f, LowPassHz = 4200f }, chords, chords));
        var right = Layer(() => Phrase(bpm, Instrument.Pad with { DetuneCents = -11f, LowPassHz = 3600f }, chords, chords));
        return Task.WhenAll(left, right).ContinueWith(_ => new StereoWave(left.Result, right.Result), TaskScheduler.Default);
    }

    /// <summary>
    /// One layer of a theme, made on a worker thread beside the others; the theme lays them together in a
    /// fixed order, so it comes out the same however the threads run.
    /// </summary>
    private static Task<T> Layer<T>(Func<T> make) => Task.Run(make);

    private static Wave Shaker(int seed) =>
        Synth.Noise(NoiseColor.White, 0.07f, 0.3f, seed).HighPass(5500f).Shape(new Adsr(0.012f, 0.05f, 0f, 0f));

    private static Wave OpenHat(int seed) =>
        Synth.Noise(NoiseColor.White, 0.25f, 0.3f, seed).HighPass(6500f).Shape(Adsr.Percussive(0.22f));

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
