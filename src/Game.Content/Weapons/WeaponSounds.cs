using Engine.Audio;
using Engine.Rendering;
using Game.Content.Kit;
using Game.Weapons;

namespace Game.Content.Weapons;

/// <summary>Gun, grenade and pickup sounds, synthesised from small recipes.</summary>
public static class WeaponSounds
{
    /// <summary>
    /// A shot in four layers: a crack of bright noise in the first milliseconds (what cuts through a mix),
    /// a blast of noise under <paramref name="body"/> Hz, a punch falling from <paramref name="thump"/> Hz,
    /// and the surroundings answering for about <paramref name="tail"/> seconds, in stereo, each side with
    /// its own early reflections. Small guns are bright and short, big ones dark and long.
    /// </summary>
    public static AudioClip Shot(string name, float body, float tail, float thump, int seed)
    {
        // Kept under 12 kHz: a crack reaching the top of the band overshoots between samples.
        var crack = Synth.Noise(NoiseColor.White, 0.04f, 1f, seed).HighPass(2000f).LowPass(12000f).Shape(Adsr.Percussive(0.008f + tail * 0.03f));
        var blast = Synth.Noise(NoiseColor.White, tail * 0.7f, 0.8f, seed + 1).LowPass(body * 1.6f).HighPass(300f)
            .Shape(new Adsr(0.0005f, tail * 0.25f, 0f, 0f));
        var punch = Synth.Sweep(Waveform.Sine, thump * 1.8f, thump * 0.5f, 0.12f, 0.3f).Shape(Adsr.Percussive(0.09f));
        // The action's metal: a short ring that differs from gun to gun.
        var action = Synth.Mix(
                Synth.Tone(Waveform.Sine, 2600f + seed % 9 * 190f, 0.05f, 0.12f),
                Synth.Tone(Waveform.Sine, 4100f + seed % 5 * 310f, 0.04f, 0.08f))
            .Shape(Adsr.Percussive(0.035f));
        var dry = Synth.Mix(crack.Gain(0.9f), blast, punch, action).Drive(1.6f);
        return StereoWave.Silence(tail * 2.6f + 0.1f)
            .Add(Side(dry, body, tail, seed + 2, 0.011f, 0.027f), -1f)
            .Add(Side(dry, body, tail, seed + 3, 0.016f, 0.022f), 1f)
            .Normalize(0.9f).ToClip(name);
    }

    /// <summary>One side of a shot: the dry sound, two reflections off nearby walls, and a tail of its own noise.</summary>
    private static Wave Side(Wave dry, float body, float tail, int seed, float first, float second)
    {
        var room = Synth.Noise(NoiseColor.Pink, tail * 2.5f, 0.22f, seed).LowPass(body).HighPass(150f)
            .Shape(new Adsr(0.02f, tail * 2.4f, 0f, 0f));
        return dry.Mix(dry.LowPass(4000f), first, 0.35f).Mix(dry.LowPass(2500f), second, 0.25f).Mix(room, 0.004f);
    }

    /// <summary>
    /// What the surroundings add to a shot. Under a roof: a dense slap of reflections within a tenth of a
    /// second or so, as bright as the gun. In the open: nothing close, then two dull echoes off far walls.
    /// </summary>
    public static AudioClip Tail(string name, float body, float tail, int seed, bool roofed)
    {
        if (roofed)
        {
            var slap = Synth.Noise(NoiseColor.Pink, 0.08f + tail * 0.6f, 0.6f, seed).LowPass(body * 1.2f).HighPass(250f)
                .Shape(new Adsr(0.002f, 0.05f + tail * 0.4f, 0f, 0f));
            return Synth.Silence(0.1f + tail * 0.7f)
                .Mix(slap, 0.006f).Mix(slap.LowPass(3000f), 0.013f, 0.6f).Mix(slap.LowPass(2000f), 0.021f, 0.4f)
                .Normalize(0.32f).ToClip(name);
        }
        var echo = Synth.Noise(NoiseColor.Pink, 0.12f + tail * 0.5f, 0.6f, seed).LowPass(900f).HighPass(120f)
            .Shape(new Adsr(0.01f, 0.1f + tail * 0.4f, 0f, 0f));
        return Synth.Silence(0.5f + tail * 1.2f)
            .Mix(echo, 0.19f + tail * 0.2f).Mix(echo.LowPass(600f), 0.37f + tail * 0.3f, 0.55f)
            .Normalize(0.22f).ToClip(name);
    }

    /// <summary>
    /// Magazine out as it leaves the gun (at once), a pause, the new one sliding in from half-way and seating
    /// as its drawn slide ends, then the bolt.
    /// </summary>
    public static AudioClip Reload(string name, float seconds)
    {
        var seated = seconds * 0.5f + EffectFeed.SeatSeconds;
        var click = Click(1400f, 0.5f, 41);
        var slide = Synth.Noise(NoiseColor.Pink, 0.12f, 0.35f, 43).HighPass(900f).Shape(new Adsr(0.02f, 0.08f, 0.2f, 0.02f));
        // The magazine seating has weight: a short low knock under its click.
        var seat = Synth.Sweep(Waveform.Sine, 240f, 130f, 0.07f, 0.6f).Shape(Adsr.Percussive(0.06f));
        var w = Synth.Silence(seconds)
            .Mix(click, 0.01f)
            .Mix(slide, 0.02f)
            .Mix(slide.Gain(0.8f), seconds * 0.5f - 0.04f)
            .Mix(Click(900f, 0.8f, 45), seated)
            .Mix(seat, seated)
            .Mix(Click(1900f, 0.7f, 47), seconds * 0.82f)
            .Mix(seat.Gain(0.5f), seconds * 0.82f);
        return w.Normalize(0.7f).ToClip(name);
    }

    private static readonly Lazy<AudioClip> empty = new(() => Click(2600f, 0.5f, 51).ToClip("empty"));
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
    private static readonly Lazy<AudioClip[]> booms = new(() => [Boom("boom0", 71, 60f), Boom("boom1", 73, 48f), Boom("boom2", 75, 70f)]);
    private static readonly Lazy<AudioClip[]> clinks = new(() =>
        [Clink("clink0", 3100f, 81), Clink("clink1", 3600f, 83), Clink("clink2", 2800f, 85)]);

    // A hit on a body: two high partials, short and clean, to sit above the shot's crack.
    private static readonly Lazy<AudioClip> hitTick = new(() => Synth.Mix(
            Synth.Tone(Waveform.Sine, 2100f, 0.05f, 0.5f).Shape(Adsr.Percussive(0.035f)),
            Synth.Tone(Waveform.Sine, 3350f, 0.04f, 0.3f).Shape(Adsr.Percussive(0.025f)))
        .Normalize(0.5f).ToClip("hit tick"));

    // The last rounds: the spring of a nearly empty magazine, thin and high.
    private static readonly Lazy<AudioClip> lastRounds = new(() => Click(3800f, 0.35f, 59).Normalize(0.3f).ToClip("last rounds"));

    public static AudioClip Empty => empty.Value;
    public static AudioClip HitTick => hitTick.Value;
    public static AudioClip LastRounds => lastRounds.Value;
    public static AudioClip Ready => ready.Value;
    public static AudioClip Switch => swap.Value;
    public static AudioClip Throw => toss.Value;
    public static AudioClip Swing => swing.Value;

    /// <summary>Fresh arrays: the players of these lists reorder their own copies.</summary>
    public static AudioClip[] Explosions() => (AudioClip[])booms.Value.Clone();
    public static AudioClip[] Clinks() => (AudioClip[])clinks.Value.Clone();

    /// <summary>A casing's clinks for each surface it can land on, indexed by <see cref="ImpactSurface"/>; hard ground has the brass clinks above.</summary>
    public static AudioClip[][] ClinksBySurface()
    {
        var sets = new AudioClip[Enum.GetValues<ImpactSurface>().Length][];
        for (var i = 0; i < sets.Length; i++)
        {
            var surface = (ImpactSurface)i;
            sets[i] = surface switch
            {
                ImpactSurface.Hard or ImpactSurface.Glass => clinks.Value,
                _ => [CasingOn(surface, 0), CasingOn(surface, 1), CasingOn(surface, 2)],
            };
        }
        return sets;
    }

    private static AudioClip CasingOn(ImpactSurface surface, int take) => ClipCache.Get($"casing {surface} {take}", n =>
    {
        var k = 1f + take * 0.09f;
        var w = surface switch
        {
            // Brass on a plate: the clink with the plate's own ring under it.
            ImpactSurface.Metal => Synth.Mix(
                Synth.Tone(Waveform.Sine, 3300f * k, 0.2f, 0.3f).Shape(Adsr.Percussive(0.17f)),
                Synth.Tone(Waveform.Sine, 1450f * k, 0.25f, 0.2f).Shape(Adsr.Percussive(0.22f)),
                Synth.Noise(NoiseColor.White, 0.01f, 0.2f, 91 + take).Shape(Adsr.Percussive(0.008f))),
            ImpactSurface.Wood => Synth.Mix(
                Synth.Sweep(Waveform.Sine, 900f * k, 600f * k, 0.05f, 0.35f).Shape(Adsr.Percussive(0.04f)),
                Synth.Tone(Waveform.Sine, 3000f * k, 0.04f, 0.08f).Shape(Adsr.Percussive(0.03f))),
            ImpactSurface.Water => Synth.Sweep(Waveform.Sine, 700f * k, 1600f * k, 0.06f, 0.3f).Shape(Adsr.Percussive(0.05f)),
            // Sand, grass, cloth, a body: hardly more than a tap.
            _ => Synth.Noise(NoiseColor.Pink, 0.04f, 0.3f, 95 + take).LowPass(1500f).Shape(Adsr.Percussive(0.03f)),
        };
        return w.Normalize(surface is ImpactSurface.Soft or ImpactSurface.Flesh ? 0.12f : 0.35f).ToClip(n);
    });

    private static Wave Click(float hz, float level, int seed) => Synth.Mix(
            Synth.Noise(NoiseColor.White, 0.03f, level, seed).HighPass(hz).Shape(Adsr.Percussive(0.025f)),
            Synth.Tone(Waveform.Square, hz * 0.5f, 0.02f, level * 0.3f).Shape(Adsr.Percussive(0.015f)));

    /// <summary>
    /// An explosion: a sharp front, a long rumble with a falling sub tone for the low end, and debris
    /// raining down after it (small bright ticks thinning out over a second).
    /// </summary>
    private static AudioClip Boom(string name, int seed, float low)
    {
        var front = Synth.Noise(NoiseColor.White, 0.06f, 1f, seed).HighPass(1500f).Shape(Adsr.Percussive(0.04f));
        var rumble = Synth.Noise(NoiseColor.Brown, 2f, 1f, seed + 1).LowPass(600f).Shape(new Adsr(0.004f, 0.5f, 0.25f, 1.3f));
        var blast = Synth.Noise(NoiseColor.White, 0.4f, 0.6f, seed + 2).LowPass(3500f).Shape(Adsr.Percussive(0.35f));
        var sub = Synth.Sweep(Waveform.Sine, low * 1.6f, low * 0.45f, 1f, 0.9f).Shape(Adsr.Percussive(0.9f));
        var w = Synth.Mix(front, rumble, blast, sub).Drive(2.2f);
        for (var i = 0; i < 26; i++)
        {
            // Thrown pieces land later and later, and fewer at a time.
            var at = 0.15f + 1.3f * MathF.Pow(i / 26f, 1.6f) + 0.06f * ((i * 37 + seed) % 11 / 11f - 0.5f);
            var tick = Synth.Noise(NoiseColor.White, 0.025f, 0.3f, seed + 10 + i).HighPass(2500f + 1800f * (i % 4)).Shape(Adsr.Percussive(0.015f));
            w = w.Mix(tick, at, 1.2f * (1f - i / 40f));
        }
        return w.Normalize(0.95f).ToClip(name);
    }

    private static AudioClip Clink(string name, float hz, int seed) => Synth.Mix(
            Synth.Tone(Waveform.Sine, hz, 0.15f, 0.3f).Shape(Adsr.Percussive(0.12f)),
            Synth.Tone(Waveform.Sine, hz * 1.51f, 0.1f, 0.15f).Shape(Adsr.Percussive(0.08f)),
            Synth.Noise(NoiseColor.White, 0.01f, 0.2f, seed).Shape(Adsr.Percussive(0.008f)))
        .Normalize(0.35f).ToClip(name);
}
