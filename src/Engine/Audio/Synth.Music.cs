using System.Globalization;

namespace Engine.Audio;

public static partial class Synth
{
    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>Frequency of a note name: a letter, an optional '#' or 'b', an octave ("A4", "C#3", "Eb5").</summary>
    public static float Note(string name) => Midi(MidiOf(name));

    /// <summary>
    /// Plays a line of notes on an instrument. Tokens are separated by spaces; each is a note name,
    /// a chord of names joined by '+', or '-' for a rest, optionally followed by ':' and a length in
    /// beats (default 1): "C4 E4 G4:2 - C4+E4+G4:4". A '|' between tokens is ignored (bar lines).
    /// With <paramref name="loop"/> the result is exactly as long as the notes, and the last notes'
    /// tails ring on over the start, so the piece loops without a seam.
    /// </summary>
    public static Wave Sequence(string notes, float bpm, Instrument instrument, bool loop = true)
    {
        if (bpm <= 0f) throw new ArgumentOutOfRangeException(nameof(bpm));
        var beat = 60f / bpm;
        var piece = new Timeline();
        var at = 0f;
        foreach (var token in notes.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            var colon = token.IndexOf(':');
            var pitch = colon < 0 ? token : token[..colon];
            var beats = colon < 0 ? 1f : ParseBeats(token[(colon + 1)..], token);
            var gate = beats * beat;
            if (pitch != "-")
                foreach (var name in pitch.Split('+'))
                    piece.Add(instrument.Play(Note(name), gate), at);
            at += gate;
        }
        return piece.Render(at, loop);
    }

    /// <summary>
    /// A drum line: one character per step, 'x' a hit, 'o' a soft hit, '.' or '-' nothing; spaces and
    /// '|' are ignored. <paramref name="stepsPerBeat"/> 4 makes each step a sixteenth note.
    /// </summary>
    public static Wave Pattern(string steps, float bpm, Wave hit, int stepsPerBeat = 4, bool loop = true)
    {
        if (bpm <= 0f || stepsPerBeat <= 0) throw new ArgumentOutOfRangeException(nameof(bpm));
        var step = 60f / bpm / stepsPerBeat;
        var piece = new Timeline();
        var at = 0f;
        foreach (var c in steps)
        {
            switch (c)
            {
                case ' ' or '|': continue;
                case 'x' or 'X': piece.Add(hit, at); break;
                case 'o' or 'O': piece.Add(hit, at, 0.45f); break;
                case '.' or '-': break;
                default: throw new FormatException($"Unknown drum step '{c}' in \"{steps}\".");
            }
            at += step;
        }
        return piece.Render(at, loop);
    }

    /// <summary>A deep thump: a sine falling fast in pitch.</summary>
    public static Wave Kick() => Sweep(Waveform.Sine, 150f, 42f, 0.35f, 0.9f).Shape(Adsr.Percussive(0.33f));

    /// <summary>A crack of band-limited noise over a short tone.</summary>
    public static Wave Snare(int seed = 7) =>
        Noise(NoiseColor.White, 0.22f, 0.45f, seed).HighPass(900f).Shape(Adsr.Percussive(0.2f))
            .Mix(Sweep(Waveform.Triangle, 240f, 160f, 0.12f, 0.3f).Shape(Adsr.Percussive(0.11f)));

    /// <summary>A short tick of high noise.</summary>
    public static Wave HiHat(int seed = 11) =>
        Noise(NoiseColor.White, 0.06f, 0.35f, seed).HighPass(7000f).Shape(Adsr.Percussive(0.055f));

    private static int MidiOf(string name)
    {
        if (name.Length < 2) throw new FormatException($"\"{name}\" is not a note name.");
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"\"{name}\" is not a note name."),
        };
        var i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(name.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"\"{name}\" is not a note name.");
        return (octave + 1) * 12 + semitone;
    }

    private static float ParseBeats(string text, string token)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var beats) || beats <= 0f)
            throw new FormatException($"Bad length in note \"{token}\".");
        return beats;
    }
}
