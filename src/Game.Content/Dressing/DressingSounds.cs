/*
 * Builds the props' sound effects from layered noise, tones and sweeps that are filtered, shaped
 * by envelopes and normalised. Each public member asks Clip for one or more named sounds, and Clip
 * hands the name and a recipe to ClipCache. Knock, Clank, Splinter and Shatter are the shared
 * recipes behind the array methods, which vary pitch, cutoff and noise seed. The loops and single
 * effects carry their recipes inline.
 */
using Engine.Audio;
using Game.Content.Kit;

namespace Game.Content.Dressing;

/// <summary>The props' sounds, synthesised once per run. Clip arrays come fresh: each prop reorders its own copy.</summary>
public static class DressingSounds
{
    /// <summary>
    /// Each entry gives body pitch, click cutoff and noise seed, so repeated knocks differ
    /// slightly.
    /// </summary>
    public static AudioClip[] WoodKnocks() =>
    [
        Clip("woodKnock0", () => Knock(180f, 900f, 11)),
        Clip("woodKnock1", () => Knock(150f, 700f, 13)),
        Clip("woodKnock2", () => Knock(210f, 1100f, 15)),
    ];

    public static AudioClip[] MetalClanks() =>
    [
        Clip("metalClank0", () => Clank(420f, 21)),
        Clip("metalClank1", () => Clank(510f, 23)),
        Clip("metalClank2", () => Clank(360f, 25)),
    ];

    public static AudioClip[] WoodBreaks() =>
    [
        Clip("woodBreak0", () => Splinter(31, 1200f)),
        Clip("woodBreak1", () => Splinter(33, 900f)),
    ];

    public static AudioClip[] GlassBreaks() =>
    [
        Clip("glassBreak0", () => Shatter(41, 5200f)),
        Clip("glassBreak1", () => Shatter(43, 6100f)),
    ];

    /// <summary>
    /// Low brown noise gives the scrape and a quiet 55 Hz saw the rumble beneath it.
    /// </summary>
    public static AudioClip DoorSlide => Clip("doorSlide", () =>
        Synth.Mix(
                Synth.Noise(NoiseColor.Brown, 1f, 0.8f, 61).LowPass(420f),
                Synth.Tone(Waveform.Saw, 55f, 1f, 0.12f).LowPass(300f))
            .Normalize(0.45f));

    public static AudioClip DoorClunk => Clip("doorClunk", () =>
        Synth.Mix(
                Synth.Sweep(Waveform.Sine, 140f, 60f, 0.25f, 0.8f).Shape(Adsr.Percussive(0.22f)),
                Synth.Noise(NoiseColor.White, 0.05f, 0.5f, 63).HighPass(1500f).Shape(Adsr.Percussive(0.04f)))
            .Normalize(0.7f));

    /// <summary>A steady crackle, looped while a fire burns.</summary>
    public static AudioClip FireLoop => Clip("fireLoop", () =>
    {
        var bed = Synth.Noise(NoiseColor.Brown, 2f, 0.7f, 71).LowPass(700f);
        // Crackle starts are 0.083 s apart, pushed back by up to 0.044 s so they don't tick
        // evenly. The last starts at 1.909 + 0.033 = 1.942 s and ends by 1.957 s, inside the 2 s
        // bed, so the loop length holds.
        for (var i = 0; i < 24; i++)
            bed = bed.Mix(Synth.Noise(NoiseColor.White, 0.015f, 0.6f, 73 + i).HighPass(2500f).Shape(Adsr.Percussive(0.012f)), i * 0.083f + (i % 5) * 0.011f);
        return bed.Normalize(0.5f);
    });

    /// <summary>A mains hum with a hiss, looped by an electric hazard.</summary>
    public static AudioClip BuzzLoop => Clip("buzzLoop", () =>
        Synth.Mix(
                Synth.Tone(Waveform.Square, 100f, 1f, 0.25f).LowPass(900f),
                Synth.Tone(Waveform.Saw, 50f, 1f, 0.2f).LowPass(400f),
                Synth.Noise(NoiseColor.White, 1f, 0.08f, 81).HighPass(4000f))
            .Normalize(0.4f));

    /// <summary>What a hazard plays while it hurts: a hiss for fire.</summary>
    public static AudioClip Sizzle => Clip("sizzle", () =>
        Synth.Noise(NoiseColor.White, 1f, 0.6f, 91).HighPass(1800f).LowPass(7000f).Normalize(0.45f));

    /// <summary>What a hazard plays while it hurts: crackling zaps for electricity.</summary>
    public static AudioClip Zap => Clip("zap", () =>
    {
        var w = Synth.Silence(1f);
        // Eight zaps, 0.125 s apart, climb from 900 to 1810 Hz. The last ends at 0.935 s, within
        // the one second of silence they are laid on.
        for (var i = 0; i < 8; i++)
            w = w.Mix(Synth.Mix(
                    Synth.Noise(NoiseColor.White, 0.06f, 0.8f, 95 + i).HighPass(2000f),
                    Synth.Tone(Waveform.Square, 900f + i * 130f, 0.06f, 0.3f))
                .Shape(Adsr.Percussive(0.05f)), i * 0.125f);
        return w.Normalize(0.55f);
    });

    /// <summary>
    /// The name is the cache key as well as the clip's name, so every sound needs its own. Passing
    /// a delegate leaves synthesis to the cache.
    /// </summary>
    private static AudioClip Clip(string name, Func<Wave> make) => ClipCache.Get(name, n => make().ToClip(n));

    /// <summary>
    /// The pitch falls to the body note from 1.4 times above it, for example 252 to 180 Hz, under a
    /// shorter noise click.
    /// </summary>
    private static Wave Knock(float body, float click, int seed) => Synth.Mix(
            Synth.Sweep(Waveform.Sine, body * 1.4f, body, 0.18f, 0.8f).Shape(Adsr.Percussive(0.15f)),
            Synth.Noise(NoiseColor.Pink, 0.08f, 0.6f, seed).LowPass(click).Shape(Adsr.Percussive(0.06f)))
        .Normalize(0.6f);

    /// <summary>
    /// The overtones are not whole multiples of the base, which makes it ring like metal: 420 Hz
    /// adds about 1159 and 2268 Hz. Higher ones fade sooner.
    /// </summary>
    private static Wave Clank(float hz, int seed) => Synth.Mix(
            Synth.Tone(Waveform.Sine, hz, 0.5f, 0.5f).Shape(Adsr.Percussive(0.45f)),
            Synth.Tone(Waveform.Sine, hz * 2.76f, 0.35f, 0.3f).Shape(Adsr.Percussive(0.3f)),
            Synth.Tone(Waveform.Sine, hz * 5.4f, 0.2f, 0.15f).Shape(Adsr.Percussive(0.15f)),
            Synth.Noise(NoiseColor.White, 0.03f, 0.4f, seed).Shape(Adsr.Percussive(0.025f)))
        .Normalize(0.6f);

    private static Wave Splinter(int seed, float cutoff)
    {
        var w = Synth.Noise(NoiseColor.Brown, 0.5f, 0.9f, seed).LowPass(cutoff).Shape(new Adsr(0.003f, 0.35f, 0.1f, 0.1f));
        // Six small cracks follow the main break, each with its own seed; the last starts at 0.295
        // s, inside the 0.5 s bed.
        for (var i = 0; i < 6; i++)
            w = w.Mix(Synth.Noise(NoiseColor.Pink, 0.04f, 0.7f, seed + i + 1).LowPass(cutoff * 2f).Shape(Adsr.Percussive(0.035f)), 0.02f + i * 0.055f);
        // Drive comes before Normalize so that the final level is set after the distortion.
        return w.Drive(1.6f).Normalize(0.8f);
    }

    private static Wave Shatter(int seed, float hz)
    {
        var w = Synth.Noise(NoiseColor.White, 0.6f, 0.7f, seed).HighPass(hz * 0.5f).Shape(new Adsr(0.002f, 0.4f, 0.05f, 0.15f));
        // Seven falling-glass pings step up by 410 Hz, from 5200 to 7660 Hz for the first variant.
        for (var i = 0; i < 7; i++)
            w = w.Mix(Synth.Tone(Waveform.Sine, hz + i * 410f, 0.12f, 0.25f).Shape(Adsr.Percussive(0.1f)), 0.03f + i * 0.06f);
        return w.Normalize(0.7f);
    }
}
