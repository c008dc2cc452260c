/*
 * Makes bullet impact sounds from noise, tones and sweeps, three takes for each surface. BySurface
 * fills a table by asking Take for clips; Take looks them up in ClipCache and, for one not made
 * yet, has Make mix the wave, levels it and turns it into a clip. Seeds are fixed by surface and
 * take, so the recipe for a clip does not vary between runs. The arrays are new on each call, but
 * the clips in them are shared through the cache.
 */
using Engine.Audio;
using Game.Content.Kit;
using Game.Weapons;

namespace Game.Content.Weapons;

/// <summary>Bullet impacts per surface, three takes each, synthesised once per run.</summary>
public static class ImpactSounds
{
    /// <summary>Fresh arrays for one impact copy, indexed by <see cref="ImpactSurface"/>: the player reorders its own.</summary>
    public static AudioClip[][] BySurface()
    {
        // Rows are reached by casting the index to the enum, so its values must run from 0 without
        // gaps or repeats for rows and surfaces to match.
        var sets = new AudioClip[Enum.GetValues<ImpactSurface>().Length][];
        for (var s = 0; s < sets.Length; s++)
        {
            var surface = (ImpactSurface)s;
            sets[s] = [Take(surface, 0), Take(surface, 1), Take(surface, 2)];
        }
        return sets;
    }

    /// <summary>
    /// Surface and take are both in the key, so no two clips share an entry. Normalising brings the
    /// differently mixed waves to a common level.
    /// </summary>
    private static AudioClip Take(ImpactSurface surface, int take) =>
        ClipCache.Get($"impact {surface} {take}", _ => Make(surface, take).Normalize(0.7f).ToClip($"impact{surface}{take}"));

    private static Wave Make(ImpactSurface surface, int take)
    {
        // Surfaces are ten apart, which leaves room for the takes: surface value 2 with take 1
        // gives 421.
        var seed = 400 + (int)surface * 10 + take;
        // Raises the pitch or filter by 12 percent per take, so a 2300 tone becomes 2576 and then
        // 2852.
        var k = 1f + take * 0.12f;
        switch (surface)
        {
            case ImpactSurface.Metal:
                // A ping of the plate, and on one take the whine of a ricochet.
                var ping = Synth.Mix(
                    Crack(seed, 3000f, 0.5f),
                    Synth.Tone(Waveform.Sine, 2300f * k, 0.25f, 0.4f).Shape(Adsr.Percussive(0.22f)),
                    Synth.Tone(Waveform.Sine, 3900f * k, 0.18f, 0.25f).Shape(Adsr.Percussive(0.15f)));
                // Just the third take gets the whine, so it is heard on some hits and not on
                // others.
                return take == 2 ? ping.Mix(Synth.Sweep(Waveform.Sine, 4200f, 1400f, 0.3f, 0.2f).Shape(Adsr.Percussive(0.28f)), 0.02f) : ping;
            case ImpactSurface.Wood:
                return Synth.Mix(
                    Crack(seed, 1500f, 0.5f),
                    Synth.Sweep(Waveform.Sine, 520f * k, 300f * k, 0.09f, 0.5f).Shape(Adsr.Percussive(0.08f)),
                    Synth.Noise(NoiseColor.Pink, 0.1f, 0.5f, seed + 1).LowPass(2200f).Shape(Adsr.Percussive(0.07f)));
            case ImpactSurface.Glass:
                var glass = Synth.Noise(NoiseColor.White, 0.3f, 0.7f, seed).HighPass(3500f).Shape(Adsr.Percussive(0.22f));
                // Five short tones, each 530 higher and 0.035 later than the one before, sound
                // like shards falling after the burst.
                for (var i = 0; i < 5; i++)
                    glass = glass.Mix(Synth.Tone(Waveform.Sine, 4800f * k + i * 530f, 0.08f, 0.2f).Shape(Adsr.Percussive(0.07f)), 0.02f + i * 0.035f);
                return glass;
            // With no tone to shift, the takes differ by their noise seed and by the low-pass
            // limit.
            case ImpactSurface.Soft:
                return Synth.Mix(
                    Synth.Noise(NoiseColor.Brown, 0.12f, 0.9f, seed).LowPass(900f * k).Shape(Adsr.Percussive(0.1f)),
                    Synth.Noise(NoiseColor.Pink, 0.08f, 0.3f, seed + 1).HighPass(1500f).Shape(Adsr.Percussive(0.06f)));
            case ImpactSurface.Water:
                return Synth.Mix(
                    Synth.Noise(NoiseColor.White, 0.35f, 0.6f, seed).HighPass(900f).LowPass(5000f).Shape(new Adsr(0.005f, 0.3f, 0f, 0f)),
                    Synth.Sweep(Waveform.Sine, 500f * k, 1300f * k, 0.12f, 0.25f).Shape(Adsr.Percussive(0.1f)));
            case ImpactSurface.Flesh:
                return Synth.Mix(
                    Synth.Noise(NoiseColor.Brown, 0.14f, 1f, seed).LowPass(700f).Shape(Adsr.Percussive(0.12f)),
                    Synth.Sweep(Waveform.Sine, 160f * k, 90f, 0.1f, 0.5f).Shape(Adsr.Percussive(0.09f)));
            // Also catches any surface without a case of its own, so a new enum value still gets a
            // sound.
            default:
                // Concrete, brick, rock: a hard crack and a spray of grit.
                return Synth.Mix(
                    Crack(seed, 2000f, 0.8f),
                    Synth.Noise(NoiseColor.Pink, 0.14f, 0.45f, seed + 1).HighPass(900f).LowPass(7000f).Shape(Adsr.Percussive(0.12f)),
                    Synth.Sweep(Waveform.Sine, 260f * k, 140f, 0.06f, 0.35f).Shape(Adsr.Percussive(0.05f)));
        }
    }

    /// <summary>
    /// The sharp start shared by the metal, wood and default impacts. Adding 7 to the seed keeps
    /// its noise different from the layers that use seed + 1.
    /// </summary>
    private static Wave Crack(int seed, float highPass, float level) =>
        Synth.Noise(NoiseColor.White, 0.02f, level, seed + 7).HighPass(highPass).Shape(Adsr.Percussive(0.012f));
}
