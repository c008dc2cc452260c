/*
 * Synthesises the player's footstep, climbing, jump, landing and hurt sounds in code. Each basic
 * sound sits in a Lazy, so it is built on first request and the same clip is handed out
 * afterwards. Steps makes a loop out of one Footfall, and BySurface repeats that for each ground
 * surface, giving arrays that are indexed by the surface's number. Noise is generated from fixed
 * seeds, so a sound is meant to come out the same on every run.
 */
using Engine.Audio;
using Game.Content.Kit;
using Game.Weapons;

namespace Game.Content.Player;

/// <summary>The player's body sounds, synthesised once and shared by every level.</summary>
public static class PlayerSounds
{
    /// <summary>
    /// The numbers are seconds between footfalls, level, and the thud's low-pass cutoff in hertz.
    /// They are repeated in WalkBySurface, RunBySurface and CrouchBySurface, so change both, or
    /// pace and loudness will shift as the player crosses from hard ground to another surface.
    /// </summary>
    private static readonly Lazy<AudioClip> walk = new(() => Steps("walkloop", 0.5f, 0.55f, 420f));
    private static readonly Lazy<AudioClip> run = new(() => Steps("runloop", 0.3f, 0.75f, 520f));
    private static readonly Lazy<AudioClip> crouch = new(() => Steps("crouchloop", 0.75f, 0.3f, 300f));
    private static readonly Lazy<AudioClip> climb = new(() => Climb());
    /// <summary>
    /// A rising sweep, 180 to 320 Hz, under a breath of high-passed noise suggests lift; the
    /// landing below falls from 110 to 55 Hz instead.
    /// </summary>
    private static readonly Lazy<AudioClip> jump = new(() => Synth.Mix(
            Synth.Noise(NoiseColor.Pink, 0.18f, 0.5f, 7).HighPass(600f).Shape(Adsr.Percussive(0.15f)),
            Synth.Sweep(Waveform.Sine, 180f, 320f, 0.12f, 0.25f).Shape(Adsr.Percussive(0.1f)))
        .Normalize(0.6f).ToClip("jump"));
    private static readonly Lazy<AudioClip> land = new(() => Synth.Mix(
            Synth.Noise(NoiseColor.Brown, 0.25f, 0.8f, 11).LowPass(260f).Shape(Adsr.Percussive(0.2f)),
            Synth.Sweep(Waveform.Sine, 110f, 55f, 0.2f, 0.5f).Shape(Adsr.Percussive(0.18f)))
        .Normalize(0.8f).ToClip("land"));
    /// <summary>
    /// Hurt clones only the array, so callers may reorder theirs freely while the three clips
    /// themselves stay shared.
    /// </summary>
    private static readonly Lazy<AudioClip[]> hurt = new(() =>
    [
        Grunt("hurt0", 210f, 150f, 3),
        Grunt("hurt1", 240f, 170f, 5),
        Grunt("hurt2", 190f, 120f, 9),
    ]);

    public static AudioClip WalkLoop => walk.Value;
    public static AudioClip RunLoop => run.Value;
    public static AudioClip CrouchLoop => crouch.Value;
    public static AudioClip ClimbLoop => climb.Value;
    public static AudioClip Jump => jump.Value;
    public static AudioClip Land => land.Value;

    /// <summary>A fresh array each time: the controller reorders its own copy as it plays them.</summary>
    public static AudioClip[] Hurt() => (AudioClip[])hurt.Value.Clone();

    /// <summary>The walk, run and crouch loops for each ground surface, indexed by <see cref="ImpactSurface"/>; hard ground has the loops above.</summary>
    public static AudioClip[] WalkBySurface() => BySurface(WalkLoop, 0.5f, 0.55f, 420f);
    public static AudioClip[] RunBySurface() => BySurface(RunLoop, 0.3f, 0.75f, 520f);
    public static AudioClip[] CrouchBySurface() => BySurface(CrouchLoop, 0.75f, 0.3f, 300f);

    private static AudioClip[] BySurface(AudioClip hard, float interval, float level, float tone)
    {
        // Sized by the number of surfaces and filled by casting the index, so the enum's values
        // must run from 0 without gaps for a lookup by surface to hit the right clip.
        var clips = new AudioClip[Enum.GetValues<ImpactSurface>().Length];
        for (var i = 0; i < clips.Length; i++)
        {
            var surface = (ImpactSurface)i;
            // Hard ground reuses the clip passed in rather than building a second one. The others
            // are cached by a name such as "walkloop Metal", which keeps gait and surface apart
            // and also becomes the clip's name.
            clips[i] = surface == ImpactSurface.Hard
                ? hard
                : ClipCache.Get($"{hard.Name} {surface}", n => Steps(n, interval, level, tone, surface));
        }
        return clips;
    }

    /// <summary>Two footfalls per loop, left a little softer than right.</summary>
    private static AudioClip Steps(string name, float interval, float level, float tone, ImpactSurface surface = ImpactSurface.Hard)
    {
        // Normalised after the surface layers are mixed, so level decides the loudness whatever
        // the ground adds.
        var step = Footfall(surface, tone).Normalize(level);
        // The loop lasts two intervals, with steps at 0 and at one interval, so the beat stays
        // even across the seam. Walking gives 1 s with steps at 0 and 0.5 s. The longest footfall
        // layer is 0.2 s, which still fits the run's 0.3 s interval.
        var loop = Synth.Silence(interval * 2f).Mix(step).Mix(step.Gain(0.8f), interval);
        return loop.ToClip(name);
    }

    /// <summary>A heel on the ground: a thud shaped by what the ground is, with its own grit, ring or splash.</summary>
    private static Wave Footfall(ImpactSurface surface, float tone)
    {
        // The tone sets how bright the thud is: 520 Hz for running against 300 Hz for crouching.
        var thud = Synth.Noise(NoiseColor.Brown, 0.09f, 0.9f, 21).LowPass(tone).Shape(Adsr.Percussive(0.08f));
        // The thud is turned down where a surface adds a stronger layer of its own. Hard ground,
        // and any surface not listed, takes the last case: full thud with a short click of grit.
        return surface switch
        {
            ImpactSurface.Metal => Synth.Mix(thud.Gain(0.7f),
                Synth.Tone(Waveform.Sine, 1250f, 0.2f, 0.25f).Shape(Adsr.Percussive(0.16f)),
                Synth.Tone(Waveform.Sine, 2870f, 0.12f, 0.12f).Shape(Adsr.Percussive(0.1f))),
            ImpactSurface.Wood => Synth.Mix(thud.Gain(0.6f),
                Synth.Sweep(Waveform.Sine, 260f, 170f, 0.1f, 0.5f).Shape(Adsr.Percussive(0.09f)),
                Synth.Noise(NoiseColor.Pink, 0.05f, 0.2f, 23).LowPass(1800f).Shape(Adsr.Percussive(0.04f))),
            ImpactSurface.Soft or ImpactSurface.Flesh => Synth.Mix(thud.Gain(0.5f),
                Synth.Noise(NoiseColor.Pink, 0.12f, 0.5f, 24).HighPass(1200f).LowPass(6000f).Shape(new Adsr(0.01f, 0.1f, 0f, 0f))),
            ImpactSurface.Water => Synth.Mix(thud.Gain(0.4f),
                Synth.Noise(NoiseColor.White, 0.2f, 0.45f, 25).HighPass(800f).LowPass(4500f).Shape(new Adsr(0.008f, 0.18f, 0f, 0f))),
            _ => Synth.Mix(thud, Synth.Noise(NoiseColor.White, 0.03f, 0.15f, 22).HighPass(2500f).Shape(Adsr.Percussive(0.025f))),
        };
    }

    private static AudioClip Climb()
    {
        var clank = Synth.Mix(
                Synth.Tone(Waveform.Triangle, 620f, 0.12f, 0.3f).Shape(Adsr.Percussive(0.1f)),
                Synth.Noise(NoiseColor.White, 0.05f, 0.2f, 31).HighPass(1800f).Shape(Adsr.Percussive(0.04f)))
            .Normalize(0.45f);
        // Clanks at 0 and 0.4 s in a 0.8 s loop keep an even rhythm, the second at 0.7 of the
        // first like alternate hands.
        return Synth.Silence(0.8f).Mix(clank).Mix(clank.Gain(0.7f), 0.4f).ToClip("climbloop");
    }

    /// <summary>
    /// The pitch falls from the first frequency to the second, and the seed varies the breath noise
    /// between grunts. Drive comes before Normalize, so the added distortion does not change the
    /// final level.
    /// </summary>
    private static AudioClip Grunt(string name, float from, float to, int seed) => Synth.Mix(
            Synth.Sweep(Waveform.Saw, from, to, 0.28f, 0.35f).LowPass(900f).Shape(new Adsr(0.01f, 0.12f, 0.4f, 0.1f)),
            Synth.Noise(NoiseColor.Pink, 0.2f, 0.2f, seed).LowPass(1500f).Shape(Adsr.Percussive(0.15f)))
        .Drive(1.6f).Normalize(0.75f).ToClip(name);
}
