/*
 * Forwards to one shared RandomSource, so every draw advances the same state and a result depends
 * on the seed and on the draws made before it. Until Seed is called, the sequence is that of seed
 * 12345.
 */
using System.Numerics;

namespace Engine.Randomness;

/// <summary>The game's one random source. Seed it once at start-up; tests reseed it.</summary>
public static class Rng
{
    public static RandomSource Source { get; } = new(12345);

    public static void Seed(int seed) => Source.Reseed(seed);
    public static int Range(int min, int maxExclusive) => Source.Range(min, maxExclusive);
    public static float Range(float min, float maxInclusive) => Source.Range(min, maxInclusive);
    public static float Value => Source.Value;
    public static Vector3 InsideUnitSphere => Source.InsideUnitSphere;
    public static Vector3 OnUnitSphere => Source.OnUnitSphere;
    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle;
}
