/*
 * Builds the weapon sounds in code from noise, tones and sweeps, each shaped by an envelope,
 * mixed, levelled and turned into a named clip. Shot and Reload take their numbers from the caller
 * and synthesise a new clip on each call, so a caller that plays one often should keep it. The
 * remaining sounds have fixed recipes held in Lazy fields: the first read pays for the synthesis
 * and later reads share the result. Click, Boom and Clink are the recipes those sounds are built
 * from.
 */
using Engine.Audio;

namespace Game.Content.Weapons;

/// <summary>Gun, grenade and pickup sounds, synthesised from small recipes.</summary>
public static class WeaponSounds
{
    /// <summary>A shot: a noise crack through a low-pass at <paramref name="body"/> Hz plus a thump; longer tails sound bigger.</summary>
    public static AudioClip Shot(string name, float body, float tail, float thump, int seed) => Synth.Mix(
            Synth.Noise(NoiseColor.White, tail, 1f, seed).LowPass(body).Shape(Adsr.Percussive(tail * 0.8f)),
            Synth.Noise(NoiseColor.Brown, tail * 1.4f, 0.9f, seed + 1).LowPass(body * 0.25f).Shape(Adsr.Percussive(tail)),
            Synth.Sweep(Waveform.Sine, thump, thump * 0.4f, 0.12f, 0.7f).Shape(Adsr.Percussive(0.1f)))
        .Drive(2.2f).Normalize(0.9f).ToClip(name);

    /// <summary>Magazine out, a pause, magazine in, bolt.</summary>
    public static AudioClip Reload(string name, float seconds)
    {
        // Offsets below are fractions of the whole length, so the steps keep their proportions for
        // any reload time: with 2 seconds, the first slide starts at 0.2, the click at 0.44 and
        // the last click at 1.64.
        var click = Click(1400f, 0.5f, 41);
        var slide = Synth.Noise(NoiseColor.Pink, 0.12f, 0.35f, 43).HighPass(900f).Shape(new Adsr(0.02f, 0.08f, 0.2f, 0.02f));
        var w = Synth.Silence(seconds)
            .Mix(slide, seconds * 0.1f)
            .Mix(click, seconds * 0.22f)
            .Mix(slide.Gain(0.8f), seconds * 0.45f)
            .Mix(Click(900f, 0.8f, 45), seconds * 0.55f)
            .Mix(Click(1900f, 0.7f, 47), seconds * 0.82f);
        return w.Normalize(0.7f).ToClip(name);
    }

    private static readonly Lazy<AudioClip> empty = new(() => Click(2600f, 0.5f, 51).ToClip("empty"));
    /// <summary>
    /// The silence sets a 0.35 second bed; the second, higher click enters 0.18 seconds in, which
    /// leaves it room to finish.
    /// </summary>
    private static readonly Lazy<AudioClip> ready = new(() => Synth.Silence(0.35f)
        .Mix(Click(1100f, 0.6f, 53)).Mix(Click(1700f, 0.7f, 55), 0.18f).Normalize(0.6f).ToClip("ready"));
    private static readonly Lazy<AudioClip> swap = new(() => Synth.Mix(
            Synth.Sweep(Waveform.Triangle, 500f, 900f, 0.12f, 0.3f).Shape(Adsr.Percussive(0.1f)),
            Click(2000f, 0.4f, 57))
        .Normalize(0.5f).ToClip("switch"));
    private static readonly Lazy<AudioClip> toss = new(() => Synth.Noise(NoiseColor.Pink, 0.3f, 0.6f, 61)
        .HighPass(400f).LowPass(2500f).Shape(new Adsr(0.08f, 0.15f, 0.2f, 0.05f)).Normalize(0.45f).ToClip("throw"));
    private static readonly Lazy<AudioClip> swing = new(() => Synth.Mix(
            Synth.Noise(NoiseColor.Pink, 0.25f, 0.6f, 63).HighPass(700f).Shape(new Adsr(0.05f, 0.15f, 0.1f, 0.03f)),
            Synth.Sweep(Waveform.Sine, 300f, 140f, 0.2f, 0.2f).Shape(Adsr.Percussive(0.18f)))
        .Normalize(0.55f).ToClip("melee"));
    /// <summary>
    /// Boom uses its seed and the next one, so the seeds step by two to give each variant its own
    /// noise: 71 and 72, 73 and 74, 75 and 76.
    /// </summary>
    private static readonly Lazy<AudioClip[]> booms = new(() => [Boom("boom0", 71, 60f), Boom("boom1", 73, 48f), Boom("boom2", 75, 70f)]);
    private static readonly Lazy<AudioClip[]> clinks = new(() =>
        [Clink("clink0", 3100f, 81), Clink("clink1", 3600f, 83), Clink("clink2", 2800f, 85)]);

    public static AudioClip Empty => empty.Value;
    public static AudioClip Ready => ready.Value;
    public static AudioClip Switch => swap.Value;
    public static AudioClip Throw => toss.Value;
    public static AudioClip Swing => swing.Value;

    /// <summary>Fresh arrays: the players of these lists reorder their own copies.</summary>
    public static AudioClip[] Explosions() => (AudioClip[])booms.Value.Clone();
    /// <summary>
    /// Clone copies the array only, so a caller may reorder its list while the clips themselves
    /// stay shared.
    /// </summary>
    public static AudioClip[] Clinks() => (AudioClip[])clinks.Value.Clone();

    /// <summary>
    /// Returns a wave rather than a clip so that callers can mix it further. The square tone sits
    /// an octave below the noise cutoff at 0.3 of the level: 1400 Hz at 0.5 gives 700 Hz at 0.15.
    /// </summary>
    private static Wave Click(float hz, float level, int seed) => Synth.Mix(
            Synth.Noise(NoiseColor.White, 0.03f, level, seed).HighPass(hz).Shape(Adsr.Percussive(0.025f)),
            Synth.Tone(Waveform.Square, hz * 0.5f, 0.02f, level * 0.3f).Shape(Adsr.Percussive(0.015f)));

    /// <summary>
    /// The sine falls two octaves around the given pitch: 60 sweeps from 120 Hz down to 30 Hz.
    /// </summary>
    private static AudioClip Boom(string name, int seed, float low) => Synth.Mix(
            Synth.Noise(NoiseColor.Brown, 1.6f, 1f, seed).LowPass(500f).Shape(new Adsr(0.005f, 0.4f, 0.3f, 1f)),
            Synth.Noise(NoiseColor.White, 0.25f, 0.7f, seed + 1).LowPass(3000f).Shape(Adsr.Percussive(0.2f)),
            Synth.Sweep(Waveform.Sine, low * 2f, low * 0.5f, 0.8f, 0.8f).Shape(Adsr.Percussive(0.7f)))
        .Drive(2.5f).Normalize(0.95f).ToClip(name);

    /// <summary>
    /// The second partial is deliberately not a whole multiple of the first, which makes the ring
    /// metallic: 3100 Hz is paired with 4681 Hz.
    /// </summary>
    private static AudioClip Clink(string name, float hz, int seed) => Synth.Mix(
            Synth.Tone(Waveform.Sine, hz, 0.15f, 0.3f).Shape(Adsr.Percussive(0.12f)),
            Synth.Tone(Waveform.Sine, hz * 1.51f, 0.1f, 0.15f).Shape(Adsr.Percussive(0.08f)),
            Synth.Noise(NoiseColor.White, 0.01f, 0.2f, seed).Shape(Adsr.Percussive(0.008f)))
        .Normalize(0.35f).ToClip(name);
}
