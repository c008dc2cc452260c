/*
 * Synthesises the footstep loops, climbing loop, jump, landing and hurt sounds from noise, tones
 * and sweeps. Each sits behind a Lazy, so it is made on first use and the same clip is returned
 * from then on. Steps, Climb and Grunt hold the recipes, and the fields supply the numbers that
 * set the variants apart.
 */
using Engine.Audio;

namespace Game.Content.Player;

/// <summary>The player's body sounds, synthesised once and shared by every level.</summary>
public static class PlayerSounds
{
    /// <summary>
    /// The numbers are seconds between footfalls, peak level and low-pass cutoff. Running is
    /// quicker, louder and brighter than walking; crouching is slower, softer and duller.
    /// </summary>
    private static readonly Lazy<AudioClip> walk = new(() => Steps("walkloop", 0.5f, 0.55f, 420f));
    private static readonly Lazy<AudioClip> run = new(() => Steps("runloop", 0.3f, 0.75f, 520f));
    private static readonly Lazy<AudioClip> crouch = new(() => Steps("crouchloop", 0.75f, 0.3f, 300f));
    private static readonly Lazy<AudioClip> climb = new(() => Climb());
    /// <summary>
    /// The tone rises from 180 to 320 for take-off; landing uses a deeper one that falls from 110
    /// to 55.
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
    /// Each grunt has its own pitch range and noise seed, so the three differ in breath as well as
    /// tone.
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

    /// <summary>Two footfalls per loop, left a little softer than right.</summary>
    private static AudioClip Steps(string name, float interval, float level, float tone)
    {
        // A dull thud with a brief, bright scuff on top, normalised before it is placed, so level
        // sets the louder footfall.
        var step = Synth.Mix(
                Synth.Noise(NoiseColor.Brown, 0.09f, 0.9f, 21).LowPass(tone).Shape(Adsr.Percussive(0.08f)),
                Synth.Noise(NoiseColor.White, 0.03f, 0.15f, 22).HighPass(2500f).Shape(Adsr.Percussive(0.025f)))
            .Normalize(level);
        // The silence fixes the loop at two intervals: for walking 1 second, with steps at 0 and
        // 0.5. Each step dies away well before the next, so the beat stays even across the loop
        // point.
        var loop = Synth.Silence(interval * 2f).Mix(step).Mix(step.Gain(0.8f), interval);
        return loop.ToClip(name);
    }

    /// <summary>
    /// Works like Steps with a metallic clank: 0.8 seconds long, the second strike at 0.4 and at 70
    /// percent.
    /// </summary>
    private static AudioClip Climb()
    {
        var clank = Synth.Mix(
                Synth.Tone(Waveform.Triangle, 620f, 0.12f, 0.3f).Shape(Adsr.Percussive(0.1f)),
                Synth.Noise(NoiseColor.White, 0.05f, 0.2f, 31).HighPass(1800f).Shape(Adsr.Percussive(0.04f)))
            .Normalize(0.45f);
        return Synth.Silence(0.8f).Mix(clank).Mix(clank.Gain(0.7f), 0.4f).ToClip("climbloop");
    }

    /// <summary>
    /// The pitch slides from the first frequency down to the second. Drive comes before Normalize,
    /// so the distortion roughens the voice without changing the final peak.
    /// </summary>
    private static AudioClip Grunt(string name, float from, float to, int seed) => Synth.Mix(
            Synth.Sweep(Waveform.Saw, from, to, 0.28f, 0.35f).LowPass(900f).Shape(new Adsr(0.01f, 0.12f, 0.4f, 0.1f)),
            Synth.Noise(NoiseColor.Pink, 0.2f, 0.2f, seed).LowPass(1500f).Shape(Adsr.Percussive(0.15f)))
        .Drive(1.6f).Normalize(0.75f).ToClip(name);
}
