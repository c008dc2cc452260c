/*
 * Synthesises the weapons' sound effects from noise, tones and frequency sweeps. The public
 * members ask ClipCache for a clip by text key and pass the recipe that makes it; shots, tails and
 * reloads leave that recipe to WeaponSounds. The others filter and shape short waves, layer them
 * with Mix or join them with Concat, then set the level with Normalize before ToClip. Slide and
 * Knock supply the scrape and the click that mechanical sounds place along a bed of silence. Seeds
 * are fixed so the noise is repeatable, and keys must stay distinct.
 */
using Engine.Audio;
using Game.Content.Kit;

namespace Game.Content.Weapons.Family;

/// <summary>The weapon family's own sounds, synthesised once per run: actions, loops, throws and blasts.</summary>
public static class FamilySounds
{
    public static AudioClip Shot(string name, ShotTone tone) =>
        ClipCache.Get(name + " shot", n => WeaponSounds.Shot(n, tone.Body, tone.Tail, tone.Thump, tone.Seed));

    /// <summary>One answer of the surroundings for the whole family, pitched by each shot as its gun is.</summary>
    public static AudioClip RoofTail => ClipCache.Get("family roof tail", n => WeaponSounds.Tail(n, 2600f, 0.26f, 331, roofed: true));

    /// <summary>
    /// Uses the same numbers and seed as RoofTail, so the roofed flag is the only difference;
    /// change the shared values in both.
    /// </summary>
    public static AudioClip OpenTail => ClipCache.Get("family open tail", n => WeaponSounds.Tail(n, 2600f, 0.26f, 331, roofed: false));

    /// <summary>
    /// The key holds the name but not the length, so a gun with two reloads of different lengths
    /// needs two names, as the machinegun gets by adding " belt".
    /// </summary>
    public static AudioClip Reload(string name, float seconds) => ClipCache.Get(name + " reload", n => WeaponSounds.Reload(n, seconds));

    /// <summary>Slide back, slide forward.</summary>
    public static AudioClip Pump => ClipCache.Get("pump", n => Synth.Silence(0.45f)
        .Mix(Slide(0.12f, 1200f, 201)).Mix(Knock(700f, 0.8f, 203), 0.12f)
        .Mix(Slide(0.1f, 1500f, 205), 0.24f).Mix(Knock(1100f, 0.9f, 207), 0.34f)
        .Normalize(0.8f).ToClip(n));

    /// <summary>
    /// Knock at 0, slide from 0.08 to 0.23, second slide from 0.3 to 0.42, knock at 0.45. That last
    /// knock lasts 0.05, so it ends at 0.5, inside the 0.6 second bed.
    /// </summary>
    public static AudioClip Bolt => ClipCache.Get("bolt", n => Synth.Silence(0.6f)
        .Mix(Knock(1800f, 0.7f, 211)).Mix(Slide(0.15f, 2000f, 213), 0.08f)
        .Mix(Slide(0.12f, 1700f, 215), 0.3f).Mix(Knock(1300f, 0.9f, 217), 0.45f)
        .Normalize(0.75f).ToClip(n));

    /// <summary>A single shell or round pushed home.</summary>
    public static AudioClip Insert => ClipCache.Get("insert", n => Synth.Silence(0.25f)
        .Mix(Slide(0.08f, 2500f, 221)).Mix(Knock(900f, 0.8f, 223), 0.09f).Normalize(0.6f).ToClip(n));

    public static AudioClip Close => ClipCache.Get("close", n => Synth.Silence(0.3f)
        .Mix(Knock(600f, 1f, 225)).Mix(Knock(1600f, 0.6f, 227), 0.05f).Normalize(0.75f).ToClip(n));

    /// <summary>The minigun's motor: a saw whine with its octave, seamless over one second.</summary>
    public static AudioClip Servo => ClipCache.Get("servo", n => Synth.Mix(
            Synth.Tone(Waveform.Saw, 220f, 1f, 0.35f).LowPass(1800f),
            Synth.Tone(Waveform.Sine, 440f, 1f, 0.2f),
            Synth.Tone(Waveform.Square, 55f, 1f, 0.12f).LowPass(400f))
        .Normalize(0.45f).ToClip(n));

    /// <summary>
    /// Neither noise layer has an envelope, so the level holds for the whole second instead of
    /// dying away.
    /// </summary>
    public static AudioClip Flame => ClipCache.Get("flame", n => Synth.Mix(
            Synth.Noise(NoiseColor.Brown, 1f, 1f, 231).LowPass(700f),
            Synth.Noise(NoiseColor.Pink, 1f, 0.5f, 233).HighPass(900f).LowPass(4000f))
        .Drive(1.5f).Normalize(0.6f).ToClip(n));

    /// <summary>
    /// 60 and 120 Hz both fit whole cycles into one second, so the raw tones end where they began
    /// and can repeat without a step. The key is "chainsaw", not the member's name.
    /// </summary>
    public static AudioClip Engine => ClipCache.Get("chainsaw", n => Synth.Mix(
            Synth.Tone(Waveform.Square, 60f, 1f, 0.4f).LowPass(900f),
            Synth.Tone(Waveform.Saw, 120f, 1f, 0.3f).LowPass(1500f),
            Synth.Noise(NoiseColor.Pink, 1f, 0.25f, 235).LowPass(2500f))
        .Drive(2f).Normalize(0.55f).ToClip(n));

    /// <summary>The bow: the string's snap, its ringing note with overtones, the arrow's hiss leaving.</summary>
    public static AudioClip Twang => ClipCache.Get("twang", n => Synth.Mix(
            Synth.Noise(NoiseColor.White, 0.02f, 0.8f, 243).HighPass(3000f).Shape(Adsr.Percussive(0.01f)),
            Synth.Sweep(Waveform.Saw, 180f, 120f, 0.35f, 0.5f).LowPass(3000f).Shape(Adsr.Percussive(0.3f)),
            Synth.Noise(NoiseColor.Pink, 0.15f, 0.5f, 241).HighPass(1500f).Shape(Adsr.Percussive(0.12f)))
        .Normalize(0.7f).ToClip(n));

    public static AudioClip Creak => ClipCache.Get("creak", n => Synth.Sweep(Waveform.Saw, 90f, 140f, 0.5f, 0.3f)
        .LowPass(900f).Shape(new Adsr(0.1f, 0.2f, 0.5f, 0.1f)).Normalize(0.35f).ToClip(n));

    public static AudioClip Zap => ClipCache.Get("zap", n => Synth.Mix(
            Synth.Sweep(Waveform.Square, 1800f, 200f, 0.25f, 0.5f).LowPass(5000f).Shape(Adsr.Percussive(0.22f)),
            Synth.Sweep(Waveform.Sine, 900f, 90f, 0.3f, 0.6f).Shape(Adsr.Percussive(0.28f)))
        .Normalize(0.75f).ToClip(n));

    /// <summary>
    /// Rises for half a second, the same length the blaster gives its charge clip.
    /// </summary>
    public static AudioClip Charge => ClipCache.Get("charge", n => Synth.Sweep(Waveform.Triangle, 300f, 1400f, 0.5f, 0.5f)
        .Shape(new Adsr(0.05f, 0.3f, 0.6f, 0.1f)).Normalize(0.5f).ToClip(n));

    public static AudioClip Whoosh => ClipCache.Get("whoosh", n => Synth.Mix(
            Synth.Noise(NoiseColor.White, 0.8f, 1f, 251).LowPass(2500f).Shape(new Adsr(0.01f, 0.3f, 0.4f, 0.4f)),
            Synth.Sweep(Waveform.Sine, 120f, 50f, 0.6f, 0.8f).Shape(Adsr.Percussive(0.5f)))
        .Drive(2f).Normalize(0.9f).ToClip(n));

    /// <summary>
    /// The name is the whole key, with no suffix, so it must not equal a fixed key such as "pump"
    /// or "zap". The tone falls one octave: a low of 90 sweeps from 180 to 90 Hz.
    /// </summary>
    public static AudioClip Swing(string name, float low, int seed) => ClipCache.Get(name, n => Synth.Mix(
            Synth.Noise(NoiseColor.Pink, 0.3f, 0.7f, seed).HighPass(500f).LowPass(3000f).Shape(new Adsr(0.08f, 0.15f, 0.1f, 0.05f)),
            Synth.Sweep(Waveform.Sine, low * 2f, low, 0.25f, 0.3f).Shape(Adsr.Percussive(0.2f)))
        .Normalize(0.6f).ToClip(n));

    /// <summary>
    /// Concat plays the pieces one after another, so the clip lasts 0.06 + 0.05 + 0.08 = 0.19
    /// seconds.
    /// </summary>
    public static AudioClip Beep => ClipCache.Get("beep", n => Synth.Concat(
            Synth.Tone(Waveform.Square, 1760f, 0.06f, 0.3f), Synth.Silence(0.05f), Synth.Tone(Waveform.Square, 2350f, 0.08f, 0.3f))
        .LowPass(6000f).Normalize(0.4f).ToClip(n));

    public static AudioClip Lighter => ClipCache.Get("lighter", n => Synth.Silence(0.4f)
        .Mix(Knock(3000f, 0.6f, 261)).Mix(Synth.Noise(NoiseColor.Pink, 0.3f, 0.4f, 263).LowPass(1500f).Shape(new Adsr(0.05f, 0.1f, 0.5f, 0.1f)), 0.05f)
        .Normalize(0.5f).ToClip(n));

    /// <summary>
    /// The two tones stand at a ratio of about 1.4, not a whole multiple, which makes the ring
    /// glassy rather than a musical note.
    /// </summary>
    public static AudioClip Glass => ClipCache.Get("glass", n => Synth.Mix(
            Synth.Noise(NoiseColor.White, 0.5f, 1f, 271).HighPass(3000f).Shape(Adsr.Percussive(0.4f)),
            Synth.Tone(Waveform.Sine, 4200f, 0.3f, 0.2f).Shape(Adsr.Percussive(0.25f)),
            Synth.Tone(Waveform.Sine, 5900f, 0.25f, 0.15f).Shape(Adsr.Percussive(0.2f)))
        .Normalize(0.7f).ToClip(n));

    /// <summary>
    /// Only the decay scales with the length. The stages need 0.01 + 0.6 × seconds + 0.02, which
    /// fits from 0.075 seconds up; the shortest slide used here, 0.08, needs 0.078.
    /// </summary>
    private static Wave Slide(float seconds, float hz, int seed) =>
        Synth.Noise(NoiseColor.Pink, seconds, 0.5f, seed).HighPass(hz).Shape(new Adsr(0.01f, seconds * 0.6f, 0.2f, 0.02f));

    /// <summary>
    /// The one frequency sets both layers: the click keeps what lies above it, and the body falls
    /// from 0.3 to 0.15 of it at half the level. A knock at 600 has a body from 180 down to 90 Hz.
    /// </summary>
    private static Wave Knock(float hz, float level, int seed) => Synth.Mix(
        Synth.Noise(NoiseColor.White, 0.04f, level, seed).HighPass(hz).Shape(Adsr.Percussive(0.03f)),
        Synth.Sweep(Waveform.Sine, hz * 0.3f, hz * 0.15f, 0.05f, level * 0.5f).Shape(Adsr.Percussive(0.04f)));
}
